using Cubefront.Engine;
using Cubefront.Game.Scenes;
using static Cubefront.Desktop.Tests.ScreenshotChecks;

namespace Cubefront.Desktop.Tests;

[Collection(DesktopCollection.Name)]
public sealed class SceneChoiceTests
{
    private readonly DisplayFixture display;

    public SceneChoiceTests(DisplayFixture display) => this.display = display;

    [SkippableFact]
    public void An_unknown_scene_is_logged_and_the_splash_screen_runs_instead()
    {
        Skip.If(display.Display is null, display.SkipReason);
        using var run = GameRun.Start(display.Display!, "--scene", "NoSuchScene", "--frames", "5", "--screenshot", "x.png");

        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}:\n{run.Output}");
        Assert.Contains("Unknown scene \"NoSuchScene\"", run.LogText);
        Assert.Contains($"Loading scene \"{GameScenes.Splash}\"", run.LogText);
        var image = PngImage.Read(run.PathIn("x.png"));
        Assert.True(PixelsNear(image, SplashSceneBuilder.TitleColor).Count > 100, "The splash title is not on the screen");
    }
}
