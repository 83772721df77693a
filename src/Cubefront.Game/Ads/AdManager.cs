using Cubefront.Engine;

namespace Cubefront.Game.Ads;

/// <summary>
/// The one place the game asks for adverts, on "Ad Manager", which lives across scene loads with
/// its child "Ad Service Adapter". It picks an ad network by object name and sends it the request
/// by name; a rewarded advert watched to the end comes back as <see cref="GiveReward"/>, which
/// pays what the requester stored in "RewardType". A copy that a later scene brings destroys itself.
/// </summary>
public sealed partial class AdManager : Behaviour
{
    public const string ObjectName = "Ad Manager";

    /// <summary>The mediator that stays, published on its engine when it is created.</summary>
    public static AdManager? Instance => ServiceRegistry.Current.Get<AdManager>();

    /// <summary>Names of the ad networks' scene objects.</summary>
    public string[] Managers = [];

    /// <summary>The index into <see cref="Managers"/> chosen last.</summary>
    public int ActiveManager;

    /// <summary>−1 chooses a network at random at each request; any other value is always chosen.</summary>
    public int overrideManager = -1;

    /// <summary>The network told to hide the banner.</summary>
    public int bannerManager;

    protected override void Awake()
    {
        var first = GameObject.Find(ObjectName);
        if (first is not null && first != GameObject)
        {
            // The first mediator stays; this scene's copy goes before it starts.
            Engine.GameObject.Destroy(GameObject);
            return;
        }
        ServiceRegistry.Current.Set(this);
        Engine.GameObject.KeepAcrossScenes(GameObject);
    }

    protected override void Start()
    {
        SetActiveManager();
        HideBanner();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) ServiceRegistry.Current.Set<AdManager>(null);
    }

    public void SetActiveManager()
    {
        ActiveManager = overrideManager != -1 ? overrideManager : Rand.Range(0, Managers.Length);
        Log.Info("AD MANAGER IS: " + (NetworkName(ActiveManager) ?? ""));
    }

    /// <summary>A rewarded advert from a network chosen now; the reward is what "RewardType" holds when it completes.</summary>
    public void ShowRewardAd()
    {
        SetActiveManager();
        Send(ActiveManager, "ShowRewardAd");
    }

    public void HideBanner() => Send(bannerManager, "HideBanner");

    /// <summary>The interstitial request: this game shows no interstitial adverts.</summary>
    public void ShowAd()
    {
    }

    /// <summary>The banner request: this game shows no banner.</summary>
    public void ShowBanner()
    {
    }

    private string? NetworkName(int index) => index >= 0 && index < Managers.Length ? Managers[index] : null;

    /// <summary>A network that names no object (or no network at all) drops the request.</summary>
    private void Send(int index, string message)
    {
        if (NetworkName(index) is not { } name || GameObject.Find(name) is not { } network)
        {
            Log.Warning($"Ad Manager: no ad network object for \"{message}\" (network {index} of {Managers.Length}); the request is dropped");
            return;
        }
        network.SendMessage(message);
    }
}
