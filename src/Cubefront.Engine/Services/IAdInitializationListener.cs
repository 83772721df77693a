namespace Cubefront.Engine;

/// <summary>Told how the ad service's initialisation ended, on the main thread.</summary>
public interface IAdInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(AdInitializationError error, string message);
}
