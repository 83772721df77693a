using System.Globalization;
using Cubefront.Engine;
using Cubefront.Game.Scenes;
using Cubefront.Game.Tests.Support;
using static Cubefront.Desktop.Tests.ScreenshotChecks;

namespace Cubefront.Desktop.Tests;

/// <summary>
/// Every front-end screen, and each panel of the main menu, drawn by the real game at 16:9, 4:3 and
/// 1920 × 1080: it runs clean, every text fits its box as the font measures it, the titles show, and
/// the pictures and 3D gun previews are drawn where the layout puts them.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class FrontEndScreenshotTests(DisplayFixture display)
{
    private const int Frames = 24;

    private static readonly Dictionary<string, object> prefs = new()
    {
        ["Playername"] = "Ada Lovelace",
        ["Credits"] = 24,
        ["Singleplayer"] = 1,
        ["Map"] = "Hills",
        ["WorldName"] = "My World",
        ["Sensitivity"] = -2,
    };

    public static TheoryData<string, string, int, int> Screens()
    {
        var data = new TheoryData<string, string, int, int>();
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1920, 1080) })
        {
            foreach (string scene in new[] { GameScenes.Splash, GameScenes.SetName, GameScenes.MapSelect, GameScenes.EditClass,
                         GameScenes.ServerList, GameScenes.ConnectionLost, GameScenes.Promotion })
                data.Add(scene, "", width, height);
            // Clicks one after the other: the carousels step on to an entry the credits do not reach.
            foreach (string button in new[] { "", "Weapons Button|Next Weapon Button", "Skins Button|Next Skin Button", "Options Button" })
                data.Add(GameScenes.MainMenu, button, width, height);
        }
        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(Screens))]
    public void TheScreenIsDrawnWholeWithEveryTextInsideItsBox(string scene, string click, int width, int height)
    {
        Skip.If(display.Display is null, display.SkipReason);
        using var master = TestMasterServer.Listing(
            TestMasterServer.Entry("203.0.113.5", "Friday Night Frag", 3, 8, "City", 1),
            TestMasterServer.Entry("203.0.113.6", "Full House", 8, 8, "TwoFort", 2),
            TestMasterServer.Entry("games.example.org", "Snowball Fight", 0, 16, "Winter", 0));
        using var layout = new FrontEndLayout(scene, width, height, prefs);
        var arguments = new List<string> { "--scene", scene, "--window", $"{width}x{height}", "--frames", Frames.ToString(CultureInfo.InvariantCulture),
            "--screenshot", "shot.png", "--master-server", $"127.0.0.1:{master.Port}" };
        if (click.Length > 0)
        {
            var script = new List<string>();
            int frame = 6;
            foreach (string button in click.Split('|'))
            {
                script.Add(layout.ClickAt(frame, button));
                layout.Click(button);
                frame += 4;
            }
            arguments.AddRange(["--input", string.Join(";", script)]);
        }

        using var run = GameRun.Start(display.Display!, r => FrontEndLayout.WritePrefs(r, prefs), [.. arguments]);

        Keep(run, $"{scene}{(click.Length > 0 ? " " + click.Split('|')[0] : "")} {width}x{height}");
        Assert.True(run.ExitCode == 0, run.Output);
        string log = run.LogText;
        Assert.DoesNotContain("[Error]", log);
        Assert.DoesNotContain("wider than its box", log);
        Assert.Contains($"Loading scene \"{scene}\"", log);
        var image = PngImage.Read(run.PathIn("shot.png"));
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.True(PixelsNear(image, SplashSceneBuilder.TitleColor).Count > 100, "no title is drawn");
        if (scene == GameScenes.EditClass)
            foreach (var row in new[] { 0, 2, 4 })
                Assert.True(DarkPixels(image, layout.Row("Gun Grid", row, "Gun Drop")) > 150 * width / 1280,
                    $"the gun preview of row {row} is not drawn");
        if (scene == GameScenes.MapSelect)
            for (int card = 0; card < 4; card++)
                Assert.True(DistinctColours(image, layout.Row("Map Grid", card, "Map Image")) > 30, $"map picture {card} is not drawn");
        if (scene == GameScenes.ServerList) Assert.Contains("Found 3 servers", log);
        if (scene == GameScenes.MainMenu)
        {
            // The preview figure from its knees to its shoulders, which the plain sky behind it would not fill.
            var figure = MainMenuSceneBuilder.FigurePosition;
            var body = layout.InView(figure + new System.Numerics.Vector3(-0.2f, 0.5f, 0), figure + new System.Numerics.Vector3(0.2f, 1.4f, 0));
            Assert.True(UnlikeTheSky(image, body) > body.Width * body.Height / 2, $"the preview figure is not drawn at {body}");
        }
    }

    /// <summary>With CUBEFRONT_SCREENSHOTS naming a folder, the screenshots are kept there to be looked at.</summary>
    private static void Keep(GameRun run, string name)
    {
        if (Environment.GetEnvironmentVariable("CUBEFRONT_SCREENSHOTS") is not { Length: > 0 } folder) return;
        Directory.CreateDirectory(folder);
        if (File.Exists(run.PathIn("shot.png"))) File.Copy(run.PathIn("shot.png"), Path.Combine(folder, name + ".png"), overwrite: true);
        File.WriteAllText(Path.Combine(folder, name + ".log"), run.LogText);
    }

    /// <summary>Pixels of the rectangle unlike the sky at the window's right edge on their row (the sky changes only from top to bottom).</summary>
    private static int UnlikeTheSky(PngImage image, PixelRect rect)
    {
        int unlike = 0;
        for (int y = Math.Max(0, rect.Top); y < Math.Min(image.Height, rect.Bottom); y++)
        {
            var sky = image[image.Width - 3, y];
            for (int x = Math.Max(0, rect.Left); x < Math.Min(image.Width, rect.Right); x++)
            {
                var (r, g, b) = image[x, y];
                if (Math.Abs(r - sky.R) + Math.Abs(g - sky.G) + Math.Abs(b - sky.B) > 40) unlike++;
            }
        }
        return unlike;
    }

    /// <summary>Pixels darker than the light rows behind the guns.</summary>
    private static int DarkPixels(PngImage image, PixelRect rect)
    {
        int dark = 0;
        for (int y = rect.Top; y < rect.Bottom; y++)
        for (int x = rect.Left; x < rect.Right; x++)
        {
            var (r, g, b) = image[x, y];
            if (r + g + b < 330) dark++;
        }
        return dark;
    }

    private static int DistinctColours(PngImage image, PixelRect rect)
    {
        var colours = new HashSet<int>();
        for (int y = rect.Top; y < rect.Bottom; y++)
        for (int x = rect.Left; x < rect.Right; x++)
        {
            var (r, g, b) = image[x, y];
            colours.Add(r << 16 | g << 8 | b);
        }
        return colours.Count;
    }
}
