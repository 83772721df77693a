/*
 * Exercises crafting from laying blocks in the nine slots to taking the outcome, cancelling, and
 * the inventory window beside it. Each test makes its own scene and, except for the last, shows
 * the windows before it touches a slot or button. Blocks move between the inventory and the grid,
 * so the tests count both sides after a step to show where they went. Outcomes and counts are read
 * straight after a click, while sprites, labels and the cursor lock are read after a frame has
 * run.
 */
using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Scenes;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;
using Cubefront.Game.UI.Crafting;

namespace Cubefront.Game.Tests.UI;

/// <summary>The crafting grid's recipes, crafts and returns, through the windows' own buttons where a click matters.</summary>
public class CraftingWindowTests
{
    /// <summary>
    /// Each string gives the nine slots row by row, with a dot for an empty one. The three Bench
    /// cases share the run Stone Stone . Stone Stone, which starts at slot 1, 5 or 3. The full ring
    /// holds the same run in slots 3 to 7, so only the order of the recipes decides for the
    /// Furnace. The same ring in Furnace mode gives Air, as does iron ore with coal in Craft mode,
    /// because a recipe counts only in its own mode.
    /// </summary>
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
        using var scene = GameScene.Sky();
        scene.ShowCraftingWindows(mode);
        scene.LayGrid(grid);
        // The outcome is known as soon as the grid is laid; the title is read only after a frame.
        Assert.Equal(expected, scene.Outcome);
        scene.Frames(1);
        Assert.Equal(mode == CraftingMode.Furnace ? "Furnace" : "Crafting", scene.CraftingScreen.Title!.Text);
    }

    [Fact]
    public void ClicksFillTheGridFromTheInventoryAndTheOutcomeButtonCraftsTakingFromEverySlot()
    {
        using var scene = GameScene.Sky();
        scene.ShowCraftingWindows();
        scene.Inventory.AddBlocks(BlockType.Wood, 6);
        scene.Inventory.AddBlocks(BlockType.Coal, 1);
        Assert.Equal(BlockType.Air, scene.Outcome);
        // Each click moves one block, so six clicks use up the six wood and leave three in slot 1
        // and three in slot 4.
        foreach (int slot in new[] { 1, 1, 1, 4, 4, 4 }) scene.PutInSlot(slot, BlockType.Wood);
        scene.PutInSlot(9, BlockType.Coal);
        Assert.Equal("Wood:3 . . Wood:3 . . . . Coal:1", scene.GridText());
        Assert.Equal(0, scene.Inventory.GetNumBlocksOfType(BlockType.Wood));
        // The Stick's key is met by slots 1 to 4, and the coal in slot 9 lies outside that run
        // without spoiling the match.
        Assert.Equal(BlockType.Stick, scene.Outcome);
        scene.Frames(1);
        Assert.Equal("WoodSide", scene.CraftingScreen.SlotButtons[0].NormalSprite);
        Assert.Equal("3", scene.CraftingScreen.SlotButtons[0].Transform.Find("Amount")!.GameObject.GetComponent<UILabel>()!.Text);
        Assert.Equal("Stick", GameObject.Find(CraftingWindows.OutcomeName)!.GetComponent<UIImageButton>()!.NormalSprite);

        // Each craft takes one block from every filled slot and gives one stick: the wood goes
        // from 3 and 3 to 2 and 2, then 1 and 1, then none. The third click therefore empties the
        // grid and the outcome falls back to Air.
        for (int craft = 0; craft < 3; craft++) Assert.True(scene.Host.Click(CraftingWindows.OutcomeName));
        // The coal outside the key went into the first craft as well.
        Assert.Equal(". . . . . . . . .", scene.GridText());
        Assert.Equal(BlockType.Air, scene.Outcome);
        Assert.Equal(3, scene.Inventory.GetNumBlocksOfType(BlockType.Stick));
        Assert.Equal(0, scene.Inventory.GetNumBlocksOfType(BlockType.Coal));
        // With nothing to make, the button does nothing.
        Assert.True(scene.Host.Click(CraftingWindows.OutcomeName));
        // The count stays at 3, so the click landed on the button but added nothing.
        Assert.Equal(3, scene.Inventory.GetNumBlocksOfType(BlockType.Stick));
    }

    [Fact]
    public void AnotherBlockReplacesTheSlotsBlocksWhichGoBackAndARightClickTakesThemOut()
    {
        using var scene = GameScene.Sky();
        scene.ShowCraftingWindows();
        scene.Inventory.AddBlocks(BlockType.Stone, 2);
        scene.Inventory.AddBlocks(BlockType.Wood, 3);
        scene.PutInSlot(5, BlockType.Stone);
        scene.PutInSlot(5, BlockType.Stone);
        Assert.Equal(0, scene.Inventory.GetNumBlocksOfType(BlockType.Stone));
        // Wood pushes both stones back to the inventory, from 0 to 2, and one wood goes in, from 3
        // to 2. A slot holds one type at a time, so the amount starts again at 1.
        scene.PutInSlot(5, BlockType.Wood);
        Assert.Equal(2, scene.Inventory.GetNumBlocksOfType(BlockType.Stone));
        Assert.Equal(2, scene.Inventory.GetNumBlocksOfType(BlockType.Wood));
        Assert.Equal(". . . . Wood:1 . . . .", scene.GridText());
        // A block the inventory has none of changes nothing.
        scene.PutInSlot(5, BlockType.Sand);
        Assert.Equal(". . . . Wood:1 . . . .", scene.GridText());
        // Stone is the current block here, yet the right button only empties the slot: the wood
        // returns, from 2 to 3, and the stone stays at 2.
        scene.PutInSlot(5, BlockType.Stone, mouseButton: 1);
        Assert.Equal(". . . . . . . . .", scene.GridText());
        Assert.Equal(3, scene.Inventory.GetNumBlocksOfType(BlockType.Wood));
        Assert.Equal(2, scene.Inventory.GetNumBlocksOfType(BlockType.Stone));
    }

    [Fact]
    public void CancelReturnsEverySlotAndAFullInventoryRefusesButTheSlotsEmptyAllTheSame()
    {
        using var scene = GameScene.Sky();
        scene.ShowCraftingWindows();
        scene.Inventory.AddBlocks(BlockType.Stone, 4);
        foreach (int slot in new[] { 1, 2, 4, 5 }) scene.PutInSlot(slot, BlockType.Stone);
        Assert.Equal(BlockType.Bench, scene.Outcome);
        // Four slots of one stone each go back, so the count returns to the 4 it began with.
        Assert.True(scene.Host.Click("Craft Cancel Button"));
        Assert.Equal(". . . . . . . . .", scene.GridText());
        Assert.Equal(BlockType.Air, scene.Outcome);
        Assert.Equal(4, scene.Inventory.GetNumBlocksOfType(BlockType.Stone));

        // One of the four stones goes into the slot and three stay behind, which is the count
        // expected after the refused return below.
        scene.PutInSlot(1, BlockType.Stone);
        // Sixteen other stacks fill the inventory while the stone is out of it.
        var others = Enum.GetValues<BlockType>().Where(t => t is not (BlockType.Air or BlockType.Stone)).Take(Inventory.INVENTORY_SIZE);
        foreach (var type in others) scene.Inventory.AddBlocks(type, 1);
        Assert.True(scene.Host.Click("Craft Cancel Button"));
        Assert.Equal(". . . . . . . . .", scene.GridText());
        // Still 3 and not 4: the stone has left the slot but was not added to the inventory, and
        // the message line tells the player why.
        Assert.Equal(3, scene.Inventory.GetNumBlocksOfType(BlockType.Stone));
        Assert.Equal("Inventory Full", scene.MessageLine.Text);
        Assert.True(scene.MessageLine.Enabled);
    }

    [Fact]
    public void TheInventoryWindowShowsFilledStacksInListOrderAndAClickPutsOneOnTheHotBar()
    {
        using var scene = GameScene.Sky();
        scene.ShowCraftingWindows();
        // The stacks are put straight into the list so that one of them can have an amount of 0.
        // That stack is passed over and leaves no gap: Stone at list index 1 shows in the first
        // slot and Glass at index 2 in the second.
        scene.Inventory.Blocks.AddRange([new(BlockType.Dirt, 0), new(BlockType.Stone, 5), new(BlockType.Glass, 2)]);
        scene.Frames(1);
        var slots = scene.InventoryScreen.SlotButtons;
        string Shown(int i) => slots[i].NormalSprite + ":" + slots[i].Transform.Find("Amount")!.GameObject.GetComponent<UILabel>()!.Text;
        Assert.Equal(["Stone:5", "Glass:2", "Air:0"], new[] { Shown(0), Shown(1), Shown(2) });
        // Slots without a stack still show the Air icon and a 0, from the third slot to the last.
        Assert.All(Enumerable.Range(2, slots.Length - 2), i => Assert.Equal("Air:0", Shown(i)));

        // Object names count from 1 and the array from 0, so this is slots[1], the Glass. The
        // click both makes it the current block and puts it in the first hot bar place.
        Assert.True(scene.Host.Click("Inventory Slot 2"));
        Assert.Equal(BlockType.Glass, scene.Inventory.CurrentBlock);
        Assert.Equal(BlockType.Glass, scene.Inventory.HotBar[0]);
        // An empty slot does nothing.
        Assert.True(scene.Host.Click("Inventory Slot 3"));
        Assert.Equal(BlockType.Glass, scene.Inventory.CurrentBlock);
        Assert.Equal(BlockType.Air, scene.Inventory.HotBar[1]);
    }

    [Fact]
    public void OnlyStacksWhoseListIndexIsBelowTheNumberOfSlotsAreShown()
    {
        using var scene = GameScene.Sky();
        scene.ShowCraftingWindows();
        var types = Enum.GetValues<BlockType>().Where(t => t != BlockType.Air).ToArray();
        // Sixteen empty stacks first leave every slot free, yet the stack after them is not looked at.
        for (int i = 0; i < Inventory.INVENTORY_SIZE; i++) scene.Inventory.Blocks.Add(new BlockStack(types[i], 0));
        // This stack lands at index 16, one past the last index looked at, so its 7 stones stay
        // out of sight although no slot is in use.
        scene.Inventory.Blocks.Add(new BlockStack(BlockType.Stone, 7));
        scene.Frames(1);
        var slots = scene.InventoryScreen.SlotButtons;
        Assert.All(slots, s => Assert.Equal("Air", s.NormalSprite));
    }

    [Fact]
    public void TheWindowsStandHiddenInTheRegistryNothingOpensThemAndCloseHidesBoth()
    {
        using var scene = GameScene.Sky();
        Assert.False(UIManager.CraftingScreen!.ActiveSelf);
        Assert.False(UIManager.InventoryScreen!.ActiveSelf);
        // None of these three calls shows a window, and the cursor is still locked a frame later.
        UIManager.OpenCrafting();
        UIManager.OpenFurnace();
        UIManager.ToggleInventory();
        scene.Frames(1);
        Assert.False(UIManager.CraftingScreen.ActiveSelf || UIManager.InventoryScreen.ActiveSelf);
        Assert.True(Cursor.Locked);

        // Showing the windows directly does free the cursor, although WindowsOpen stays false, so
        // the lock cannot depend on that property alone.
        UIManager.CraftingScreen.SetActive(true);
        UIManager.InventoryScreen.SetActive(true);
        scene.Frames(1);
        Assert.False(Cursor.Locked);
        Assert.False(UIManager.WindowsOpen);
        Assert.True(scene.Host.Click("Close Crafting Button"));
        Assert.False(UIManager.CraftingScreen.ActiveSelf || UIManager.InventoryScreen.ActiveSelf);
        // The windows are hidden at once by the click, but the lock is checked only after another
        // frame.
        scene.Frames(1);
        Assert.True(Cursor.Locked);
    }
}
