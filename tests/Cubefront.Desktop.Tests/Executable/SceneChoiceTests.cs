/*
 * Starts the built game through GameRun with unusual input or surroundings, then judges the
 * finished run from outside. By the time GameRun.Start returns, the process has exited, so exit
 * code, console output, log file and screenshot can be read in any order until the run is
 * disposed. A run is started only after the skip check has found a display.
 */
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
    public void AnUnknownSceneIsLoggedAndTheSplashScreenRunsInstead()
    {
        Skip.If(display.Display is null, display.SkipReason);
        using var run = GameRun.Start(display.Display!, "--scene", "NoSuchScene", "--frames", "5", "--screenshot", "x.png");

        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}:\n{run.Output}");
        // LogText is empty when the log file is missing, so this also fails if nothing was logged.
        Assert.Contains("Unknown scene \"NoSuchScene\"", run.LogText);
        Assert.Contains($"Loading scene \"{GameScenes.Splash}\"", run.LogText);
        var image = PngImage.Read(run.PathIn("x.png"));
        // PixelsNear accepts a difference of up to 3 per channel, and at least 101 such pixels are
        // needed.
        Assert.True(PixelsNear(image, SplashSceneBuilder.TitleColor).Count > 100, "The splash title is not on the screen");
    }

    [SkippableFact]
    public void WithoutASoundDeviceTheConsoleSaysSoInOneLine()
    {
        Skip.If(display.Display is null, display.SkipReason);
        using var run = GameRun.Start(display.Display!, "--scene", GameScenes.Splash, "--frames", "3");
        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}:\n{run.Output}");
        // This skip follows the exit code check, so a machine with a sound device still proves
        // that the game ends cleanly.
        Skip.IfNot(run.Output.Contains("No sound device", StringComparison.Ordinal), "This machine has a sound device");

        string[] lines = run.Output.Split('\n');
        Assert.Single(lines, line => line.Contains("No sound device", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains("ALSA", StringComparison.Ordinal) || line.Contains("AUDIO:", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void FoldersThatCannotBeMadeAreLoggedAndTheGamePlaysOnWithoutThem()
    {
        Skip.If(display.Display is null, display.SkipReason);
        // The data and config paths lead through a regular file, so no directory can be created
        // beneath it.
        using var run = GameRun.Start(display.Display!, blockFolders: true, "--map", "Hills", "--frames", "30", "--screenshot", "x.png");

        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}:\n{run.Output}");
        // Checked in the console output because LogText reads from the run's own data folder,
        // which this run is not pointed at.
        Assert.Contains("Cannot create the data folder", run.Output);
        Assert.Contains("Cannot create the configuration folder", run.Output);
        Assert.True(File.Exists(run.PathIn("x.png")), run.Output);
        Assert.Equal(GameRun.BlockerText, File.ReadAllText(run.PathIn(GameRun.BlockerName)));
    }
}
