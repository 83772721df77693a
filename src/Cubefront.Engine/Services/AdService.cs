/*
 * Forwards static calls to the ad service of the current engine context, which is looked up on
 * each call and not cached, so the calls follow a change of context and need one to be current.
 */
namespace Cubefront.Engine;

/// <summary>The running engine's ad service (see <see cref="LocalAdService"/>): what game code calls.</summary>
public static class AdService
{
    public static LocalAdService Current => EngineContext.RequireCurrent().Ads;

    public static void Initialize(string gameId, bool testMode, IAdInitializationListener listener) =>
        Current.Initialize(gameId, testMode, listener);

    public static void Load(string placementId, IAdLoadListener listener) => Current.Load(placementId, listener);

    /// <summary>
    /// The outcome reaches the listener through AdPresentation, which queues its callbacks with
    /// Later instead of calling the listener directly.
    /// </summary>
    public static void Show(string placementId, IAdShowListener listener) => Current.Show(placementId, listener);

    public static void SetBannerPosition(BannerPosition position) => Current.SetBannerPosition(position);

    public static void LoadBanner(string placementId, Action onLoaded, Action<string> onError) =>
        Current.LoadBanner(placementId, onLoaded, onError);

    public static void ShowBanner(string placementId) => Current.ShowBanner(placementId);

    public static void HideBanner() => Current.HideBanner();
}
