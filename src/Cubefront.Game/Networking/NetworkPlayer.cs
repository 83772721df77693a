using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Networking.Protocol;
using Cubefront.Game.Player;

namespace Cubefront.Game.Networking;

/// <summary>
/// The local player as the game server sees him, on "Player": his Hello when he spawns, then up
/// to four reports a second of where he is and where the camera looks, only when either changed
/// and never while he is dead or no server is connected.
/// </summary>
public sealed class NetworkPlayer : Behaviour
{
    public const string PlayerNameKey = "Playername";

    public const float ReportDelay = 1f;
    public const float ReportPeriod = 0.25f;

    /// <summary>Below this squared distance the position counts as unchanged.</summary>
    public const float SamePositionSquared = 1e-10f;

    /// <summary>Above this quaternion dot product the view counts as unchanged.</summary>
    public const float SameViewDot = 0.999999f;

    /// <summary>The name announced to the server (it hides the object's name, which stays "Player").</summary>
    public new string Name = "Player";

    /// <summary>The game scene's Network Manager; set in the scene (found by name when it is not).</summary>
    public NetworkManager? NetworkManager;

    private Vector3 lastPos;
    private Quaternion lastRot;
    private HealthController? healthController;
    private WeaponsManager? weaponsManager;

    protected override void Start()
    {
        string stored = Prefs.GetString(PlayerNameKey);
        if (stored.Length > 0) Name = stored;
        healthController = GetComponent<HealthController>();
        weaponsManager = GetComponent<WeaponsManager>();
        NetworkManager ??= GameObject.Find("Network Manager")?.GetComponent<NetworkManager>();
        lastPos = Transform.Position;
        lastRot = Transform.Rotation;
        InvokeRepeating(nameof(UpdatePosition), ReportDelay, ReportPeriod);
    }

    /// <summary>Queues the Hello: the handle from Welcome, the name, where the player stands and the weapon he holds.</summary>
    public void AnnounceSelf()
    {
        if (NetworkManager is not { } network) return;
        int weapon = (int)(weaponsManager?.SelectedWeapon ?? Weapon.None);
        network.ResponseQueue.Enqueue(OutgoingMessages.Hello(network.RemoteHandle, Name, Transform.Position, weapon));
    }

    /// <summary>The report timer: the position and the camera's view (its pitch too) when either changed.</summary>
    public void UpdatePosition()
    {
        if (NetworkManager is not { Connected: true } network || healthController is { Dead: true }) return;
        Vector3 position = Transform.Position;
        Quaternion view = Camera.Main?.Transform.Rotation ?? Transform.Rotation;
        if (Vector3.DistanceSquared(position, lastPos) < SamePositionSquared && Quaternion.Dot(view, lastRot) > SameViewDot) return;
        lastPos = position;
        lastRot = view;
        network.ResponseQueue.Enqueue(OutgoingMessages.UpdatePos(position, view));
    }
}
