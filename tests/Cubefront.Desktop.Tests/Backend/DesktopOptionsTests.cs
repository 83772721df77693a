/*
 * Checks how DesktopOptions.Parse turns command-line arguments into a scene, frame count,
 * screenshot path, seed and input steps. A value that cannot be used leaves its option null, and
 * the arguments around it still count. Tests that look for warnings start capturing the log before
 * they parse, since the warning is written during the call.
 */
using Cubefront.Engine;
using Cubefront.Engine.Desktop;

namespace Cubefront.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    /// <summary>
    /// Each row holds the arguments, then the expected scene, frame count and screenshot path. In
    /// the last row "--scene" ends the list without a value, so the scene stays null.
    /// </summary>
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
    public void ArgumentsAreReadAndBadOnesSkipped(string[] args, string? scene, int? frames, string? screenshot)
    {
        var options = DesktopOptions.Parse(args);

        Assert.Equal((scene, frames, screenshot), (options.Scene, options.Frames, options.ScreenshotPath));
    }

    [Fact]
    public void ABadArgumentIsLoggedWithWhatWasGiven()
    {
        using var log = Log.Capture();

        DesktopOptions.Parse(["--frames", "ten", "--bogus"]);

        Assert.True(log.Contains(LogLevel.Warning, "\"ten\""));
        Assert.True(log.Contains(LogLevel.Warning, "\"--bogus\""));
    }

    /// <summary>
    /// The seed may be negative. 99999999999 is all digits but exceeds the largest int, 2147483647,
    /// so it gives null just as "4x" does.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seed", "42" }, 42)]
    [InlineData(new[] { "--seed", "-7" }, -7)]
    [InlineData(new[] { "--seed", "4x" }, null)]
    [InlineData(new[] { "--seed", "99999999999" }, null)]
    [InlineData(new[] { "--seed" }, null)]
    public void TheSeedIsAWholeNumberOrNothing(string[] args, int? seed)
    {
        Assert.Equal(seed, DesktopOptions.Parse(args).Seed);
    }

    [Fact]
    public void InputFromTheCommandLineAndFromFilesIsJoinedInOrder()
    {
        // The random part of the name keeps test runs side by side from sharing a file.
        string file = Path.Combine(Path.GetTempPath(), "cubefront-input-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(file, "# look down, then fire\n10-20:look=1,-5\n30-40:MouseLeft\n");
        try
        {
            var options = DesktopOptions.Parse(["--input", "5:Key.E", "--input-file", file, "--input", "50:Key.R"]);

            // The "#" line yields no step. The file's steps, 10 and 30, stand where "--input-file"
            // does, between the two "--input" values.
            Assert.Equal([5, 10, 30, 50], options.Input.Steps.Select(s => s.FirstFrame));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void AMissingInputFileIsLoggedAndTheRestStillHolds()
    {
        using var log = Log.Capture();

        var options = DesktopOptions.Parse(["--input-file", "/no/such/folder/input.txt", "--input", "5:Key.E", "--seed", "3"]);

        Assert.True(log.Contains(LogLevel.Warning, "\"/no/such/folder/input.txt\""));
        // One step and seed 3 show that parsing went on past the unreadable file.
        Assert.Equal((1, 3), (options.Input.Steps.Count, options.Seed));
    }
}
