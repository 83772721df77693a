using Cubefront.Game.Scenes;

namespace Cubefront.Desktop.Tests;

/// <summary>The splash screen's fly-over clip plays in the real game: the picture behind the title is the clip's, and it moves.</summary>
[Collection(DesktopCollection.Name)]
public sealed class SplashVideoScreenshotTests(DisplayFixture display)
{
    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void TheFlyoverFillsTheScreenBehindTheTitleAndMoves(int width, int height)
    {
        Skip.If(display.Display is null, display.SkipReason);
        var early = Shot(width, height, frames: 12);
        // Well inside the splash's three seconds, even on a loaded machine.
        var later = Shot(width, height, frames: 80);
        // The clip's sky and grass, not the plain background: many colours in the lower half.
        var (skyish, grassy) = (0, 0);
        int changed = 0, compared = 0;
        for (int y = 0; y < height; y += 4)
        for (int x = 0; x < width; x += 4)
        {
            var (r, g, b) = later[x, y];
            if (y < height / 4 && b > r + 20) skyish++;
            if (y > height * 3 / 4 && g > r + 20 && g > b) grassy++;
            var before = early[x, y];
            compared++;
            if (Math.Abs(before.R - r) + Math.Abs(before.G - g) + Math.Abs(before.B - b) > 30) changed++;
        }
        int quarter = width * height / 64;
        Assert.True(skyish > quarter / 2, $"{skyish} sky pixels in the top quarter at {width}x{height}");
        Assert.True(grassy > quarter / 2, $"{grassy} grass pixels in the bottom quarter at {width}x{height}");
        Assert.True(changed > compared / 20, $"only {changed} of {compared} pixels changed between frame 12 and 80: the clip does not play");
    }

    private PngImage Shot(int width, int height, int frames)
    {
        using var run = GameRun.Start(display.Display!, "--window", $"{width}x{height}", "--scene", GameScenes.Splash,
            "--frames", frames.ToString(), "--screenshot", "shot.png");
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.DoesNotContain("[Error]", run.LogText);
        return PngImage.Read(run.PathIn("shot.png"));
    }
}
