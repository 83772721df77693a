/*
 * Checks the start of the services layer and the splash clip on a headless host. StartSplash
 * registers the game's scenes and loads the splash; the services test registers a scene of its own
 * with just the starter component, so that it can choose the environment and the layer's outcome.
 * Time moves on through the host's run methods, so a test can look at a start in flight before it
 * lets the answer arrive.
 */
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Ads;
using Cubefront.Game.Scenes;
using Cubefront.Game.UI.Menu;

namespace Cubefront.Game.Tests.Ads;

/// <summary>The splash screen, where the game starts: the services layer's start and the fly-over clip with its sound.</summary>
public class SplashServicesTests
{
    /// <summary>
    /// The hook runs once the host is current and the scenes are registered but before the splash
    /// loads, so it can still change what the splash finds. The caller disposes the host.
    /// </summary>
    private static HeadlessHost StartSplash(Action<HeadlessHost>? beforeStart = null)
    {
        var host = new HeadlessHost();
        host.MakeCurrent();
        GameScenes.Register(host.Scenes);
        beforeStart?.Invoke(host);
        host.LoadScene(GameScenes.Splash);
        return host;
    }

    [Theory]
    [InlineData(ServicesLayerOutcome.Completes, "production", false)]
    [InlineData(ServicesLayerOutcome.Unreachable, "production", true)]
    [InlineData(ServicesLayerOutcome.Completes, "", true)]
    public void TheServicesStartWithoutHoldingTheSceneAndAFailureIsOnlyLogged(ServicesLayerOutcome outcome, string environment, bool fails)
    {
        using var log = Log.Capture();
        var host = new HeadlessHost();
        using var _ = host;
        host.MakeCurrent();
        host.ServicesLayer.Outcome = outcome;
        host.Scenes.Register("Start", () => new GameObject("Services Startup").AddComponent<ServicesStartup>(s => s.environment = environment));
        host.LoadScene("Start");
        // The start is in flight, and the scene runs on.
        Assert.Equal([environment], host.ServicesLayer.Starts);
        Assert.False(host.ServicesLayer.IsInitialized);
        // Runs one frame past the layer's answer, so either outcome is in: a success sets
        // IsInitialized, a failure leaves it false and logs exactly one entry of warning level or
        // above.
        host.RunFrames(LocalServicesLayer.AnswerFrames + 1);
        Assert.Equal(!fails, host.ServicesLayer.IsInitialized);
        Assert.Equal(fails ? 1 : 0, log.Entries.Count(e => e.Level >= LogLevel.Warning));
        Assert.Equal(fails, log.Contains(LogLevel.Warning, "Services start-up"));
    }

    [Fact]
    public void EachCreationStartsTheServicesOnceMore()
    {
        using var host = StartSplash();
        // StartSplash has loaded the splash once already, so this second load makes two entries in
        // Starts.
        host.LoadScene(GameScenes.Splash);
        host.RunFrames(3);
        Assert.Equal(["production", "production"], host.ServicesLayer.Starts);
        Assert.True(host.ServicesLayer.IsInitialized);
    }

    [Fact]
    public void TheFlyoverPreparesThenPlaysOnceWithItsSoundIntoTheImageWhichKeepsTheLastFrame()
    {
        using var log = Log.Capture();
        using var host = StartSplash();
        // The splash moves on to the main menu after 3 s and the clip runs longer: the timer is
        // stopped to see the clip to its end.
        host.RunFrames(1);
        GameObject.Find("Splash")!.GetComponent<SplashScene>()!.CancelInvoke();
        var video = GameObject.Find("Splash Video")!;
        var image = video.GetComponent<UIRawImage>()!;
        Assert.True(host.RunUntil(() => image.Texture is not null, 600), "the clip never became prepared");
        Assert.True(Application.RunInBackground);
        var player = video.GetComponent<VideoPlayer>()!;
        var sound = video.GetComponent<AudioSource>()!;
        // As neither starts by itself, the IsPlaying checks below show that code started them.
        Assert.False(player.PlayOnAwake);
        Assert.False(sound.PlayOnAwake);
        Assert.Same(player.Texture, image.Texture);
        Assert.Equal((320, 180), (image.Texture!.Width, image.Texture.Height));
        Assert.True(player.IsPlaying);
        Assert.True(player.FrameCount > 20, $"{player.FrameCount} frames");
        Assert.True(sound.IsPlaying);
        // The sound track is as long as the pictures, give or take a frame.
        Assert.InRange(sound.Clip!.Length, player.Length - 0.15f, player.Length + 0.15f);

        var firstFrame = image.Texture.GetPixels32();
        host.RunSeconds(player.Length / 2);
        Assert.True(player.IsPlaying);
        Assert.NotEqual(firstFrame, image.Texture.GetPixels32());
        // Half the clip has run, so this goes 0.2 s past its end, where a looping clip would still
        // be playing.
        host.RunSeconds(player.Length / 2 + 0.2f);
        Assert.False(player.IsPlaying);
        // Frames count from 0, so the last one is FrameCount - 1.
        Assert.Equal(player.FrameCount - 1, player.Frame);
        var lastFrame = image.Texture.GetPixels32();
        host.RunSeconds(1);
        Assert.Equal(lastFrame, image.Texture.GetPixels32());
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
