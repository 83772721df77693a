using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Scenes;
using Cubefront.Game.Terrain;
using Cubefront.Game.Tests.Controls;
using Cubefront.Game.UI;
using Cubefront.Game.UI.Crafting;

namespace Cubefront.Game.Tests.UI;

/// <summary>The crafting grid's recipes, crafts and returns, through the windows' own buttons where a click matters.</summary>
public class CraftingWindowTests
{
    [Theory]
    // The ring also holds the Bench's square, but the Furnace's key comes first.
    [InlineData(CraftingMode.Craft, "Stone Stone Stone  Stone . Stone  Stone Stone Stone", BlockType.Furnace)]
    [InlineData(CraftingMode.Craft, "Stone Stone .  Stone Stone .  . . .", BlockType.Bench)]
    [InlineData(CraftingMode.Craft, ". . .  . Stone Stone  . Stone Stone", BlockType.Bench)]
    // Slots 3, 4, 6 and 7: the grid is read as one line, across the rows' ends.
    [InlineData(CraftingMode.Craft, ". . Stone  Stone . Stone  Stone . .", BlockType.Bench)]
    // "Wood" is the start of "WoodenPick".
    [InlineData(CraftingMode.Craft, "Wood . .  WoodenPick . .  . . .", BlockType.Stick)]
    [InlineData(CraftingMode.Craft, "Stone Stone Stone  . Stick .  . Stick .", BlockType.StonePick)]
    [InlineData(CraftingMode.Craft, "IronBar IronBar . IronBar Stick . . Stick .", BlockType.IronAxe)]
    [InlineData(CraftingMode.Craft, ". Stone .  . Stick .  . Stick .", BlockType.StoneShovel)]
    [InlineData(CraftingMode.Craft, "IronOre . .  Coal . .  . . .", BlockType.Air)]
    [InlineData(CraftingMode.Furnace, "IronOre . .  Coal . .  . . .", BlockType.IronBar)]
    [InlineData(CraftingMode.Furnace, ". . .  . Sand .  . Coal .", BlockType.Glass)]
    [InlineData(CraftingMode.Furnace, "Stone Stone Stone  Stone . Stone  Stone Stone Stone", BlockType.Air)]
    [InlineData(CraftingMode.Craft, ". . .  . . .  . . .", BlockType.Air)]
    public void TheFirstRecipeOfTheModeWhoseKeyAppearsInTheGridIsOffered(CraftingMode mode, string grid, BlockType expected)
    {
        using var rig = new CraftingRig(mode);
        rig.Lay(grid);
        Assert.Equal(expected, rig.Outcome);
        rig.Scene.Host.RunFrames(1);
        Assert.Equal(mode == CraftingMode.Furnace ? "Furnace" : "Crafting", rig.Screen.Title!.Text);
    }

    [Fact]
    public void ClicksFillTheGridFromTheInventoryAndTheOutcomeButtonCraftsTakingFromEverySlot()
    {
        using var rig = new CraftingRig();
        rig.Inventory.AddBlocks(BlockType.Wood, 6);
        rig.Inventory.AddBlocks(BlockType.Coal, 1);
        Assert.Equal(BlockType.Air, rig.Outcome);
        foreach (int slot in new[] { 1, 1, 1, 4, 4, 4 }) rig.Put(slot, BlockType.Wood);
        rig.Put(9, BlockType.Coal);
        Assert.Equal("Wood:3 . . Wood:3 . . . . Coal:1", rig.Slots());
        Assert.Equal(0, rig.Inventory.GetNumBlocksOfType(BlockType.Wood));
        Assert.Equal(BlockType.Stick, rig.Outcome);
        rig.Scene.Host.RunFrames(1);
        Assert.Equal("WoodSide", rig.Screen.SlotButtons[0].NormalSprite);
        Assert.Equal("3", rig.Screen.SlotButtons[0].Transform.Find("Amount")!.GameObject.GetComponent<UILabel>()!.Text);
        Assert.Equal("Stick", GameObject.Find(CraftingWindows.OutcomeName)!.GetComponent<UIImageButton>()!.NormalSprite);

        for (int craft = 0; craft < 3; craft++) Assert.True(rig.Scene.Host.Click(CraftingWindows.OutcomeName));
        // The coal outside the key went into the first craft as well.
        Assert.Equal(". . . . . . . . .", rig.Slots());
        Assert.Equal(BlockType.Air, rig.Outcome);
        Assert.Equal(3, rig.Inventory.GetNumBlocksOfType(BlockType.Stick));
        Assert.Equal(0, rig.Inventory.GetNumBlocksOfType(BlockType.Coal));
        // With nothing to make, the button does nothing.
        Assert.True(rig.Scene.Host.Click(CraftingWindows.OutcomeName));
        Assert.Equal(3, rig.Inventory.GetNumBlocksOfType(BlockType.Stick));
    }

    [Fact]
    public void AnotherBlockReplacesTheSlotsBlocksWhichGoBackAndARightClickTakesThemOut()
    {
        using var rig = new CraftingRig();
        rig.Inventory.AddBlocks(BlockType.Stone, 2);
        rig.Inventory.AddBlocks(BlockType.Wood, 3);
        rig.Put(5, BlockType.Stone);
        rig.Put(5, BlockType.Stone);
        Assert.Equal(0, rig.Inventory.GetNumBlocksOfType(BlockType.Stone));
        rig.Put(5, BlockType.Wood);
        Assert.Equal(2, rig.Inventory.GetNumBlocksOfType(BlockType.Stone));
        Assert.Equal(2, rig.Inventory.GetNumBlocksOfType(BlockType.Wood));
        Assert.Equal(". . . . Wood:1 . . . .", rig.Slots());
        // A block the inventory has none of changes nothing.
        rig.Put(5, BlockType.Sand);
        Assert.Equal(". . . . Wood:1 . . . .", rig.Slots());
        rig.Put(5, BlockType.Stone, mouseButton: 1);
        Assert.Equal(". . . . . . . . .", rig.Slots());
        Assert.Equal(3, rig.Inventory.GetNumBlocksOfType(BlockType.Wood));
        Assert.Equal(2, rig.Inventory.GetNumBlocksOfType(BlockType.Stone));
    }

    [Fact]
    public void CancelReturnsEverySlotAndAFullInventoryRefusesButTheSlotsEmptyAllTheSame()
    {
        using var rig = new CraftingRig();
        rig.Inventory.AddBlocks(BlockType.Stone, 4);
        foreach (int slot in new[] { 1, 2, 4, 5 }) rig.Put(slot, BlockType.Stone);
        Assert.Equal(BlockType.Bench, rig.Outcome);
        Assert.True(rig.Scene.Host.Click("Craft Cancel Button"));
        Assert.Equal(". . . . . . . . .", rig.Slots());
        Assert.Equal(BlockType.Air, rig.Outcome);
        Assert.Equal(4, rig.Inventory.GetNumBlocksOfType(BlockType.Stone));

        rig.Put(1, BlockType.Stone);
        // Sixteen other stacks fill the inventory while the stone is out of it.
        var others = Enum.GetValues<BlockType>().Where(t => t is not (BlockType.Air or BlockType.Stone)).Take(Inventory.INVENTORY_SIZE);
        foreach (var type in others) rig.Inventory.AddBlocks(type, 1);
        Assert.True(rig.Scene.Host.Click("Craft Cancel Button"));
        Assert.Equal(". . . . . . . . .", rig.Slots());
        Assert.Equal(3, rig.Inventory.GetNumBlocksOfType(BlockType.Stone));
        Assert.Equal("Inventory Full", rig.Scene.MessageLine.Text);
        Assert.True(rig.Scene.MessageLine.Enabled);
    }

    [Fact]
    public void TheInventoryWindowShowsFilledStacksInListOrderAndAClickPutsOneOnTheHotBar()
    {
        using var rig = new CraftingRig();
        rig.Inventory.Blocks.AddRange([new(BlockType.Dirt, 0), new(BlockType.Stone, 5), new(BlockType.Glass, 2)]);
        rig.Scene.Host.RunFrames(1);
        var slots = GameObject.Find(CraftingWindows.InventoryName)!.GetComponent<InventoryScreen>()!.SlotButtons;
        string Shown(int i) => slots[i].NormalSprite + ":" + slots[i].Transform.Find("Amount")!.GameObject.GetComponent<UILabel>()!.Text;
        Assert.Equal(["Stone:5", "Glass:2", "Air:0"], new[] { Shown(0), Shown(1), Shown(2) });
        Assert.All(Enumerable.Range(2, slots.Length - 2), i => Assert.Equal("Air:0", Shown(i)));

        Assert.True(rig.Scene.Host.Click("Inventory Slot 2"));
        Assert.Equal(BlockType.Glass, rig.Inventory.CurrentBlock);
        Assert.Equal(BlockType.Glass, rig.Inventory.HotBar[0]);
        // An empty slot does nothing.
        Assert.True(rig.Scene.Host.Click("Inventory Slot 3"));
        Assert.Equal(BlockType.Glass, rig.Inventory.CurrentBlock);
        Assert.Equal(BlockType.Air, rig.Inventory.HotBar[1]);
    }

    [Fact]
    public void OnlyStacksWhoseListIndexIsBelowTheNumberOfSlotsAreShown()
    {
        using var rig = new CraftingRig();
        var types = Enum.GetValues<BlockType>().Where(t => t != BlockType.Air).ToArray();
        // Sixteen empty stacks first leave every slot free, yet the stack after them is not looked at.
        for (int i = 0; i < Inventory.INVENTORY_SIZE; i++) rig.Inventory.Blocks.Add(new BlockStack(types[i], 0));
        rig.Inventory.Blocks.Add(new BlockStack(BlockType.Stone, 7));
        rig.Scene.Host.RunFrames(1);
        var slots = GameObject.Find(CraftingWindows.InventoryName)!.GetComponent<InventoryScreen>()!.SlotButtons;
        Assert.All(slots, s => Assert.Equal("Air", s.NormalSprite));
    }

    [Fact]
    public void TheWindowsStandHiddenInTheRegistryNothingOpensThemAndCloseHidesBoth()
    {
        using var scene = PlayerScene.Create();
        Assert.False(UIManager.CraftingScreen!.ActiveSelf);
        Assert.False(UIManager.InventoryScreen!.ActiveSelf);
        UIManager.OpenCrafting();
        UIManager.OpenFurnace();
        UIManager.ToggleInventory();
        scene.Host.RunFrames(1);
        Assert.False(UIManager.CraftingScreen.ActiveSelf || UIManager.InventoryScreen.ActiveSelf);
        Assert.True(Cursor.Locked);

        UIManager.CraftingScreen.SetActive(true);
        UIManager.InventoryScreen.SetActive(true);
        scene.Host.RunFrames(1);
        Assert.False(Cursor.Locked);
        Assert.False(UIManager.WindowsOpen);
        Assert.True(scene.Host.Click("Close Crafting Button"));
        Assert.False(UIManager.CraftingScreen.ActiveSelf || UIManager.InventoryScreen.ActiveSelf);
        scene.Host.RunFrames(1);
        Assert.True(Cursor.Locked);
    }
}
