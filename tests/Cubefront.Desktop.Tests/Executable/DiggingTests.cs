using System.Globalization;
using System.Text.RegularExpressions;
using Cubefront.Engine;
using static Cubefront.Desktop.Tests.ScreenshotChecks;

namespace Cubefront.Desktop.Tests;

/// <summary>
/// The real game on Hills, seeded to one spawn point, looking down at the grass in front: the
/// head-up display shows the ammunition, the build points and the hot bar, and holding the left
/// mouse button digs a hole that the screenshot shows, compared with the same run without firing.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class DiggingTests : IClassFixture<GameRuns>, IClassFixture<HillsHudFixture>
{
    private const string Map = HillsHudFixture.Map;

    // Spawns on open grass, with soil under it to dig.
    private const string Seed = "3";

    private const string Frames = "360";

    /// <summary>
    /// Looks down at the ground ahead, by frame, with the mouse moved straight down and up. The view
    /// is pressed down to the bound (90°) and lifted 42°, before firing and again after it, so the
    /// kick of however many shots the wall clock let through is undone and both runs end on the
    /// same view.
    /// </summary>
    private const string Aim = "40-55:look=0,-40;70-85:look=0,7;260-275:look=0,-40;290-305:look=0,7";

    private const string Fire = "100-250:MouseLeft";

    private readonly DisplayFixture display;
    private readonly GameRuns runs;
    private readonly HudLayout layout;

    public DiggingTests(DisplayFixture display, GameRuns runs, HillsHudFixture layout)
    {
        this.display = display;
        this.runs = runs;
        this.layout = layout.Hud;
    }

    private PngImage Aimed => runs.Take(display, "aimed", "--map", Map, "--no-bots", "--seed", Seed, "--frames", Frames, "--input", Aim).Image;

    private PngImage Dug => DugRun.Image;

    private (GameRun Run, PngImage Image) DugRun => runs.Take(display, "dug", "--map", Map, "--no-bots", "--seed", Seed, "--frames", Frames, "--input", Aim + ";" + Fire);

    [SkippableTheory]
    [InlineData("Current Block Frame")]
    [InlineData("Hot Bar Frame 1")]
    [InlineData("Hot Bar Frame 2")]
    [InlineData("Hot Bar Frame 3")]
    [InlineData("Hot Bar Frame 4")]
    public void TheBuildPointAndHotBarFramesAreDrawn(string widget)
    {
        foreach (var image in new[] { Aimed, Dug })
        {
            var (checkedPixels, matching) = layout.CompareSprite(image, widget);
            Assert.True(checkedPixels >= 100, $"{widget}: only {checkedPixels} pixels of its sprite could be checked");
            Assert.True(matching >= checkedPixels * 0.95,
                $"{widget}: {matching} of {checkedPixels} pixels at {layout[widget]} show its sprite \"{layout.SpriteOf(widget)}\"");
        }
    }

    /// <summary>Firing spends rounds and digging earns build points, so both labels show other text afterwards.</summary>
    [SkippableTheory]
    [InlineData("Ammo Display/Label")]
    [InlineData("Current Block Frame/Build Points")]
    public void TheAmmunitionAndBuildPointLabelsShowTextThatFiringChanges(string label)
    {
        PixelRect rect = layout[label];
        int before = TextPixels(Aimed, rect), after = TextPixels(Dug, rect);
        int changed = Differing(Aimed, Dug, rect);

        Assert.True(before >= 20 && after >= 20, $"{label} at {rect}: {before} and {after} pixels of white text");
        Assert.True(changed >= 20, $"{label} at {rect}: only {changed} pixels changed after firing");
    }

    [SkippableFact]
    public void FiringAtTheGroundDigsAHoleUnderTheCrosshair()
    {
        var aimed = Aimed;
        var dug = Dug;
        PixelRect crosshair = layout["Crosshair"];
        // The crosshair grows while firing; leave out the most it can cover.
        var region = new ViewRegion(crosshair.Grown(crosshair.Width * 2));
        var aroundAim = new PixelRect(crosshair.CentreX - 160, crosshair.CentreY - 120, 320, 240);
        int near = 0, nearChanged = 0, far = 0, farChanged = 0;
        double lightBefore = 0, lightAfter = 0;
        for (int y = ViewRegion.Top; y < ViewRegion.Bottom; y++)
        for (int x = ViewRegion.Left; x < ViewRegion.Right; x++)
        {
            if (!region.Contains(x, y)) continue;
            bool changed = !Near(dug[x, y], Colour(aimed[x, y]), 10);
            if (aroundAim.Contains(x, y))
            {
                near++;
                if (!changed) continue;
                nearChanged++;
                lightBefore += Light(aimed[x, y]);
                lightAfter += Light(dug[x, y]);
            }
            else if (x < aroundAim.Left - 60 || x >= aroundAim.Right + 60)
            {
                far++;
                if (changed) farChanged++;
            }
        }

        Assert.True(nearChanged > near / 8, $"Only {nearChanged} of {near} pixels around the aim changed after firing");
        Assert.True(farChanged < far / 50, $"{farChanged} of {far} pixels far to the sides changed: the view itself moved");
        Assert.True(lightAfter / nearChanged < lightBefore / nearChanged - 10,
            $"The changed pixels are not darker: {lightBefore / nearChanged:F0} before, {lightAfter / nearChanged:F0} after");
    }

    /// <summary>
    /// The dug chunks' re-meshing is play: the frame summary's steady frames start once the ring
    /// has filled, before the firing, not after the last mesh the digging uploaded, and frames
    /// that uploaded a mesh are among them.
    /// </summary>
    [SkippableFact]
    public void TheFrameSummaryKeepsTheDiggingInItsSteadyFrames()
    {
        var run = DugRun.Run;
        var summary = Regex.Match(run.Output,
            @"over (\d+) steady frames \(frames (\d+)-" + Frames + @", after the (ring filled in frame \d+|warm-up)[^)]*\).*\((\d+) in the (\d+) frames that uploaded no mesh");
        Assert.True(summary.Success, $"No frame summary with a filled ring in the output:\n{run.Output}");
        int steady = Number(summary.Groups[1]), first = Number(summary.Groups[2]), quiet = Number(summary.Groups[5]);

        Assert.True(first < 100, $"The steady frames start at frame {first}, after the firing began (frame 100)");
        Assert.True(quiet < steady, $"None of the {steady} steady frames uploaded a mesh, though the firing dug");
    }

    private static int Number(Group group) => int.Parse(group.Value, CultureInfo.InvariantCulture);

    private static Color32 Colour((byte R, byte G, byte B) pixel) => new(pixel.R, pixel.G, pixel.B);

    private static double Light((byte R, byte G, byte B) pixel) => 0.299 * pixel.R + 0.587 * pixel.G + 0.114 * pixel.B;

    private static int TextPixels(PngImage image, PixelRect rect)
    {
        int count = 0;
        for (int y = rect.Top; y < rect.Bottom; y++)
        for (int x = rect.Left; x < rect.Right; x++)
        {
            var (r, g, b) = image[x, y];
            if (r > 225 && g > 225 && b > 225) count++;
        }
        return count;
    }

    private static int Differing(PngImage a, PngImage b, PixelRect rect)
    {
        int count = 0;
        for (int y = rect.Top; y < rect.Bottom; y++)
        for (int x = rect.Left; x < rect.Right; x++)
            if (!Near(a[x, y], Colour(b[x, y]), 10)) count++;
        return count;
    }
}
