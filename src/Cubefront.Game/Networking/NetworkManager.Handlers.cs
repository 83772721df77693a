/*
 * Applies decoded server messages to the scene. The receive thread queues a call to one of these
 * methods with its parsed body, and Update runs it on the main thread, where scene objects may be
 * touched. Messages about players are sorted by comparing their handle with RemoteHandle, which
 * ApplyWelcome sets, so Welcome has to be applied before those comparisons mean anything. A handle
 * with no remote player, or a scene component that is absent, makes the step a no-op.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Misc;
using Cubefront.Game.Networking.Protocol;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;

namespace Cubefront.Game.Networking;

/// <summary>The main-thread work of each received message, one action per frame in the order the messages came.</summary>
public partial class NetworkManager
{
    /// <summary>The object whose flash answers "FlashWhenHit" when the server lowers the player's health.</summary>
    public const string DamageIndicatorName = "DamageIndicator";

    /// <summary>A remote player's dropped gun appears this far above where he died.</summary>
    public const float DroppedGunLift = 0.25f;

    private void ApplyWelcome(WelcomeBody welcome)
    {
        RemoteHandle = welcome.Handle;
        Team = welcome.Team;
        Log.Info($"Set handle to: {welcome.Handle} and map to {welcome.Map} on team {welcome.Team}");
        BlockCache.LevelName = welcome.Map;
        world?.Cache.Load();
        // Only a request: Update calls Spawn once the cache holds spawn points. Spawn uses Team to
        // pick the point and the Hello carries RemoteHandle, so both are assigned before this.
        needToSpawn = true;
        GameObject.Find("Connecting Panel")?.SetActive(false);
    }

    private void ApplySetBlock(SetBlockBody change) => world?.SetBlock(change.Position, (byte)change.Block);

    private void ApplyUpdatePos(UpdatePosBody update)
    {
        if (RemotePlayerOf(update.Handle) is not { } remote) return;
        remote.TargetPosition = update.Position;
        remote.TargetRotation = update.Rotation;
    }

    private void ApplySetTeam(Team team)
    {
        Log.Info("Setting my team to " + team);
        Team = team;
    }

    private void ApplySetHealth(float health)
    {
        if (healthController is null) return;
        // Compared before the new value is stored: going from 100 to 75 flashes, while healing or
        // an unchanged value does not.
        if (health < healthController.Health)
            GameObject.Find(DamageIndicatorName)?.SendMessage("FlashWhenHit");
        healthController.Health = health;
    }

    private void ApplyShoot(int handle)
    {
        if (handle == RemoteHandle) return;
        RemotePlayerOf(handle)?.Shoot();
    }

    private void ApplyDeath(DeathBody death)
    {
        if (death.Dead == RemoteHandle)
            LocalDeath(death.Killer);
        else
            OtherDeath(death.Dead, death.Killer);
    }

    // Only a known killer kills the local player; a death by the own hand or a stranger's changes nothing.
    private void LocalDeath(int killer)
    {
        if (RemotePlayerOf(killer) is not { } remote) return;
        // The stored count is only read here, with one added for this death: 2 stored shows as 3.
        int deaths = (playerController?.Deaths ?? 0) + 1;
        HUDMessage.Find()?.ShowMessage($"You were killed by {remote.PlayerName}\n(Total deaths: {deaths})");
        healthController?.Die();
    }

    private void OtherDeath(int dead, int killer)
    {
        if (RemotePlayerOf(dead) is not { } remote) return;
        remote.Die();
        if (killer != RemoteHandle) return;
        // Unlike the death count above, this raises the stored value itself; without a controller
        // the message shows 1.
        int kills = playerController is null ? 1 : ++playerController.Kills;
        HUDMessage.Find()?.ShowMessage($"You killed {remote.PlayerName}\n(Total kills: {kills})");
        inventory?.RewardKill();
    }

    private void ApplyRespawn(RespawnBody respawn)
    {
        if (respawn.Handle == RemoteHandle || RemotePlayerOf(respawn.Handle) is not { } remote) return;
        remote.Respawn(respawn.NewPosition);
        if (DroppedGunTemplate is null)
        {
            Log.Warning("Network Manager: no dropped-gun template is set; a respawned player leaves no gun");
            return;
        }
        // The gun appears on respawn, not on death, so it is placed from the old position the
        // message carries, and its weapon is the one the remote player has selected now.
        var drop = GameObject.Instantiate(DroppedGunTemplate, respawn.OldPosition + new Vector3(0, DroppedGunLift, 0), Quaternion.Identity);
        drop.GetComponent<GunDrop>()?.SetWeapon(remote.SelectedWeapon);
    }

    private void ApplySetWeapon(SetWeaponBody weapon)
    {
        if (weapon.Handle == RemoteHandle) return;
        RemotePlayerOf(weapon.Handle)?.SetWeapon((Player.Weapon)weapon.Weapon);
    }

    private void ApplyChangeTeam(ChangeTeamBody change)
    {
        if (change.Handle == RemoteHandle) return;
        Log.Info("Changing team to " + change.Team);
        // Looks up the avatar itself, so the name tag is recoloured even when it has no
        // RemotePlayer.
        if (!players.TryGetValue(change.Handle, out GameObject? avatar)) return;
        ColourNameTag(avatar, change.Team);
        if (avatar.GetComponent<RemotePlayer>() is { } remote) remote.Team = change.Team;
    }
}
