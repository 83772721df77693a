using Cubefront.Engine;

namespace Cubefront.Game.Ads;

public sealed partial class AdServiceAdapter
{
    public void OnInitializationComplete()
    {
        Log.Info("Admora initialization complete.");
        LoadInterstitialAd();
        LoadBannerAd();
        LoadRewardAd();
    }

    /// <summary>Nothing loads and nothing retries; a later request still asks the service, which refuses.</summary>
    public void OnInitializationFailed(AdInitializationError error, string message) =>
        Log.Warning($"Ad service initialisation failed ({error}): {message}");

    public void OnAdServiceAdLoaded(string placementId) => Log.Info("Admora Loaded");

    public void OnAdServiceFailedToLoad(string placementId, AdLoadError error, string message) => Log.Error(message);

    /// <summary>Pays nothing; the placements reload with the next finished show or the next request.</summary>
    public void OnAdServiceShowFailure(string placementId, AdShowError error, string message) =>
        Log.Warning($"Advert \"{placementId}\" could not be shown ({error}): {message}");

    public void OnAdServiceShowStart(string placementId)
    {
    }

    public void OnAdServiceShowClick(string placementId)
    {
    }

    /// <summary>Only the rewarded placement watched to the end pays; every finished show reloads both placements.</summary>
    public void OnAdServiceShowComplete(string placementId, AdShowCompletionState state)
    {
        if (state == AdShowCompletionState.Completed)
        {
            Log.Info(placementId + " finished");
            if (string.Equals(placementId, placement_reward, StringComparison.Ordinal)) GiveReward();
        }
        LoadInterstitialAd();
        LoadRewardAd();
    }

    public void OnBannerLoaded() => Log.Info("Banner loaded");

    public void OnBannerError(string message) => Log.Error(message);
}
