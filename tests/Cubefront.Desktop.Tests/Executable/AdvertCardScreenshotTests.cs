using System.Globalization;
using Cubefront.Engine.Desktop;

namespace Cubefront.Desktop.Tests;

/// <summary>
/// The desktop's advert card, asked for by the development switch "--show-advert": a full-screen
/// house advert with the maps' fly-over, a countdown and a skip button that skips.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class AdvertCardScreenshotTests(DisplayFixture display)
{
    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void TheCardCoversTheScreenWithTheFlyoverAndTheSkipButton(int width, int height)
    {
        Skip.If(display.Display is null, display.SkipReason);
        using var run = GameRun.Start(display.Display!, "--window", $"{width}x{height}", "--show-advert",
            "--frames", "60", "--screenshot", "shot.png");
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Advert card shown for placement \"Rewarded_Android\"", run.LogText);
        var image = PngImage.Read(run.PathIn("shot.png"));

        // The corners are the card's own dark background, not the splash behind it.
        foreach (var (x, y) in new[] { (5, 5), (width - 5, 5), (5, height - 5), (width / 2, height - 5) })
            Assert.True(ScreenshotChecks.Near(image[x, y], new(14, 18, 26)), $"({x}, {y}) is {image[x, y]}");
        // The skip button's face in the lower right (engine rectangles run from the bottom left).
        var skip = AdCard.SkipButton(width, height);
        var face = image[(int)skip.Center.X, height - (int)skip.Y - 6];
        Assert.True(ScreenshotChecks.Near(face, new(44, 56, 74)), $"the skip button's face is {face}");
        // The fly-over's sky in the upper middle of the picture.
        var (r, g, b) = image[width / 2, (int)(height * 0.2f)];
        Assert.True(b > r + 20 && b > 150, $"no sky in the card's picture: {(r, g, b)}");
    }

    [SkippableFact]
    public void TheSkipButtonSkipsAndNothingIsPaid()
    {
        Skip.If(display.Display is null, display.SkipReason);
        var skip = AdCard.SkipButton(1280, 720);
        string pointer = string.Create(CultureInfo.InvariantCulture, $"pointer={skip.Center.X},{skip.Center.Y}");
        using var run = GameRun.Start(display.Display!, "--show-advert", "--input", $"40-41:{pointer};40:MouseLeft", "--frames", "60");
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Advert card for placement \"Rewarded_Android\" ended: Skipped", run.LogText);
        Assert.DoesNotContain("Rewarded_Android finished", run.LogText);
    }
}
