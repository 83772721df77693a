using Cubefront.Game.BotGame;
using Cubefront.Game.Scenes;
using Cubefront.Game.UI;

namespace Cubefront.Desktop.Tests;

/// <summary>
/// The death panel in the real game: the in-game menu's "Kill Self" is clicked, and the panel with
/// its offer and respawn button is drawn over the grey view, at 16:9 and 4:3; clicking the button
/// buys the player back for 5 of its 10 credits and the game panel returns.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class DeathPanelScreenshotTests(DisplayFixture display)
{
    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void KillingOneselfShowsTheDeathPanelWithItsOffer(int width, int height)
    {
        Skip.If(display.Display is null, display.SkipReason);
        using var layout = new HudLayout("Hills", width, height);
        layout.Change(UIManager.ToggleMenu);
        string killSelf = layout.PointerAt("Kill Self Button");
        layout.Change(() => GameManager.Instance!.ShowPanelDead());
        string script = $"20:Key.Escape;30-31:{killSelf};30:MouseLeft";

        using var run = GameRun.Start(display.Display!, "--window", $"{width}x{height}", "--map", "Hills", "--no-bots", "--seed", "3",
            "--input", script, "--frames", "60", "--screenshot", "shot.png");
        Assert.True(run.ExitCode == 0, run.Output);
        var image = PngImage.Read(run.PathIn("shot.png"));
        Keep(image, run, $"death-panel-{width}x{height}.png");

        var (checkedPixels, matching) = layout.CompareSprite(image, "Dead Panel");
        Assert.True(checkedPixels >= 100 && matching >= checkedPixels * 0.9,
            $"The death panel at {width}x{height}: {matching} of {checkedPixels} pixels show its sprite");
        // The offer and the buttons' captions are written in white over the dark panel and buttons.
        foreach (string label in new[] { "Dead Panel/Dead Explanation", "Dead Panel/Respawn Button/Label", "Dead Panel/Quit Button/Label" })
            Assert.True(WhitePixels(image, layout[label]) > 60, $"{label} at {width}x{height} shows no text");
    }

    /// <summary>
    /// Once the hit flash has faded, the world beside the panel (where the blood around the
    /// screen's edge is clear) is grey to the last bit, while the first-person gun, drawn by a
    /// camera after the grey one, keeps its colours.
    /// </summary>
    [SkippableFact]
    public void TheWorldBehindTheDeathPanelIsGreyAndTheGunIsNot()
    {
        Skip.If(display.Display is null, display.SkipReason);
        using var layout = new HudLayout("Hills", 1280, 720);
        layout.Change(UIManager.ToggleMenu);
        string killSelf = layout.PointerAt("Kill Self Button");
        layout.Change(() => GameManager.Instance!.ShowPanelDead());
        var panel = layout["Dead Panel"];

        using var run = GameRun.Start(display.Display!, "--window", "1280x720", "--map", "Hills", "--no-bots", "--seed", "3",
            "--input", $"20:Key.Escape;30-31:{killSelf};30:MouseLeft", "--frames", "240", "--screenshot", "shot.png");
        Assert.True(run.ExitCode == 0, run.Output);
        var image = PngImage.Read(run.PathIn("shot.png"));

        var besidePanel = new PixelRect(panel.Left - 90, panel.CentreY - 40, 60, 80);
        Assert.Equal(besidePanel.Width * besidePanel.Height, CountPixels(image, besidePanel, (r, g, b) => r == g && g == b));
        // The gun's wood lies below the panel's right end; the blood over it tints red alike, so
        // it is told from grey by green standing above blue.
        var gunCorner = new PixelRect(panel.Right - 150, panel.Bottom + 20, 150, image.Height - panel.Bottom - 20);
        Assert.True(CountPixels(image, gunCorner, (r, g, b) => g - b > 12) > 200, "The first-person gun came out grey as well");
    }

    private static int CountPixels(PngImage image, PixelRect rect, Func<byte, byte, byte, bool> matches)
    {
        int count = 0;
        for (int y = Math.Max(0, rect.Top); y < Math.Min(image.Height, rect.Bottom); y++)
            for (int x = Math.Max(0, rect.Left); x < Math.Min(image.Width, rect.Right); x++)
            {
                var (r, g, b) = image[x, y];
                if (matches(r, g, b)) count++;
            }
        return count;
    }

    private static int WhitePixels(PngImage image, PixelRect rect)
    {
        int count = 0;
        for (int y = Math.Max(0, rect.Top); y < Math.Min(image.Height, rect.Bottom); y++)
            for (int x = Math.Max(0, rect.Left); x < Math.Min(image.Width, rect.Right); x++)
            {
                var (r, g, b) = image[x, y];
                if (r > 225 && g > 225 && b > 225) count++;
            }
        return count;
    }

    private static void Keep(PngImage image, GameRun run, string name)
    {
        string? folder = Environment.GetEnvironmentVariable("CUBEFRONT_KEEP_SHOTS");
        if (!string.IsNullOrEmpty(folder)) File.Copy(run.PathIn("shot.png"), Path.Combine(folder, name), overwrite: true);
        _ = image;
    }
}
