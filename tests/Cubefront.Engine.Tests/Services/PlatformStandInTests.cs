/*
 * Drives the local ad service, the video player and object start-up on a headless host, running
 * frames by hand to let deferred work happen. Ad answers are collected by a listener and compared
 * as one string, so their order counts as well as their content. The other tests look at the state
 * left after a few frames.
 */
using Cubefront.Engine.Hosting;
using Cubefront.Engine.Tests.Storage;

namespace Cubefront.Engine.Tests.Services;

/// <summary>The local stand-ins for services a desktop lacks: the ad service's answers and refusals, and a clip that cannot be decoded.</summary>
public class PlatformStandInTests
{
    /// <summary>
    /// Turns each callback into one short entry in the order of arrival. Error messages are left
    /// out, so only the error codes are compared.
    /// </summary>
    private sealed class Listener : IAdInitializationListener, IAdLoadListener, IAdShowListener
    {
        public List<string> Heard { get; } = new();

        public void OnInitializationComplete() => Heard.Add("initialised");
        public void OnInitializationFailed(AdInitializationError error, string message) => Heard.Add("init failed " + error);
        public void OnAdServiceAdLoaded(string placementId) => Heard.Add("loaded " + placementId);
        public void OnAdServiceFailedToLoad(string placementId, AdLoadError error, string message) => Heard.Add($"load failed {placementId} {error}");
        public void OnAdServiceShowFailure(string placementId, AdShowError error, string message) => Heard.Add($"show failed {placementId} {error}");
        public void OnAdServiceShowStart(string placementId) => Heard.Add("start " + placementId);
        public void OnAdServiceShowClick(string placementId) => Heard.Add("click " + placementId);
        public void OnAdServiceShowComplete(string placementId, AdShowCompletionState state) => Heard.Add($"complete {placementId} {state}");
    }

    /// <summary>
    /// With "1234" the first Show fails because R is not loaded yet; after Load, R starts and
    /// completes, and the last Show fails because showing used up the load. With "abc"
    /// initialisation fails, so the three Show and two Load calls all answer NotInitialized.
    /// </summary>
    [Theory]
    [InlineData("1234", "initialised|show failed R NotReady|load failed N NoFill|loaded R|start R|complete R Completed|show failed R NotReady")]
    [InlineData("abc", "init failed InvalidArgument|show failed R NotInitialized|load failed N NotInitialized|load failed R NotInitialized|show failed R NotInitialized|show failed R NotInitialized")]
    public void EveryAnswerComesOnALaterFrameAndAShownPlacementMustLoadAgain(string gameId, string expected)
    {
        using var host = new HeadlessHost();
        var heard = new Listener();
        host.Ads.UnfilledPlacements.Add("N");
        // The ad must be short enough to finish within the ten frames run below, or its completion
        // would be missing before the last Show.
        host.AdPresenter.Seconds = 0.05f;
        AdService.Initialize(gameId, true, heard);
        AdService.Show("R", heard);
        AdService.Load("N", heard);
        AdService.Load("R", heard);
        // No frame has run since the calls, so an answer given from inside one of them would show
        // up here.
        Assert.Empty(heard.Heard);
        host.RunFrames(2);
        AdService.Show("R", heard);
        host.RunFrames(10);
        AdService.Show("R", heard);
        host.RunFrames(2);
        Assert.Equal(expected, string.Join("|", heard.Heard));
    }

    [Fact]
    public void AClipThatCannotBeDecodedStaysUnpreparedAndSaysWhy()
    {
        using var folder = new TempFolder();
        // The file starts with a GIF signature but holds no valid image after it, so the failure
        // comes from decoding and not from a missing file.
        folder.Write("assets/Videos/Broken.gif", "GIF89a not really"u8.ToArray());
        using var host = new HeadlessHost(settings: folder.Settings);
        using var log = Log.Capture();
        var player = new GameObject("Video").AddComponent<VideoPlayer>(v =>
        {
            // With automatic play off, the explicit Prepare call below is what asks for the clip.
            v.PlayOnAwake = false;
            v.Clip = new VideoClip("Videos/Broken");
        });
        player.Prepare();
        host.RunFrames(5);
        Assert.False(player.IsPrepared);
        Assert.Null(player.Texture);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("could not be decoded", StringComparison.Ordinal));
    }

    [Fact]
    public void AnObjectThatDestroysItselfAsItIsMadeNeverStarts()
    {
        using var host = new HeadlessHost();
        var gone = new GameObject("Copy").AddComponent<SelfDestroyer>();
        host.RunFrames(2);
        Assert.True(gone.GameObject.IsDestroyed);
        Assert.False(gone.Started);
    }

    /// <summary>
    /// Asks for its own destruction in Awake and records whether Start was still called afterwards.
    /// </summary>
    private sealed class SelfDestroyer : Behaviour
    {
        public bool Started { get; private set; }

        protected internal override void Awake() => GameObject.Destroy(GameObject);

        protected internal override void Start() => Started = true;
    }
}
