using Cubefront.Engine;

namespace Cubefront.Game.Ads;

/// <summary>For development runs ("--show-advert"): asks for a rewarded advert once the service has one loaded.</summary>
public sealed class DevelopmentAdvert : Behaviour
{
    public string Placement = "";

    protected override void Update()
    {
        if (!AdService.Current.IsLoaded(Placement) || AdManager.Instance is not { } manager) return;
        Log.Info("Development switch: a rewarded advert is asked for");
        manager.ShowRewardAd();
        Enabled = false;
    }
}
