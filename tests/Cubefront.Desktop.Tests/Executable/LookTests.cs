using Cubefront.Game.Controls;
using Cubefront.Game.Scenes;

namespace Cubefront.Desktop.Tests;

/// <summary>
/// The real game on Hills, seeded to one spawn point: scripted mouse motion turns the view by the
/// angle the look sensitivity gives, the right way round, and the crosshair and on-screen
/// controls are drawn where the head-up layout puts them. The controls are drawn only with the
/// switch that reports a touch screen; a plain desktop run leaves them out.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class LookTests : IClassFixture<GameRuns>, IClassFixture<HillsHudFixture>
{
    private const string Map = HillsHudFixture.Map;

    // Spawns on the open terraces: trees and slopes fill the middle of the view.
    private const string Seed = "3";

    private const int TurnPixels = 40;

    private readonly DisplayFixture display;
    private readonly GameRuns runs;
    private readonly HudLayout layout;

    public LookTests(DisplayFixture display, GameRuns runs, HillsHudFixture layout)
    {
        this.display = display;
        this.runs = runs;
        this.layout = layout.Hud;
    }

    private PngImage Still => runs.Take(display, "still", "--map", Map, "--no-bots", "--seed", Seed, "--frames", "180", "--touch-controls").Image;

    /// <summary>Ten frames of 4 pixels to the right, well before the screenshot.</summary>
    private PngImage Turned => runs.Take(display, "turned", "--map", Map, "--no-bots", "--seed", Seed, "--frames", "180", "--touch-controls",
        "--input", $"100-109:look={TurnPixels / 10},0").Image;

    private PngImage Desktop => runs.Take(display, "desktop", "--map", Map, "--no-bots", "--seed", Seed, "--frames", "180").Image;

    private static readonly string[] Controls = ["Move Forward", "Move Back", "Move Left", "Move Right", "Jump", "Fire", "Build"];

    private static float ExpectedTurnDegrees =>
        TurnPixels * PlayerController.LookDegreesPerPixel * PlayerController.BaseSensitivity * PlayerController.SensitivityFactor(0);

    [SkippableFact]
    public void MouseMotionToTheRightTurnsTheViewRightByTheSensitivityAngle()
    {
        var still = Still;
        var turned = Turned;
        var region = new ViewRegion(layout["Crosshair"].Grown(8));

        float best = 0, bestScore = -1;
        for (float yaw = -30; yaw <= 30; yaw += 0.25f)
        {
            float score = region.Agreement(still, turned, yaw);
            if (score > bestScore) (best, bestScore) = (yaw, score);
        }
        float unturned = region.Agreement(still, turned, 0);
        float mirrored = region.Agreement(still, turned, -ExpectedTurnDegrees);

        Assert.True(Math.Abs(best - ExpectedTurnDegrees) <= 0.75f,
            $"The view turned {best}° (agreement {bestScore:P0}), expected {ExpectedTurnDegrees}° to the right");
        Assert.True(bestScore > 0.6f, $"Only {bestScore:P0} of the view agrees with the turned still picture");
        Assert.True(bestScore - unturned > 0.25f && bestScore - mirrored > 0.25f,
            $"Turned {bestScore:P0}, not turned {unturned:P0}, turned left {mirrored:P0}: the turn does not stand out");
    }

    [SkippableTheory]
    // The crosshair's strokes are thin: few of its pixels lie inside a patch of one colour.
    [InlineData("Crosshair", 12)]
    [InlineData("Move Forward", 100)]
    [InlineData("Move Back", 100)]
    [InlineData("Move Left", 100)]
    [InlineData("Move Right", 100)]
    [InlineData("Jump", 100)]
    [InlineData("Fire", 100)]
    [InlineData("Build", 100)]
    public void TheCrosshairAndEachOnScreenControlAreDrawnAtTheirPlace(string widget, int checkable)
    {
        var (checkedPixels, matching) = layout.CompareSprite(Still, widget);

        Assert.True(checkedPixels >= checkable, $"{widget}: only {checkedPixels} pixels of its sprite could be checked");
        Assert.True(matching >= checkedPixels * 0.95,
            $"{widget}: {matching} of {checkedPixels} pixels at {layout[widget]} show its sprite \"{layout.SpriteOf(widget)}\"");
    }

    [SkippableFact]
    public void WithoutATouchScreenOnlyTheCrosshairIsDrawnAndNoControl()
    {
        var image = Desktop;
        var (crosshairChecked, crosshairMatching) = layout.CompareSprite(image, "Crosshair");
        Assert.True(crosshairMatching >= crosshairChecked * 0.95, $"The crosshair: {crosshairMatching} of {crosshairChecked} pixels show it");
        foreach (string widget in Controls)
        {
            var (checkedPixels, matching) = layout.CompareSprite(image, widget);
            Assert.True(matching < checkedPixels * 0.5, $"{widget}: {matching} of {checkedPixels} pixels show its sprite on a desktop without touch");
        }
    }

    [SkippableFact]
    public void TheControlsStayInPlaceWhenTheViewTurns()
    {
        foreach (string widget in new[] { "Crosshair", "Move Forward", "Jump", "Fire", "Build" })
        {
            var (checkedPixels, matching) = layout.CompareSprite(Turned, widget);
            Assert.True(matching >= checkedPixels * 0.95, $"{widget}: {matching} of {checkedPixels} pixels show its sprite after the turn");
        }
    }
}
