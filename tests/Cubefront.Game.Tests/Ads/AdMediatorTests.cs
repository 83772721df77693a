/*
 * Drives the ad manager and its adapter against a local ad service whose adverts end as the test
 * scripts them. AdScene loads the first scene and runs the frames in which the service initialises
 * and answers the loads, so a test starts with placements ready unless it made the service
 * unreachable. A reward is a number stored under the reward key: a request leaves it there, and a
 * completed showing of the reward placement pays it and sets it to 0. Tests therefore read that
 * key, the service's request lists and the captured log.
 */
using Cubefront.Engine;
using Cubefront.Game.Ads;

namespace Cubefront.Game.Tests.Ads;

/// <summary>The ad mediator and its adapter against the headless ad service: loads, shows, rewards and the survival of the first copy.</summary>
public class AdMediatorTests
{
    [Fact]
    public void InitialisationLoadsTheThreePlacementsAndHidesTheBanner()
    {
        using var ads = new AdScene();
        Assert.True(ads.Host.Ads.IsInitialized);
        Assert.Equal("000", ads.Host.Ads.GameId);
        Assert.True(ads.Host.Ads.TestMode);
        Assert.Equal(["Interstitial_Android", "Banner_Android", "Rewarded_Android"], ads.Host.Ads.LoadRequests);
        Assert.True(ads.Host.Ads.IsLoaded("Rewarded_Android") && ads.Host.Ads.IsLoaded("Interstitial_Android"));
        Assert.True(ads.Host.Ads.BannerLoaded);
        Assert.False(ads.Host.Ads.BannerShown);
        // The first message is skipped. The two "Admora Loaded" lines belong to the interstitial
        // and the rewarded advert, with the banner's line between them, in the order of the load
        // requests above.
        Assert.Equal(["AD MANAGER IS: Ad Service Adapter", "Admora initialization complete.", "Admora Loaded", "Banner loaded", "Admora Loaded"],
            ads.Log.Messages.Skip(1).ToArray());
    }

    [Theory]
    [InlineData(AppStore.ANDROID, "111")]
    [InlineData(AppStore.IOS, "222")]
    [InlineData(AppStore.EDITOR, "222")]
    public void TheStoreChoosesTheGameId(AppStore store, string expected)
    {
        // The scene applies this while it builds the adapter, before any frame runs, and then
        // picks the id again. Only ANDROID takes the Android id, so EDITOR ends with 222 like IOS.
        using var ads = new AdScene(configure: a =>
        {
            a.appStore = store;
            a.gameId_Android = "111";
            a.gameId_IOS = "222";
        });
        Assert.Equal(expected, ads.Host.Ads.GameId);
    }

    [Theory]
    // 1 with no game running: nothing to pay, the key is cleared all the same.
    [InlineData(ScriptedAdOutcome.WatchedToEnd, 1, 0)]
    [InlineData(ScriptedAdOutcome.WatchedToEnd, 5, 0)]
    [InlineData(ScriptedAdOutcome.Skipped, 5, 5)]
    [InlineData(ScriptedAdOutcome.FailsToShow, 5, 5)]
    public void OnlyARewardedAdvertWatchedToTheEndPaysAndClearsTheRewardAndEveryFinishReloads(ScriptedAdOutcome outcome, int reward, int left)
    {
        using var ads = new AdScene();
        Prefs.SetInt(AdManager.RewardTypeKey, reward);
        ads.Host.AdPresenter.Outcome = outcome;
        // The start has already asked for three loads; remembering the count lets the test look at
        // those the show causes.
        int loads = ads.Host.Ads.LoadRequests.Count;
        ads.Manager.ShowRewardAd();
        ads.Host.RunSeconds(2);
        Assert.Equal(["Rewarded_Android"], ads.Host.Ads.ShowRequests);
        Assert.Equal(left, Prefs.GetInt(AdManager.RewardTypeKey));
        // The log line marks a showing watched to the end, so a skipped or failed one must not
        // write it.
        Assert.Equal(outcome == ScriptedAdOutcome.WatchedToEnd, ads.Log.Contains("Rewarded_Android finished"));
        // The load asked at the show, then the two after a finished show.
        string[] expected = outcome == ScriptedAdOutcome.FailsToShow
            ? ["Rewarded_Android"]
            : ["Rewarded_Android", "Interstitial_Android", "Rewarded_Android"];
        // A skipped advert still reloads both placements, because it was shown and finished. One
        // that fails to show has no finish, which leaves the single load asked at the request.
        Assert.Equal(expected, ads.Host.Ads.LoadRequests.Skip(loads));
        Assert.True(ads.Host.Ads.IsLoaded("Rewarded_Android"));
    }

    [Fact]
    public void ACompletionOfAnotherPlacementPaysNothingEvenOneDifferingOnlyInCase()
    {
        using var ads = new AdScene();
        Prefs.SetInt(AdManager.RewardTypeKey, 7);
        // The adapter is called directly, with no advert shown, so the placement id alone decides.
        // The reward stays 7 through the two wrong ids and drops to 0 at the exact one.
        ads.Adapter.OnAdServiceShowComplete("rewarded_android", AdShowCompletionState.Completed);
        ads.Adapter.OnAdServiceShowComplete("Interstitial_Android", AdShowCompletionState.Completed);
        Assert.Equal(7, Prefs.GetInt(AdManager.RewardTypeKey));
        ads.Adapter.OnAdServiceShowComplete("Rewarded_Android", AdShowCompletionState.Completed);
        Assert.Equal(0, Prefs.GetInt(AdManager.RewardTypeKey));
    }

    [Fact]
    public void TwoRequestsInARowBothAskTheServiceAndOnlyTheShownOnePays()
    {
        using var ads = new AdScene();
        // A held advert stays on screen until Finish is called, which keeps the first showing open
        // while the second request arrives.
        ads.Host.AdPresenter.Outcome = ScriptedAdOutcome.Held;
        ads.Manager.ShowRewardAd();
        ads.Manager.ShowRewardAd();
        ads.Host.RunFrames(2);
        Assert.Equal(["Rewarded_Android", "Rewarded_Android"], ads.Host.Ads.ShowRequests);
        Assert.Equal(1, ads.Host.AdPresenter.Presented);
        Assert.True(ads.Log.Contains(LogLevel.Warning, "AlreadyShowing"));
        // Set while the advert is still open: the reward is read at completion, not at the
        // request.
        Prefs.SetInt(AdManager.RewardTypeKey, 9);
        ads.Host.AdPresenter.Finish(AdShowCompletionState.Completed);
        ads.Host.RunFrames(2);
        Assert.Equal(0, Prefs.GetInt(AdManager.RewardTypeKey));
        // The refused second request must not report a finish of its own, or one viewing could pay
        // twice.
        Assert.Single(ads.Log.Messages, m => m == "Rewarded_Android finished");
    }

    [Fact]
    public void AFailedInitialisationLoadsNothingAndALaterRequestIsRefusedWithoutPay()
    {
        // The service is made unreachable before the scene loads, since initialisation is asked
        // for as the scene starts.
        using var ads = new AdScene(beforeStart: service => service.Unreachable = true);
        Assert.False(ads.Host.Ads.IsInitialized);
        Assert.Empty(ads.Host.Ads.LoadRequests);
        Prefs.SetInt(AdManager.RewardTypeKey, 1);
        ads.Manager.ShowRewardAd();
        ads.Host.RunFrames(3);
        Assert.Equal(0, ads.Host.AdPresenter.Presented);
        // The refused request leaves the reward in place, so a later advert can still pay it.
        Assert.Equal(1, Prefs.GetInt(AdManager.RewardTypeKey));
        Assert.True(ads.Log.Contains(LogLevel.Warning, "NotInitialized"));
        // The reload that the request asks for fails too, and says so.
        Assert.True(ads.Log.Contains(LogLevel.Error, "not initialised"));
    }

    [Fact]
    public void AScenesOwnAdManagerDestroysItselfAndTheFirstStaysThroughSceneLoads()
    {
        using var ads = new AdScene();
        var first = ads.Manager;
        var adapter = ads.Adapter;
        ads.Host.LoadScene(AdScene.Second);
        ads.Host.RunFrames(3);
        Assert.Same(first, AdManager.Instance);
        // The adapter is looked up by name on each access, so this also shows that the lookup
        // finds the surviving object and not the second scene's copy.
        Assert.Same(adapter, ads.Adapter);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.True(ads.SecondCopy!.IsDestroyed);
        Assert.True(ads.SecondAdapterCopy!.IsDestroyed);
        // The copies never started: one choice of network and one initialisation for the whole run.
        Assert.Single(ads.Log.Messages, m => m.StartsWith("AD MANAGER IS", StringComparison.Ordinal));
        Assert.Single(ads.Log.Messages, m => m == "Admora initialization complete.");
    }

    [Fact]
    public void WithoutANetworkObjectTheRequestIsDroppedAndTheBannerAndInterstitialRequestsChangeNothing()
    {
        using var ads = new AdScene();
        // The interstitial and banner are loaded at this point, so it is not a missing advert that
        // keeps them from showing.
        ads.Manager.ShowAd();
        ads.Manager.ShowBanner();
        ads.Host.RunFrames(2);
        Assert.Empty(ads.Host.Ads.ShowRequests);
        Assert.False(ads.Host.Ads.BannerShown);

        // An empty list with no override leaves no network to choose; the list below names one
        // that has no object in the scene. Both ways end in a dropped request.
        ads.Manager.Managers = [];
        ads.Manager.overrideManager = -1;
        ads.Manager.ShowRewardAd();
        ads.Manager.Managers = ["Nowhere"];
        ads.Manager.ShowRewardAd();
        ads.Host.RunFrames(2);
        Assert.Empty(ads.Host.Ads.ShowRequests);
        Assert.True(ads.Log.Contains("AD MANAGER IS: Nowhere"));
        // One message for each of the two requests.
        Assert.Equal(2, ads.Log.Messages.Count(m => m.Contains("the request is dropped", StringComparison.Ordinal)));
    }
}
