using System.Globalization;
using Cubefront.Engine;
using Cubefront.Game.Ads;
using Cubefront.Game.Controls;

namespace Cubefront.Game.BotGame;

public sealed partial class GameManager
{
    public const string CreditsFormat = "Credits: {0}";

    /// <summary>Adds (or, negative, spends) credits and stores the new count at once.</summary>
    public void AddCredits(int amount)
    {
        Credits += amount;
        Prefs.SetInt(CreditsKey, Credits);
        UpdateCredits();
    }

    public void UpdateCredits()
    {
        if (labelCredits is not null) labelCredits.Text = string.Format(CultureInfo.InvariantCulture, CreditsFormat, Credits);
    }

    /// <summary>
    /// The death panel's button: a respawn for its price in credits or, short of them, for a
    /// watched advert, whose reward calls <see cref="Respawn"/>.
    /// </summary>
    public void RespawnClicked()
    {
        if (Credits < creditsToRespawn)
        {
            Prefs.SetInt(RewardTypeKey, RespawnReward);
            // A skipped or failed advert pays nothing: the death panel stays and can be pressed again.
            if (AdManager.Instance is { } ads) ads.ShowRewardAd();
            else Log.Warning("Respawn for an advert asked for, but no advert can be shown: there is no ad mediator");
            return;
        }
        AddCredits(-creditsToRespawn);
        Respawn();
    }

    /// <summary>The player back at a spawn point and the game panel back; a paid respawn or a watched advert.</summary>
    public void Respawn()
    {
        PlayerControls?.Respawn();
        ShowPanelGameHUD();
    }

    /// <summary>Kills the player at once, whatever its health (up to 1000).</summary>
    public void KillSelf() => PlayerControls?.TakeDamage(1000);

    public void QuitGame() => SceneLoader.Load(MainMenuScene);

    private PlayerController? PlayerControls => GameObject.Find("Player")?.GetComponent<PlayerController>();
}
