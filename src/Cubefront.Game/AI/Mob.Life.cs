using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.BotGame;
using Cubefront.Game.Controls;
using Cubefront.Game.Misc;
using Cubefront.Game.Player;
using Cubefront.Game.UI;

namespace Cubefront.Game.AI;

public sealed partial class Mob
{
    public const string KillMessage = "You killed an enemy!\n(Total kills: {0})";

    /// <summary>Credits the player earns for a bot it killed.</summary>
    public const int KillCredits = 2;

    /// <summary>A respawned bot is placed this far above its spawn point and falls onto it.</summary>
    public const float SpawnLift = 1;

    /// <summary>The named message "TakeDamage": the hit clip and flash, and death at 0 health. Ignored while dead.</summary>
    public void TakeDamage(float amount)
    {
        if (Dead) return;
        animation?.Play(Animation_Hit);
        Health -= amount;
        if (Health <= 0) Die();
        damageFlasher?.Flash();
    }

    /// <summary>Down: the death clip, no collider; a kill by the player pays it a kill, credits and build points.</summary>
    private void Die()
    {
        Dead = true;
        TimeOfDeath = Clock.Now;
        animation?.Play(Animation_Die);
        if (ownCollider is not null) ownCollider.Enabled = false;
        if (!LastShotPlayer) return;

        if (Player is not { } killer) return;
        if (killer.GetComponent<PlayerController>() is { } controls)
        {
            controls.Kills += 1;
            HUDMessage.Find()?.ShowMessage(string.Format(System.Globalization.CultureInfo.InvariantCulture, KillMessage, controls.Kills));
        }
        GameManager.Instance?.AddCredits(KillCredits);
        if (killer.GetComponent<Inventory>() is { } inventory && inventory.NumBlocks < Inventory.MAX_BLOCKS - Inventory.BLOCK_REWARD)
            inventory.NumBlocks += Inventory.BLOCK_REWARD;
    }

    /// <summary>
    /// Back to life at a spawn point of the bot's team, with full health and a new target; a bot
    /// that was dead leaves its gun where it fell. Weapon, skin and name stay.
    /// </summary>
    public void Respawn()
    {
        if (Dead && DroppedGunTemplate is { } template)
        {
            var drop = GameObject.Instantiate(template, Transform.Position, Quaternion.Identity);
            drop.GetComponent<GunDrop>()?.SetWeapon(SelectedWeapon);
        }
        Health = FullHealth;
        Dead = false;
        animation?.Sample(Animation_Die, 0);
        if (ownCollider is not null) ownCollider.Enabled = true;
        if (world is not null)
            Transform.Position = world.Cache.GetSpawnPoint(MyTeam) + new Vector3(0, SpawnLift, 0);
        FindTarget();
    }
}
