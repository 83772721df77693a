using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Networking.Protocol;
using Cubefront.Game.Player;

namespace Cubefront.Game.Networking;

/// <summary>The other players' avatars, one per handle, made from the avatar template.</summary>
public partial class NetworkManager
{
    public const string NameTagName = "Name Tag";

    public static readonly Color BlueTag = new(0, 0, 1, 1);
    public static readonly Color RedTag = new(1, 0, 0, 1);

    /// <summary>The template of a remote player's avatar (with <see cref="RemotePlayer"/> and a "Name Tag"); set in the scene.</summary>
    public Template? AvatarTemplate;

    /// <summary>The template of the gun a respawned remote player leaves behind (with <see cref="Misc.GunDrop"/>); set in the scene.</summary>
    public Template? DroppedGunTemplate;

    private readonly Dictionary<int, GameObject> players = new();

    /// <summary>The remote players' avatars by handle.</summary>
    public IReadOnlyDictionary<int, GameObject> Players => players;

    private RemotePlayer? RemotePlayerOf(int handle) =>
        players.TryGetValue(handle, out GameObject? avatar) ? avatar.GetComponent<RemotePlayer>() : null;

    private void CreateAvatar(SpawnPlayerBody player)
    {
        if (AvatarTemplate is null)
        {
            Log.Error($"Network Manager: no avatar template is set; player {player.Handle} cannot be shown");
            return;
        }
        // A handle announced again (a server that lost track of him, say) gets a fresh avatar.
        if (players.Remove(player.Handle, out GameObject? previous))
        {
            Log.Info($"Player {player.Handle} was spawned again: the old avatar is replaced");
            GameObject.Destroy(previous);
        }

        var avatar = GameObject.Instantiate(AvatarTemplate, player.Position, Quaternion.Identity);
        avatar.Name = $"Remote Player - {player.Name} ({player.Handle})";
        if (avatar.GetComponent<RemotePlayer>() is { } remote)
        {
            remote.PlayerName = player.Name;
            remote.Handle = player.Handle;
            remote.TargetPosition = player.Position;
            remote.SetWeapon((Weapon)player.Weapon);
            remote.Team = player.Team;
        }
        if (NameTag(avatar) is { } tag) tag.Text = player.Name;
        ColourNameTag(avatar, player.Team);
        Log.Info($"Adding player {player.Handle} for the {player.Team} team");
        players[player.Handle] = avatar;
    }

    private void DespawnAvatar(int handle)
    {
        if (!players.Remove(handle, out GameObject? avatar)) return;
        GameObject.Destroy(avatar);
    }

    private static TextMesh3D? NameTag(GameObject avatar) =>
        avatar.Transform.Find(NameTagName)?.GameObject.GetComponent<TextMesh3D>();

    /// <summary>Blue and Red tags take their team's colour; any other team keeps the tag's colour.</summary>
    private static void ColourNameTag(GameObject avatar, Team team)
    {
        Color? colour = team switch
        {
            Team.Blue => BlueTag,
            Team.Red => RedTag,
            _ => null,
        };
        if (colour is { } tint && avatar.Transform.Find(NameTagName)?.GameObject.GetComponent<MeshRenderer>()?.Material is { } material)
            material.Color = tint;
    }
}
