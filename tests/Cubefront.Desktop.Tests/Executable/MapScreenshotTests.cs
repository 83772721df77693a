using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.Scenes;
using Cubefront.Game.Terrain;
using static Cubefront.Desktop.Tests.ScreenshotChecks;

namespace Cubefront.Desktop.Tests;

/// <summary>
/// Plays each built-in map in the real game ("--map NAME") until its ring is full and checks the
/// screenshot: the map's sky above, textured ground below, and the same picture when every chunk in
/// view is drawn ("--no-occlusion"). (The fog settings are checked headless.)
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class MapScreenshotTests : IClassFixture<MapScreenshotTests.Shots>
{
    private const int Frames = 180;
    private readonly DisplayFixture display;
    private readonly Shots shots;

    public MapScreenshotTests(DisplayFixture display, Shots shots)
    {
        this.display = display;
        this.shots = shots;
    }

    public static TheoryData<string> Maps => new(World.Maps);

    /// <summary>
    /// The seed of each map's run. Unseeded, the spawn point is drawn at random; every one looks out
    /// over open ground, but some stand under a tree (City's park), which hides the sky; each seed
    /// here picks a spawn point with sky above as well.
    /// </summary>
    private static readonly Dictionary<string, (int Seed, string Spawn)> seeds = new()
    {
        ["City"] = (1, "(-57.5, 0.5, -11.5)"), // the street, buildings to the right
        ["Hills"] = (3, "(-35.5, -0.5, -25.5)"), // grass terraces and trees
        ["TwoFort"] = (6, "(-13.5, 3.5, 6.5)"), // the sand between the forts
        ["Winter"] = (5, "(50.5, 2.5, -11.5)"), // snowy slopes and pines
    };

    /// <summary>One run per map, shared by the checks.</summary>
    public sealed class Shots : IDisposable
    {
        private readonly Dictionary<(string, bool), (GameRun Run, PngImage? Image)> taken = new();

        /// <summary>The map's shot; with <paramref name="drawHidden"/>, one that draws every chunk in view.</summary>
        public (GameRun Run, PngImage? Image) Take(DisplayFixture display, string map, bool drawHidden = false)
        {
            if (taken.TryGetValue((map, drawHidden), out var shot)) return shot;
            Assert.True(seeds.ContainsKey(map), $"{map} has no seed: pick one whose spawn point looks out at sky and ground");
            string[] arguments = ["--map", map, "--no-bots", "--seed", seeds[map].Seed.ToString(), "--frames", Frames.ToString(), "--screenshot", $"shots/{map}.png"];
            var run = GameRun.Start(display.Display!, drawHidden ? [.. arguments, "--no-occlusion"] : arguments);
            string path = run.PathIn($"shots/{map}.png");
            shot = (run, File.Exists(path) ? PngImage.Read(path) : null);
            taken[(map, drawHidden)] = shot;
            return shot;
        }

        public void Dispose()
        {
            foreach (var (run, _) in taken.Values) run.Dispose();
        }
    }

    private PngImage Image(string map, bool drawHidden = false)
    {
        Skip.If(display.Display is null, display.SkipReason);
        var (run, image) = shots.Take(display, map, drawHidden);
        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}:\n{run.Output}");
        Assert.True(image is not null, $"No screenshot was written:\n{run.Output}");
        Assert.Contains("There were 2197 chunks", run.LogText);
        // The view checked is the one the seed was chosen for.
        Assert.Contains("The player spawns at " + seeds[map].Spawn, run.LogText);
        return image!;
    }

    [SkippableTheory]
    [MemberData(nameof(Maps))]
    public void ThePictureIsNotOneColour(string map)
    {
        var image = Image(map);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(DistinctColours(image) > 100, $"{map}: the picture is (nearly) one colour");
    }

    [SkippableTheory]
    [MemberData(nameof(Maps))]
    public void TheSkyOfTheMapShowsInTheUpperHalf(string map)
    {
        // Buildings and trees may still hide part of the sky; what shows must be this map's sky.
        var image = Image(map);
        SkyDescription sky = MapSky(map);
        Vector3 towardsSun = sky.SunPosition ?? -Vector3.Normalize(GameSceneBuilder.SunDirection);
        int samples = 0, matching = 0;
        for (int y = 2; y < image.Height / 2 - 20; y += 6)
            for (int x = 2; x < image.Width; x += 12, samples++)
                if (Near(image[x, y], (Color32)sky.Sample(ViewDirection(image, x, y), towardsSun))) matching++;

        Assert.True(matching > samples / 20, $"{map}: only {matching} of {samples} upper pixels show the map's sky");
    }

    [SkippableTheory]
    [MemberData(nameof(Maps))]
    public void TexturedGroundAndNoSkyFillTheBottom(string map)
    {
        var image = Image(map);
        SkyDescription sky = MapSky(map);
        var groundColours = new HashSet<(byte, byte, byte)>();
        int samples = 0, skyBelow = 0;
        for (int y = image.Height - 80; y < image.Height; y += 2)
            for (int x = 0; x < image.Width; x += 4, samples++)
            {
                groundColours.Add(image[x, y]);
                if (Near(image[x, y], (Color32)sky.Sample(ViewDirection(image, x, y), Vector3.Zero))) skyBelow++;
            }

        Assert.True(groundColours.Count > 12, $"{map}: the ground shows only {groundColours.Count} colours");
        Assert.True(skyBelow < samples / 20, $"{map}: {skyBelow} of {samples} ground pixels are sky coloured");
    }

    [SkippableTheory]
    [MemberData(nameof(Maps))]
    public void LeavingOutWhatTerrainHidesLeavesThePictureAsItIs(string map)
    {
        var culled = Image(map);
        var full = Image(map, drawHidden: true);
        int differing = 0;
        for (int y = 0; y < culled.Height; y++)
            for (int x = 0; x < culled.Width; x++)
            {
                var (r, g, b) = full[x, y];
                if (!Near(culled[x, y], new Color32(r, g, b, 255))) differing++;
            }
        // A pixel here and there may round differently where the draws split otherwise; nothing more.
        Assert.True(differing <= culled.Width * culled.Height / 1000, $"{map}: {differing} pixels differ from the picture with every chunk drawn");
    }

    private static SkyDescription MapSky(string map)
    {
        string level = File.ReadAllText(Path.Combine(Repository.Root, "assets", "Maps", map + "_level.txt"));
        int index = int.Parse(level.Split(';')[5]);
        return SkyBoxes.CreateAll()[index].Sky!;
    }

    /// <summary>The world direction through a pixel (top-left origin) of the player's unturned camera.</summary>
    private static Vector3 ViewDirection(PngImage image, int x, int y)
    {
        float vx = (x + 0.5f) / image.Width, vy = 1f - (y + 0.5f) / image.Height;
        float tanHalf = MathF.Tan(GameSceneBuilder.FieldOfView * 0.5f * MathF.PI / 180f);
        float aspect = (float)image.Width / image.Height;
        return Vector3.Normalize(new Vector3((2 * vx - 1) * tanHalf * aspect, (2 * vy - 1) * tanHalf, 1f));
    }
}
