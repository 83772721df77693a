using Cubefront.Game.Player;
using Cubefront.Game.Scenes;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;
using Cubefront.Game.UI.Crafting;

namespace Cubefront.Desktop.Tests;

/// <summary>
/// The crafting and inventory windows in the real game, shown by the development switch
/// "--show-crafting" (nothing in the game opens them) and worked by scripted clicks: a stone from
/// the inventory window into four slots of the grid offers a Bench on the outcome button.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class CraftingWindowScreenshotTests(DisplayFixture display)
{
    private const int Frames = 45;

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void ClicksFillTheGridFromTheInventoryAndTheOutcomeShowsTheBench(int width, int height)
    {
        Skip.If(display.Display is null, display.SkipReason);
        using var layout = new HudLayout("Hills", width, height);
        layout.Change(() =>
        {
            UIManager.CraftingScreen!.SetActive(true);
            UIManager.InventoryScreen!.SetActive(true);
        });
        // The frames of the script: a click is a press in one frame and a release over the widget in the next.
        string Click(int frame, string widget) => $"{frame}-{frame + 1}:{layout.PointerAt(widget)};{frame}:MouseLeft";
        string script = string.Join(";",
            Click(20, "Inventory Slot 1"), Click(24, "Crafting Slot 1"), Click(28, "Crafting Slot 2"),
            Click(32, "Crafting Slot 4"), Click(36, "Crafting Slot 5"));

        using var run = GameRun.Start(display.Display!,
            r => File.WriteAllText(Path.Combine(r.DataFolder, "_inventory.txt"), "Stone 4\nWood 2\n"),
            "--window", $"{width}x{height}", "--map", "Hills", "--no-bots", "--seed", "3", "--show-crafting",
            "--input", script, "--frames", Frames.ToString(), "--screenshot", "shot.png");
        Assert.True(run.ExitCode == 0, run.Output);
        var image = PngImage.Read(run.PathIn("shot.png"));
        Assert.Equal((width, height), (image.Width, image.Height));
        // The four stones left the inventory for the grid.
        Assert.Contains("Stone 0", File.ReadAllLines(Path.Combine(run.DataFolder, "_inventory.txt")));

        // What the game should now draw, set on the layout's own windows so that its sprites can be compared.
        layout.Change(() =>
        {
            var screen = UIManager.CraftingScreen!.GetComponent<CraftingScreen>()!;
            foreach (int slot in new[] { 0, 1, 3, 4 })
                screen.SlotButtons[slot].GameObject.GetComponent<CraftingSlotButton>()!.Stack = new BlockStack(BlockType.Stone, 1);
            screen.TryCraft();
            // The run's inventory after its start and the four clicks, in the file's order.
            var inventory = Engine.GameObject.Find("Player")!.GetComponent<Inventory>()!;
            inventory.Blocks.Clear();
            inventory.Blocks.AddRange([new(BlockType.Wood, 2), new(BlockType.Blaster, 1), new(BlockType.Bench, 1), new(BlockType.Stone, 0)]);
        });
        foreach (string widget in new[] { CraftingWindows.OutcomeName, "Crafting Slot 1", "Crafting Slot 5", "Inventory Slot 1", "Inventory Slot 2" })
        {
            var (checkedPixels, matching) = layout.CompareTexelCentres(image, widget);
            Assert.True(checkedPixels > 50 && matching > checkedPixels * 0.8,
                $"{widget} ({layout.SpriteOf(widget)}) at {width}x{height}: {matching} of {checkedPixels} pixels match");
        }
        Assert.Equal("BenchSide", layout.SpriteOf(CraftingWindows.OutcomeName));
        Assert.Equal("WoodSide", layout.SpriteOf("Inventory Slot 1"));
    }
}
