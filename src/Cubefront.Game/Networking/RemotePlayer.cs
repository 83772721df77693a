using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.Controls;
using Cubefront.Game.Misc;
using Cubefront.Game.Networking.Protocol;
using Cubefront.Game.Player;

namespace Cubefront.Game.Networking;

/// <summary>
/// Another player's avatar: it glides toward his last reported position, turns its figure to
/// his heading (never his pitch), and plays his shots, death, respawn and the hits the local
/// player lands. The server keeps his health; a hit here only tells the server.
/// </summary>
public sealed class RemotePlayer : Behaviour, IShotTarget
{
    // The clips of the soldier figure that avatars share with the bots.
    public const string WalkClip = SoldierClips.Walk;
    public const string FireClip = SoldierClips.Fire;
    public const string DieClip = SoldierClips.Die;
    public const string HitClip = SoldierClips.Hit;

    /// <summary>Farther than this from the target the avatar jumps there; nearer than 1 it stands.</summary>
    public const float TeleportDistance = 10f;
    public const float StandDistance = 1f;

    public string PlayerName = "";
    public int Handle;
    public float MoveSpeed = 8;
    public Vector3 TargetPosition;
    public Quaternion TargetRotation = Quaternion.Identity;

    /// <summary>The visible figure with the clips "walk", "fire", "die" and "hit"; set in the template.</summary>
    public GameObject? Model;

    public Weapon SelectedWeapon = Weapon.None;

    /// <summary>The weapon holder inside the figure; the gun model is its child. Set in the template.</summary>
    public GameObject? WeaponsObject;

    public Team Team;
    private NetworkManager? networkManager;
    public bool Dead;

    private Animation? clips;

    private Animation? Clips => clips ??= Model?.GetComponent<Animation>();

    protected override void Start() =>
        networkManager = GameObject.Find("Network Manager")?.GetComponent<NetworkManager>();

    protected override void Update()
    {
        if (Dead) return;
        TargetPosition.Y = MathF.Floor(TargetPosition.Y);
        Vector3 position = Transform.Position;
        float distance = Vector3.Distance(position, TargetPosition);
        if (distance > TeleportDistance)
        {
            Transform.Position = TargetPosition;
        }
        else if (distance > StandDistance)
        {
            Transform.Position = Approach(position, TargetPosition, Time.DeltaTime * MoveSpeed);
            Clips?.Play(WalkClip);
        }
        else if (Clips is { } animation)
        {
            animation.Sample(WalkClip, 0);
            animation.Stop(WalkClip);
        }

        TargetRotation = Heading(TargetRotation);
        if (Model is not null && Quaternion.Dot(Model.Transform.Rotation, TargetRotation) <= NetworkPlayer.SameViewDot)
            Model.Transform.Rotation = TargetRotation;
    }

    /// <summary>Holds the weapon's gun model in the holder; a weapon without a model leaves the holder empty.</summary>
    public void SetWeapon(Weapon weapon)
    {
        SelectedWeapon = weapon;
        if (WeaponsObject is null) return;
        Transform holder = WeaponsObject.Transform;
        foreach (var child in holder.Children.ToArray())
            GameObject.Destroy(child.GameObject);
        string path = GunDrop.ModelFolder + weapon;
        if (!Enum.IsDefined(weapon) || !Templates.Exists(path)) return;
        // Made facing where the figure faces, then carried by the hand as the figure turns.
        Quaternion facing = Model?.Transform.Rotation ?? Transform.Rotation;
        GameObject.Instantiate(path, holder.Position, facing, holder);
    }

    public void Shoot()
    {
        if (Dead) return;
        if (Clips is { } animation && animation[FireClip] is { } fire)
        {
            fire.WrapMode = WrapMode.Once;
            animation.Play(FireClip);
        }
        ShotSound()?.Play();
    }

    public void Die()
    {
        Dead = true;
        Clips?.Play(DieClip);
    }

    public void Respawn(Vector3 newPos)
    {
        Dead = false;
        Clips?.Sample(DieClip, 0);
        Transform.Position = newPos;
        TargetPosition = newPos;
    }

    /// <summary>The named message "TakeDamage" of the local player's shot: the hit shows, the server decides the damage.</summary>
    public void TakeDamage(float amount)
    {
        if (Dead) return;
        Clips?.Play(HitClip);
        networkManager?.ResponseQueue.Enqueue(OutgoingMessages.DamagePlayer(Handle, amount));
    }

    /// <summary>A shot hurts players of the other team, and everyone in a free-for-all game.</summary>
    public bool OnShotByPlayer(Transform shooter) =>
        Team != (networkManager?.Team ?? Team.Unset) || NetworkManager.CurrentGameType == GameType.FFA;

    private AudioSource? ShotSound()
    {
        if (WeaponsObject is not { } holder || holder.Transform.ChildCount == 0) return null;
        GameObject gun = holder.Transform.GetChild(0).GameObject;
        return gun.GetComponent<AudioSource>() ?? gun.GetComponentInChildren<AudioSource>();
    }

    // x and z move by t of the way; y climbs twice as fast as it falls, and not at all when level.
    private static Vector3 Approach(Vector3 from, Vector3 to, float step)
    {
        float t = Math.Clamp(step, 0f, 1f);
        var next = new Vector3(from.X + (to.X - from.X) * t, from.Y, from.Z + (to.Z - from.Z) * t);
        if (to.Y > from.Y) next.Y += (to.Y - from.Y) * Math.Clamp(step * 2, 0f, 1f);
        else if (to.Y < from.Y) next.Y += (to.Y - from.Y) * t;
        return next;
    }

    /// <summary>The turn about the vertical axis alone, by the yaw of the view's Euler angles.</summary>
    private static Quaternion Heading(Quaternion view) => Rotation.Euler(0, Rotation.ToEuler(view).Y, 0);
}
