using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;
using Cubefront.Game.Tests.Controls;
using Cubefront.Game.UI;
using Cubefront.Game.UI.Crafting;

namespace Cubefront.Game.Tests.UI;

/// <summary>The game scene with its crafting and inventory windows shown, as a test would show them; the inventory emptied.</summary>
internal sealed class CraftingRig : IDisposable
{
    public CraftingRig(CraftingMode mode = CraftingMode.Craft)
    {
        Scene = PlayerScene.Create();
        Inventory.Blocks.Clear();
        Screen.Mode = mode;
        UIManager.CraftingScreen!.SetActive(true);
        UIManager.InventoryScreen!.SetActive(true);
        // The cursor lock frees the pointer for the windows in this frame.
        Scene.Host.RunFrames(1);
    }

    public PlayerScene Scene { get; }

    public Inventory Inventory => Scene.Inventory;

    public CraftingScreen Screen => UIManager.CraftingScreen!.GetComponent<CraftingScreen>()!;

    public BlockType Outcome => GameObject.Find(Scenes.CraftingWindows.OutcomeName)!.GetComponent<CraftButton>()!.Outcome;

    public CraftingSlotButton Slot(int number) => Screen.SlotButtons[number - 1].GameObject.GetComponent<CraftingSlotButton>()!;

    /// <summary>Clicks slot <paramref name="number"/> (1-9, row by row) with the block made current first.</summary>
    public void Put(int number, BlockType block, int mouseButton = 0)
    {
        Inventory.SetCurrentBlock(block);
        Assert.True(Scene.Host.Click("Crafting Slot " + number, mouseButton));
    }

    /// <summary>Lays out a grid from nine names ("." for an empty slot), one block each, straight into the slots.</summary>
    public void Lay(string grid)
    {
        var names = grid.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(9, names.Length);
        for (int i = 0; i < 9; i++)
            Slot(i + 1).Stack = names[i] == "." ? new BlockStack(BlockType.Air, 0) : new BlockStack(Enum.Parse<BlockType>(names[i]), 1);
        Screen.TryCraft();
    }

    public string Slots() => string.Join(" ", Enumerable.Range(1, 9).Select(n => Slot(n).Stack.Amount == 0 ? "." : $"{Slot(n).Stack.Type}:{Slot(n).Stack.Amount}"));

    public void Dispose() => Scene.Dispose();
}
