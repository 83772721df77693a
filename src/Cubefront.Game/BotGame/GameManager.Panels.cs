using System.Globalization;
using Cubefront.Engine;

namespace Cubefront.Game.BotGame;

public sealed partial class GameManager
{
    public const string NotEnoughCreditsText = "You do not have enough credits. Watch an ad to respawn?";

    public const string RespawnOfferFormat = "You have {0} credits\n\nRespawn for {1} credits?";

    public const string AdvertRespawnCaption = "AD: RESPAWN";

    public const string RespawnCaption = "RESPAWN";

    // The offer is shown every frame of a death; it is written anew only when the numbers change.
    private string? offerText;
    private (int Credits, int Price) offerFor = (-1, -1);

    public void HideAllPanels() => ShowOnly(null);

    /// <summary>
    /// Hides every panel but <paramref name="shown"/>, which it shows: the same as hiding all and
    /// showing one, without switching the shown one off and on again in every frame of a death.
    /// </summary>
    private void ShowOnly(GameObject? shown)
    {
        if (panelGameHUD is not null && panelGameHUD != shown) panelGameHUD.SetActive(false);
        if (panelDead is not null && panelDead != shown) panelDead.SetActive(false);
        shown?.SetActive(true);
    }

    /// <summary>The game panel with the credits; the cursor locked and hidden for play.</summary>
    public void ShowPanelGameHUD()
    {
        ShowOnly(panelGameHUD);
        UpdateCredits();
        Cursor.Locked = true;
        Cursor.Visible = false;
    }

    /// <summary>
    /// The death panel with its offer: a respawn for credits, or for an advert when the credits
    /// fall short; the cursor freed for the button. The player controls call it in every frame
    /// of a single-player death.
    /// </summary>
    public void ShowPanelDead()
    {
        ShowOnly(panelDead);
        bool shortOfCredits = Credits < creditsToRespawn;
        if (labelDeadExplanation is not null) labelDeadExplanation.Text = shortOfCredits ? NotEnoughCreditsText : OfferText();
        if (labelRespawn is not null) labelRespawn.Text = shortOfCredits ? AdvertRespawnCaption : RespawnCaption;
        Cursor.Locked = false;
        Cursor.Visible = true;
    }

    private string OfferText()
    {
        if (offerText is null || offerFor != (Credits, creditsToRespawn))
        {
            offerFor = (Credits, creditsToRespawn);
            offerText = string.Format(CultureInfo.InvariantCulture, RespawnOfferFormat, Credits, creditsToRespawn);
        }
        return offerText;
    }
}
