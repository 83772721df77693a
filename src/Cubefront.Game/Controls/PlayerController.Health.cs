using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Ads;
using Cubefront.Game.Networking.Protocol;
using Cubefront.Game.Networking;
using Cubefront.Game.UI;
using Cubefront.Game.Player;

namespace Cubefront.Game.Controls;

public sealed partial class PlayerController
{
    /// <summary>Share of full health that one regeneration gives back, in percent.</summary>
    public const float RegenPercent = 10;

    /// <summary>Every 5 s: a tenth of full health back while alive and hurt, reported to the server in full.</summary>
    public void RegenHealth()
    {
        if (healthController is not { } health) return;
        if (!(health.Health < health.MaxHealth) || health.Dead) return;
        float amount = health.MaxHealth / 100 * RegenPercent;
        health.Health = Math.Min(health.MaxHealth, health.Health + amount);
        // The amount sent is the tenth, also when the cap cut the gain short. Not made at all when
        // no server would get it (single player), as it comes every 5 s.
        if (networkManager is { ResponseQueue.DropsAppends: false })
            Queue(OutgoingMessages.RegenHealth(amount));
    }

    /// <summary>The named message "TakeDamage" of the bots, and the bot game's kill. Ignored while dead.</summary>
    public void TakeDamage(float amount)
    {
        if (healthController is not { } health || health.Dead) return;
        health.TakeHealth(amount);
        GameObject.Find("Damage Indicator")?.SendMessage("FlashWhenHit");
    }

    /// <summary>Brings the player back at a spawn point of its team with full health, a full clip and six in reserve.</summary>
    public void Respawn()
    {
        if (inventory is not null) inventory.NumBlocks = 1;
        HUDMessage.Find()?.ShowMessage("");
        Deaths += 1;
        Team team = networkManager?.Team ?? Team.Unset;
        Vector3 spawn = world?.Cache.GetSpawnPoint(team) ?? Vector3.Zero;
        if (healthController is { } health)
        {
            health.Dead = false;
            health.Health = health.MaxHealth;
        }
        if (weaponsManager is { } weapons)
        {
            int clip = WeaponsManager.GetWeaponClipSize(weapons.SelectedWeapon);
            weapons.Ammo = clip;
            weapons.TotalAmmo = 6 * clip;
        }
        UIManager.ReloadPrompt?.SetActive(false);
        Queue(OutgoingMessages.Respawn(spawn, Transform.Position));
        Transform.Position = spawn;
        world?.LoadChunksAroundPlayer();
        if (Camera.Main?.GetComponent<GrayscaleEffect>() is { } grayscale) grayscale.Enabled = false;
        // Drawn at every respawn, so the draws stay in step whether or not an advert may follow.
        if (Rand.Range(0, 2) == 0 && Deaths >= 2) ShowAd();
    }

    public void ShowAd()
    {
        Log.Info("Showing Ad");
        // The interstitial request; the mediator shows nothing for it.
        if (GameObject.Find(AdManager.ObjectName) is not null) AdManager.Instance?.ShowAd();
    }

    private void Queue(Response response) => networkManager?.ResponseQueue.Enqueue(response);
}
