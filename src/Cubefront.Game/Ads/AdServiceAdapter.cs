using Cubefront.Engine;

namespace Cubefront.Game.Ads;

/// <summary>
/// Joins the ad mediator to the ad service, on "Ad Service Adapter" under "Ad Manager": it
/// initialises the service, keeps the interstitial, rewarded and banner placements loaded,
/// answers the mediator's requests and turns a rewarded advert watched to the end into
/// <see cref="AdManager.GiveReward"/>. Interstitial and banner adverts load but never show.
/// </summary>
public sealed partial class AdServiceAdapter : Behaviour, IAdInitializationListener, IAdLoadListener, IAdShowListener
{
    public const string ObjectName = "Ad Service Adapter";

    // Game ids are settings of the scene; these defaults are no real id.
    public string gameId_IOS = "000";
    public string gameId_Android = "000";
    public string placement_interstitial = "Interstitial_Android";
    public string placement_reward = "Rewarded_Android";
    public string placement_banner = "Banner_Android";
    public AppStore appStore = AppStore.ANDROID;
    public bool testMode = true;
    public string gameId = "";

    protected override void Awake()
    {
        var first = GameObject.Find(ObjectName);
        if (first is not null && first != GameObject)
        {
            Engine.GameObject.Destroy(GameObject);
            return;
        }
        gameId = appStore == AppStore.ANDROID ? gameId_Android : gameId_IOS;
    }

    protected override void Start() => AdService.Initialize(gameId, testMode, this);

    /// <summary>Shows the rewarded advert and at once asks for the next, so it loads while this one plays.</summary>
    public void ShowRewardAd()
    {
        AdService.Show(placement_reward, this);
        LoadRewardAd();
    }

    /// <summary>Hides the banner, keeping it loaded.</summary>
    public void HideBanner() => AdService.HideBanner();

    /// <summary>The interstitial request: nothing is shown.</summary>
    public void ShowAd()
    {
    }

    /// <summary>Nothing sends this: the mediator's banner request shows nothing.</summary>
    public void ShowBanner()
    {
        AdService.SetBannerPosition(BannerPosition.BottomCenter);
        AdService.ShowBanner(placement_banner);
    }

    public void LoadInterstitialAd() => AdService.Load(placement_interstitial, this);

    public void LoadRewardAd() => AdService.Load(placement_reward, this);

    public void LoadBannerAd()
    {
        AdService.SetBannerPosition(BannerPosition.BottomCenter);
        AdService.LoadBanner(placement_banner, OnBannerLoaded, OnBannerError);
    }

    public void GiveReward() => Transform.Parent?.GameObject.GetComponent<AdManager>()?.GiveReward();
}
