/*
 * Keeps the state of a single banner. Loading, showing and hiding go through Later, so their
 * effects land when Pump next runs, in the order of the calls; ShowBanner may therefore follow
 * LoadBanner at once. The position alone changes immediately.
 */
namespace Cubefront.Engine;

public sealed partial class LocalAdService
{
    private string? bannerPlacement;

    public BannerPosition BannerPosition { get; private set; } = BannerPosition.BottomCenter;

    public bool BannerLoaded { get; private set; }

    /// <summary>Whether the banner is up; hiding keeps it loaded.</summary>
    public bool BannerShown { get; private set; }

    public string? BannerPlacement => bannerPlacement;

    public void SetBannerPosition(BannerPosition position) => BannerPosition = position;

    public void LoadBanner(string placementId, Action onLoaded, Action<string> onError)
    {
        loads.Add(placementId);
        Later(() =>
        {
            if (!IsInitialized)
                onError($"Banner \"{placementId}\" cannot load: the ad service is not initialised");
            else if (UnfilledPlacements.Contains(placementId))
                onError($"No banner to fill placement \"{placementId}\"");
            else
            {
                // Reached only on success, so a failed load leaves the earlier banner as it was.
                bannerPlacement = placementId;
                BannerLoaded = true;
                onLoaded();
            }
        });
    }

    /// <summary>Shows the loaded banner of that placement; one that is not loaded stays hidden.</summary>
    public void ShowBanner(string placementId)
    {
        shows.Add(placementId);
        // Judged when the answer runs. With "a" up, asking for "b" gives false and so takes "a"
        // down.
        Later(() => BannerShown = BannerLoaded && bannerPlacement == placementId);
    }

    public void HideBanner() => Later(() => BannerShown = false);
}
