using System.Numerics;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Content;
using Cubefront.Game.Scenes;

namespace Cubefront.Desktop.Tests;

/// <summary>
/// The "Soldier Lineup" scene in the real game: the eight soldiers stand where the scene puts
/// them, each in its own skin, and each name plate above its head reads in the plate's colour,
/// at 16:9 and at 4:3. Where things are on screen is worked out by building the same scene in a
/// headless host of the window's size.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class SoldierLineupTests : IClassFixture<GameRuns>
{
    private readonly DisplayFixture display;
    private readonly GameRuns runs;

    public SoldierLineupTests(DisplayFixture display, GameRuns runs)
    {
        this.display = display;
        this.runs = runs;
    }

    private PngImage Image(int width) =>
        runs.Take(display, $"lineup {width}", "--window", $"{width}x{Height}", "--scene", GameScenes.SoldierLineup, "--frames", "30").Image;

    private const int Height = 720;

    public static TheoryData<int, int> Skins()
    {
        var cases = new TheoryData<int, int>();
        foreach (int width in (int[])[1280, 960])
            for (int number = 0; number < SoldierSkins.Count; number++)
                cases.Add(width, number);
        return cases;
    }

    [SkippableTheory]
    [MemberData(nameof(Skins))]
    public void Each_soldier_wears_its_own_skin(int width, int number)
    {
        var image = Image(width);
        // The thighs, a little above the knee: trouser cloth only, facing the camera.
        var (x, y) = ScreenPoint(width, SoldierLineupScene.PositionOf(number) + new Vector3(0.115f, -0.05f, -0.12f));
        Vector3 seen = Average(image, x, y, 2);
        int nearest = Enumerable.Range(0, SoldierSkins.Count)
            .MinBy(i => Vector3.Distance(seen, Lit(SoldierSkins.TrouserColour(i))));
        Assert.True(nearest == number, $"Soldier {number} at ({x}, {y}) shows {seen}, nearest to skin {nearest}'s uniform");
    }

    [SkippableTheory]
    [MemberData(nameof(Skins))]
    public void Each_soldier_has_its_name_plate_over_its_head(int width, int number)
    {
        var image = Image(width);
        var (x, y) = ScreenPoint(width, SoldierLineupScene.PositionOf(number) + MobTemplates.NamePlateOffset);
        int plate = 0;
        for (int dy = -14; dy <= 14; dy++)
            for (int dx = -50; dx <= 50; dx++)
                if (IsPlateInk(image[x + dx, y + dy])) plate++;
        Assert.True(plate > 30, $"Only {plate} plate pixels around ({x}, {y}) for \"{SoldierLineupScene.NameOf(number)}\"");
    }

    /// <summary>The Red soldiers' plate colour, drawn unlit and unfogged.</summary>
    private static bool IsPlateInk((byte R, byte G, byte B) pixel) =>
        ScreenshotChecks.Near(pixel, (Color32)MobTemplates.RedPlate, 24);

    /// <summary>A front face of the lineup, lit as the scene lights it: ambient plus the sun on a face turned to −z.</summary>
    private static Vector3 Lit(Color32 texel)
    {
        Vector3 towardsSun = -Vector3.Normalize(GameSceneBuilder.SunDirection);
        float sun = MathF.Max(0, Vector3.Dot(-Vector3.UnitZ, towardsSun));
        float light = 0.5f + 0.56f * sun;
        return new Vector3(texel.R, texel.G, texel.B) * MathF.Min(1, light);
    }

    private static Vector3 Average(PngImage image, int x, int y, int radius)
    {
        var sum = Vector3.Zero;
        int count = 0;
        for (int dy = -radius; dy <= radius; dy++)
            for (int dx = -radius; dx <= radius; dx++)
            {
                var (r, g, b) = image[x + dx, y + dy];
                sum += new Vector3(r, g, b);
                count++;
            }
        return sum / count;
    }

    /// <summary>The pixel (top-left origin) of a world point, as the scene's camera in a window of that width shows it.</summary>
    private static (int X, int Y) ScreenPoint(int width, Vector3 world)
    {
        using var host = new HeadlessHost(width: width, height: Height, assetsPath: Path.Combine(Repository.Root, "assets"));
        host.MakeCurrent();
        host.Scenes.Register(GameScenes.SoldierLineup, SoldierLineupScene.Build);
        host.LoadScene(GameScenes.SoldierLineup);
        var point = Camera.Main!.WorldToScreenPoint(world);
        return ((int)point.X, Height - 1 - (int)point.Y);
    }
}
