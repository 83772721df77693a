using Cubefront.Engine;

namespace Cubefront.Game.UI.Menu;

public sealed partial class MainMenuManager
{
    public const string RewardTypeKey = "RewardType";
    public const int RewardTypeWeapon = 2;
    public const int RewardTypeSkin = 3;

    /// <summary>
    /// Notes what the advert pays for, for the reward to find, then asks for a rewarded advert.
    /// The game has no ad service yet, so none can be shown: nothing is chosen or spent.
    /// </summary>
    private static void RequestRewardAdvert(int rewardType)
    {
        Prefs.SetInt(RewardTypeKey, rewardType);
        Log.Info("No rewarded advert can be shown: the game has no ad service");
    }

    /// <summary>The interstitial request after a minute without a press; without an ad service nothing shows.</summary>
    private static void ShowInterstitial() => Log.Info("No interstitial advert can be shown: the game has no ad service");

    /// <summary>The banner request when the menu starts; it would show nothing even with an ad service.</summary>
    private static void ShowBanner()
    {
    }
}
