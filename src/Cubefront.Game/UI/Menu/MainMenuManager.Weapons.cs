using System.Globalization;
using Cubefront.Engine;
using Cubefront.Game.Ads;
using Cubefront.Game.Player;

namespace Cubefront.Game.UI.Menu;

public sealed partial class MainMenuManager
{
    public const string WeaponUnlockedKey = "WeaponUnlocked";

    /// <summary>The weapon shown by the carousel; the first entry when the stored weapon is not in it.</summary>
    private bool TryCurrentWeapon(out Weapon weapon)
    {
        weapon = Weapon.None;
        if (Weapons.Length == 0) return false;
        if ((uint)WeaponIndex >= (uint)Weapons.Length) WeaponIndex = 0;
        weapon = Weapons[WeaponIndex];
        return true;
    }

    /// <summary>One step along the carousel; past either end it goes to the far end.</summary>
    public void ChangeWeapon(int direction)
    {
        WeaponIndex = Step(WeaponIndex, direction, Weapons.Length);
        UpdateWeapon();
    }

    public void UpdateWeapon()
    {
        if (!TryCurrentWeapon(out var weapon)) return;
        SetWeapon(weapon);
        string name = weapon.ToString();
        string cost = weaponCost.ToString(CultureInfo.InvariantCulture);
        if (IsWeaponUnlocked(weapon))
            SetTexts(labelWeapon, name, labelSelectWeapon, "SELECT");
        else if (CanAfford(weaponCost))
            SetTexts(labelWeapon, name + "\n\n\n\nUnlock for\n\n" + cost + " Credits", labelSelectWeapon, "Unlock");
        else
            SetTexts(labelWeapon, name + "\n\n\n\nCost: " + cost + " Credits\n\nNot enough Credits\n\nWatch an ad to unlock?",
                labelSelectWeapon, "UNLOCK (AD)");
    }

    /// <summary>Chooses the weapon shown: unlocked, or bought now with credits, or asked of a rewarded advert when the credits do not reach.</summary>
    public void SelectWeaponClicked()
    {
        if (!TryCurrentWeapon(out var weapon)) return;
        if (!IsWeaponUnlocked(weapon))
        {
            if (!CanAfford(weaponCost))
            {
                RequestRewardAdvert(AdManager.RewardWeapon);
                return;
            }
            UnlockWeapon(weapon, fromReward: false);
        }
        Prefs.SetInt(WeaponsManager.PreferenceSelectedWeapon, (int)weapon);
        ShowPanelMain();
    }

    /// <summary>The rewarded advert asked for a weapon was watched: the carousel's entry now is unlocked free and chosen.</summary>
    public void HandleRewardWeapon()
    {
        if (!TryCurrentWeapon(out var weapon)) return;
        UnlockWeapon(weapon, fromReward: true);
        Prefs.SetInt(WeaponsManager.PreferenceSelectedWeapon, (int)weapon);
        ShowPanelMain();
    }

    public static bool IsWeaponUnlocked(Weapon weapon) =>
        weapon == Weapon.AK47 || Prefs.GetInt(WeaponUnlockedKey + ((int)weapon).ToString(CultureInfo.InvariantCulture)) == 1;

    /// <summary>Paid with credits unless it is a reward; refused when the credits do not reach.</summary>
    public void UnlockWeapon(Weapon weapon, bool fromReward)
    {
        if (!fromReward && !CanAfford(weaponCost)) return;
        if (!fromReward) Prefs.SetInt(CreditsKey, Credits - weaponCost);
        Prefs.SetInt(WeaponUnlockedKey + ((int)weapon).ToString(CultureInfo.InvariantCulture), 1);
    }

    public int GetWeaponCost(Weapon weapon) => weaponCost;

    private static bool CanAfford(int price) => Credits >= price;

    /// <summary>The next index from <paramref name="index"/>: past the last entry to the first, below the first to the last.</summary>
    private static int Step(int index, int direction, int count)
    {
        if (count == 0) return -1;
        int next = index + direction;
        if (next > count - 1) return 0;
        if (next < 0) return count - 1;
        return next;
    }

    private static void SetTexts(UILabel? caption, string captionText, UILabel? button, string buttonText)
    {
        if (caption is not null) caption.Text = captionText;
        if (button is not null) button.Text = buttonText;
    }
}
