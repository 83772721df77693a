namespace Cubefront.Desktop.Tests;

/// <summary>
/// The real game on Hills in windows of three shapes, touch controls shown: every head-up
/// widget group is drawn whole at the place the layout gives it, so none covers another.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class HudShapeTests : IClassFixture<GameRuns>
{
    private const string Map = "Hills";

    // Spawns on the open terraces.
    private const string Seed = "3";

    private readonly DisplayFixture display;
    private readonly GameRuns runs;

    public HudShapeTests(DisplayFixture display, GameRuns runs)
    {
        this.display = display;
        this.runs = runs;
    }

    /// <summary>
    /// Widgets with enough pixels of one colour in their sprites to check, one or more per group
    /// (the ammunition frame is all under its label, so it is left to the headless layout test).
    /// </summary>
    public static TheoryData<int, int, string> Widgets()
    {
        string[] widgets =
        [
            "Move Forward", "Move Back", "Move Left", "Move Right", "Jump", "Fire", "Build",
            "Menu Button", "Current Block Frame",
            "Hot Bar Frame 1", "Hot Bar Frame 2", "Hot Bar Frame 3", "Hot Bar Frame 4",
        ];
        var data = new TheoryData<int, int, string>();
        foreach (var (width, height) in new[] { (800, 600), (1280, 1024), (2560, 1080) })
            foreach (string widget in widgets)
                data.Add(width, height, widget);
        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(Widgets))]
    public void EachWidgetIsDrawnWholeAtItsPlace(int width, int height, string widget)
    {
        var image = runs.Take(display, $"{width}x{height}", "--map", Map, "--seed", Seed, "--frames", "150",
            "--window", $"{width}x{height}", "--touch-controls").Image;
        Assert.Equal((width, height), (image.Width, image.Height));
        using var layout = new HudLayout(Map, width, height);

        var (checkedPixels, matching) = layout.CompareSprite(image, widget);

        Assert.True(checkedPixels >= 40, $"{widget}: only {checkedPixels} pixels of its sprite could be checked");
        // Whole: a widget that another covers even at one corner loses a few of its pixels, no more.
        Assert.True(matching >= checkedPixels * 0.998,
            $"{widget} at {width} × {height}: {matching} of {checkedPixels} pixels at {layout[widget]} show its sprite \"{layout.SpriteOf(widget)}\"");
    }
}
