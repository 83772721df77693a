/*
 * Checks the inventory in memory: its stacks, hot bar, build points and icon names. All tests but
 * the icon-name theory start a game on "Hills" and call the Inventory directly. A new game already
 * holds one Blaster, one Bench and one build point, and the expected values include them. Blocks
 * keeps the last changed stack at the end, while HotBar has four slots with the newest type first
 * and Air for an empty one.
 */
using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Player;

public class InventoryTests
{
    [Theory]
    [InlineData(BlockType.Grass, BlockType.Dirt)]
    [InlineData(BlockType.JungleGrass, BlockType.Dirt)]
    [InlineData(BlockType.Snow, BlockType.Dirt)]
    [InlineData(BlockType.Stone, BlockType.Stone)]
    public void AddingABlockKeepsGrassAndSnowAsDirtAndPutsANewTypeOnTheHotBar(BlockType added, BlockType kept)
    {
        using var scene = GameScene.Play("Hills");

        scene.Inventory.AddBlock(added);

        Assert.Equal(1, scene.Inventory.GetNumBlocksOfType(kept));
        Assert.Equal([kept, BlockType.Air, BlockType.Air, BlockType.Air], scene.Inventory.HotBar);
        // The changed stack is the last line, and it is already on disk when AddBlock returns.
        Assert.EndsWith($"{kept} 1\n", File.ReadAllText(scene.Inventory.InventoryPath));
    }

    [Theory]
    [InlineData(BlockType.Leaves)]
    [InlineData(BlockType.Vines)]
    [InlineData(BlockType.Air)]
    public void PlantsAndAirAreNotKept(BlockType added)
    {
        using var scene = GameScene.Play("Hills");
        // Blocks is a live list, so a copy is needed to compare against after the call.
        var before = scene.Inventory.Blocks.ToArray();

        scene.Inventory.AddBlock(added);

        Assert.Equal(before, scene.Inventory.Blocks);
        Assert.All(scene.Inventory.HotBar, slot => Assert.Equal(BlockType.Air, slot));
    }

    [Fact]
    public void TheHotBarShiftsTowardTheEndAndIgnoresATypeItHolds()
    {
        using var scene = GameScene.Play("Hills");
        var inventory = scene.Inventory;
        // Each new type enters at slot 0 and pushes the rest along, so Glass, added first, ends in
        // slot 3.
        foreach (var type in new[] { BlockType.Glass, BlockType.Sand, BlockType.Dirt, BlockType.Stone })
            inventory.AddToHotBar(type);
        Assert.Equal([BlockType.Stone, BlockType.Dirt, BlockType.Sand, BlockType.Glass], inventory.HotBar);

        inventory.AddToHotBar(BlockType.Sand);
        // Sand is already in slot 2, so adding it again neither moves it to the front nor
        // duplicates it.
        Assert.Equal([BlockType.Stone, BlockType.Dirt, BlockType.Sand, BlockType.Glass], inventory.HotBar);

        inventory.AddToHotBar(BlockType.Wood);
        // The fifth type pushes Glass off the end.
        Assert.Equal([BlockType.Wood, BlockType.Stone, BlockType.Dirt, BlockType.Sand], inventory.HotBar);
    }

    [Fact]
    public void AFullInventoryRefusesEveryAdditionWithAMessage()
    {
        using var scene = GameScene.Play("Hills");
        var inventory = scene.Inventory;
        inventory.Blocks.Clear();
        // The limit counts stacks and not items, so one of each type fills it. Values start at 1
        // because 0 is Air.
        for (int i = 0; i < Inventory.INVENTORY_SIZE; i++) inventory.Blocks.Add(new BlockStack((BlockType)(i + 1), 1));
        var before = inventory.Blocks.ToArray();

        inventory.AddBlocks(BlockType.Dirt, 3);
        inventory.AddBlock(BlockType.Stone);

        Assert.Equal(before, inventory.Blocks);
        var message = scene.Find<UILabel>("HUD Message");
        Assert.Equal(("Inventory Full", true), (message.Text, message.Enabled));
    }

    [Fact]
    public void ChangingAnAmountMovesTheStackLastAndRemovingFromNothingFails()
    {
        using var scene = GameScene.Play("Hills");
        var inventory = scene.Inventory;
        inventory.AddBlocks(BlockType.Stone, 2);
        inventory.AddBlocks(BlockType.Glass, 1);

        Assert.True(inventory.RemoveBlock(BlockType.Stone));
        Assert.False(inventory.RemoveBlock(BlockType.Sand));
        // ConsumeBlock takes from the current block, so choosing a type with no stack makes it
        // fail.
        inventory.SetCurrentBlock(BlockType.Sand);
        Assert.False(inventory.ConsumeBlock());

        // Stone was added before Glass, but taking one from it moved its stack behind Glass.
        Assert.Equal([BlockType.Blaster, BlockType.Bench, BlockType.Glass, BlockType.Stone], inventory.Blocks.Select(b => b.Type));
        // There are four stacks, two besides the Blaster and Bench, and with one item in each the
        // total is also 4.
        Assert.Equal((1, 2, 4), (inventory.GetNumBlocksOfType(BlockType.Stone), inventory.GetInventoryCount() - 2, inventory.GetTotalBlocks()));
    }

    /// <summary>
    /// 20 and 21 lie on either side of the limit. As the check looks at the points before the
    /// reward, a kill can lift them to 24 at most.
    /// </summary>
    [Theory]
    [InlineData(20, 24)]
    [InlineData(21, 21)]
    [InlineData(0, 4)]
    public void AKillGivesFourPointsOnlyBelow21(int before, int after)
    {
        using var scene = GameScene.Play("Hills");
        scene.Inventory.NumBlocks = before;

        scene.Inventory.RewardKill();

        Assert.Equal(after, scene.Inventory.NumBlocks);
    }

    [Fact]
    public void TimeAddsAPointEveryFiveSecondsUpTo25AndTakesBackWhatDiggingAddedAbove()
    {
        using var scene = GameScene.Play("Hills");
        Assert.Equal(1, scene.Inventory.NumBlocks);
        // The extra 0.1 puts the check just after a tick; the later steps of 5 keep that offset,
        // so each covers exactly one more tick.
        scene.Seconds(5.1f);
        Assert.Equal(2, scene.Inventory.NumBlocks);

        // Digging can go above the limit of 25, and the next tick must bring the count back down
        // and not just stop adding.
        scene.Inventory.NumBlocks = 26;
        scene.Seconds(5);
        Assert.Equal(25, scene.Inventory.NumBlocks);
        scene.Seconds(5);
        Assert.Equal(25, scene.Inventory.NumBlocks);
    }

    /// <summary>
    /// Ore and IronOre share one icon, and a value with no enumerator, such as 200, gives its
    /// number as text, as Enum.ToString does.
    /// </summary>
    [Theory]
    [InlineData(BlockType.Grass, "GrassSide")]
    [InlineData(BlockType.Ore, "IronOre")]
    [InlineData(BlockType.IronOre, "IronOre")]
    [InlineData(BlockType.DiamondPick, "DiamondPick")]
    [InlineData(BlockType.StonePick, "Pick")]
    [InlineData(BlockType.IronAxe, "Axe")]
    [InlineData(BlockType.MetalWall, "Metal")]
    [InlineData(BlockType.Coal, "CoalIcon")]
    [InlineData(BlockType.Air, "Air")]
    [InlineData((BlockType)200, "200")]
    public void IconNamesAreTheEnumeratorNamesButForTheRenamedOnes(BlockType type, string icon) =>
        Assert.Equal(icon, Inventory.GetBlockIcon(type));

    [Fact]
    public void EveryIconNameHasASpriteInTheAtlas()
    {
        using var scene = GameScene.Play("Hills");
        Assert.All(Inventory.AllBlockIcons, name => Assert.True(SpriteAtlas.Exists(name), name));
    }

    [Fact]
    public void TheCurrentBlockButtonShowsTheChosenBlocksIcon()
    {
        using var scene = GameScene.Play("Hills");

        scene.Inventory.SetCurrentBlock(BlockType.Grass);

        var button = scene.Find<UIImageButton>("Current Block");
        // All three button states must change together, or the old icon would come back on hover
        // or press.
        Assert.Equal(("GrassSide", "GrassSide", "GrassSide"), (button.NormalSprite, button.HoverSprite, button.PressedSprite));
        Assert.True(button.Enabled);
    }
}
