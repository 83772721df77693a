namespace Cubefront.Engine;

/// <summary>Told whether a placement loaded, on the main thread.</summary>
public interface IAdLoadListener
{
    void OnAdServiceAdLoaded(string placementId);

    void OnAdServiceFailedToLoad(string placementId, AdLoadError error, string message);
}
