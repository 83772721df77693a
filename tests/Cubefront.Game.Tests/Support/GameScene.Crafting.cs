using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Scenes;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;
using Cubefront.Game.UI.Crafting;

namespace Cubefront.Game.Tests.Support;

/// <summary>Steps and parts for the crafting and inventory windows, which nothing in the game opens: a test shows them.</summary>
public sealed partial class GameScene
{
    public CraftingScreen CraftingScreen => Find<CraftingScreen>(CraftingWindows.CraftingName);

    public InventoryScreen InventoryScreen => Find<InventoryScreen>(CraftingWindows.InventoryName);

    /// <summary>What the outcome button would make now; Air when nothing.</summary>
    public BlockType Outcome => Find<CraftButton>(CraftingWindows.OutcomeName).Outcome;

    /// <summary>Shows both windows in <paramref name="mode"/> over an emptied inventory and runs the frame in which the cursor is freed for them.</summary>
    public void ShowCraftingWindows(CraftingMode mode = CraftingMode.Craft)
    {
        Inventory.Blocks.Clear();
        Host.MakeCurrent();
        UIManager.CraftingScreen!.SetActive(true);
        UIManager.InventoryScreen!.SetActive(true);
        CraftingScreen.Mode = mode;
        Frames(1);
    }

    /// <summary>Slot <paramref name="number"/> of the grid, 1 to 9 row by row.</summary>
    public CraftingSlotButton CraftingSlot(int number) => CraftingScreen.SlotButtons[number - 1].GameObject.GetComponent<CraftingSlotButton>()!;

    /// <summary>Makes the block current, then clicks grid slot <paramref name="number"/> with that mouse button.</summary>
    public void PutInSlot(int number, BlockType block, int mouseButton = LeftButton)
    {
        Inventory.SetCurrentBlock(block);
        Assert.True(Host.Click("Crafting Slot " + number, mouseButton), $"Crafting Slot {number} could not be clicked");
    }

    /// <summary>Lays the grid straight into the slots from nine type names ("." an empty slot), one block each, and matches it.</summary>
    public void LayGrid(string grid)
    {
        var names = grid.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(9, names.Length);
        for (int i = 0; i < 9; i++)
            CraftingSlot(i + 1).Stack = names[i] == "." ? new BlockStack(BlockType.Air, 0) : new BlockStack(Enum.Parse<BlockType>(names[i]), 1);
        CraftingScreen.TryCraft();
    }

    /// <summary>The grid as "Type:amount" per slot, "." for an empty one.</summary>
    public string GridText() => string.Join(" ", Enumerable.Range(1, 9).Select(n =>
        CraftingSlot(n).Stack is { Amount: > 0 } stack ? $"{stack.Type}:{stack.Amount}" : "."));
}
