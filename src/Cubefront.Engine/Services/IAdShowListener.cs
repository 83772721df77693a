namespace Cubefront.Engine;

/// <summary>Told how a show goes, on the main thread: it starts, may be clicked, then completes or fails.</summary>
public interface IAdShowListener
{
    void OnAdServiceShowFailure(string placementId, AdShowError error, string message);

    void OnAdServiceShowStart(string placementId);

    void OnAdServiceShowClick(string placementId);

    void OnAdServiceShowComplete(string placementId, AdShowCompletionState state);
}
