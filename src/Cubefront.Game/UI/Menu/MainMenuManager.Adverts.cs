using Cubefront.Engine;
using Cubefront.Game.Ads;

namespace Cubefront.Game.UI.Menu;

public sealed partial class MainMenuManager
{
    /// <summary>
    /// Notes what the advert pays for, for the reward to find, then asks the ad mediator for a
    /// rewarded advert. Nothing is chosen or spent now: a watched advert comes back as
    /// <see cref="HandleRewardWeapon"/> or <see cref="HandleRewardSkin"/>.
    /// </summary>
    private static void RequestRewardAdvert(int rewardType)
    {
        Prefs.SetInt(AdManager.RewardTypeKey, rewardType);
        if (AdManager.Instance is { } ads)
            ads.ShowRewardAd();
        else
            Log.Warning("No rewarded advert can be shown: there is no ad mediator");
    }

    /// <summary>The interstitial request after a minute without a press.</summary>
    private static void ShowInterstitial()
    {
        if (GameObject.Find(AdManager.ObjectName)?.GetComponent<AdManager>() is { } ads)
            ads.ShowAd();
        else
            Log.Info("No interstitial advert can be shown: there is no ad mediator");
    }

    private static void ShowBanner() => AdManager.Instance?.ShowBanner();
}
