/*
 * Steps through the skins, shows each one's state and unlocks or chooses it. ChangeSkin moves
 * SkinIndex and UpdateSkin redraws from it; SelectSkinClicked reads the same index, so it acts on
 * the skin on show. A locked skin is bought if credits reach; otherwise an advert is requested and
 * HandleRewardSkin completes the unlock. Credits and unlock flags are read from Prefs at each
 * check.
 */
using Cubefront.Engine;
using Cubefront.Game.Ads;

namespace Cubefront.Game.UI.Menu;

public sealed partial class MainMenuManager
{
    public const string SkinUnlockedKey = "SkinUnlocked";
    public const string FreeSkin = "Soldier0";

    private bool TryCurrentSkin(out string skin)
    {
        skin = "";
        if (Skins.Length == 0) return false;
        // The cast turns -1, left when the stored skin is not in Skins, into 4294967295, so one
        // comparison catches both ends.
        if ((uint)SkinIndex >= (uint)Skins.Length) SkinIndex = 0;
        skin = Skins[SkinIndex];
        return true;
    }

    public void ChangeSkin(int direction)
    {
        // With three skins, +1 from 2 gives 0 and -1 from 0 gives 2; an empty list gives -1, which
        // UpdateSkin ignores.
        SkinIndex = Step(SkinIndex, direction, Skins.Length);
        UpdateSkin();
    }

    public void UpdateSkin()
    {
        if (!TryCurrentSkin(out string skin)) return;
        SetSkin(skin);
        if (labelSkinName is not null) labelSkinName.Text = skin;
        if (IsSkinUnlocked(skin))
            SetTexts(labelSkin, "Unlocked", labelSelectSkin, "SELECT");
        else if (CanAfford(skinCost))
            SetTexts(labelSkin, "Unlock for\n\n" + skinCost.ToString(System.Globalization.CultureInfo.InvariantCulture) + " Credits",
                labelSelectSkin, "Unlock");
        else
            SetTexts(labelSkin, "Watch an ad to unlock?", labelSelectSkin, "UNLOCK (AD)");
    }

    public void SelectSkinClicked()
    {
        if (!TryCurrentSkin(out string skin)) return;
        if (!IsSkinUnlocked(skin))
        {
            if (!CanAfford(skinCost))
            {
                RequestRewardAdvert(AdManager.RewardSkin);
                return;
            }
            UnlockSkin(skin, fromReward: false);
        }
        Prefs.SetString(SelectedSkinKey, skin);
        ShowPanelMain();
    }

    /// <summary>The rewarded advert asked for a skin was watched: the carousel's entry now is unlocked free and chosen.</summary>
    public void HandleRewardSkin()
    {
        if (!TryCurrentSkin(out string skin)) return;
        UnlockSkin(skin, fromReward: true);
        Prefs.SetString(SelectedSkinKey, skin);
        ShowPanelMain();
    }

    public static bool IsSkinUnlocked(string skin) => skin == FreeSkin || Prefs.GetInt(SkinUnlockedKey + skin) == 1;

    /// <summary>
    /// A paid call deducts skinCost every time, so SelectSkinClicked calls it only for a locked
    /// skin: 30 credits at cost 25 leave 5.
    /// </summary>
    public void UnlockSkin(string skin, bool fromReward)
    {
        if (!fromReward && !CanAfford(skinCost)) return;
        if (!fromReward) Prefs.SetInt(CreditsKey, Credits - skinCost);
        Prefs.SetInt(SkinUnlockedKey + skin, 1);
    }

    public int GetSkinCost(string skin) => skinCost;
}
