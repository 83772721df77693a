using Cubefront.Engine;
using Cubefront.Engine.Desktop;

namespace Cubefront.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    public static TheoryData<string[], string?, int?, string?> Cases => new()
    {
        { [], null, null, null },
        { ["--scene", "Render Test"], "Render Test", null, null },
        { ["--frames", "120", "--screenshot", "out/shot.png", "--scene", "Splash"], "Splash", 120, "out/shot.png" },
        // A screenshot needs a frame to be taken after: the first.
        { ["--screenshot", "shot.png"], null, 1, "shot.png" },
        // Bad counts and strays are skipped, the rest still holds.
        { ["--frames", "-3", "--scene", "Splash"], "Splash", null, null },
        { ["--frames", "ten"], null, null, null },
        { ["--bogus", "--scene"], null, null, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Arguments_are_read_and_bad_ones_skipped(string[] args, string? scene, int? frames, string? screenshot)
    {
        var options = DesktopOptions.Parse(args);

        Assert.Equal((scene, frames, screenshot), (options.Scene, options.Frames, options.ScreenshotPath));
    }

    [Fact]
    public void A_bad_argument_is_logged_with_what_was_given()
    {
        using var log = Log.Capture();

        DesktopOptions.Parse(["--frames", "ten", "--bogus"]);

        Assert.True(log.Contains(LogLevel.Warning, "\"ten\""));
        Assert.True(log.Contains(LogLevel.Warning, "\"--bogus\""));
    }
}
