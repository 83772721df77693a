/*
 * Checks where a build action puts a block, what it costs in build points and when it does
 * nothing. Each test gets a scene from AimDown, with the player held in the sky looking straight
 * down, lays a target below, calls Controller.Build and reads back the blocks and NumBlocks.
 * Multiples of Down count cells below the player, so with a target at 3 * Down the new block
 * belongs at 2 * Down.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;

namespace Cubefront.Game.Tests.Player;

/// <summary>Build actions aimed straight down from the sky cell at blocks laid out below.</summary>
public class BuildingTests
{
    private static readonly Vector3 Down = -Vector3.UnitY;
    private static readonly Vector3 Cell = GameScene.SkyCell;

    /// <summary>
    /// Starts with five points by default, so one paid build leaves 4. The caller owns the scene
    /// and must dispose it.
    /// </summary>
    private static GameScene AimDown(BlockType current = BlockType.Glass, int points = 5)
    {
        var scene = GameScene.Play("Hills");
        scene.StopAt(Cell, pitch: 90);
        scene.Inventory.SetCurrentBlock(current);
        scene.Inventory.NumBlocks = points;
        return scene;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void WithNoBlockChosenBuildingOpensAndClosesThePickerWhateverThePoints(int points)
    {
        using var scene = AimDown(BlockType.Air, points);
        // A usable target is in sight, so the Air found above it afterwards shows that the picker
        // took the action, not that there was nothing to build on.
        scene.Place(Cell + 3 * Down, BlockType.Stone);

        scene.Controller.Build();
        Assert.True(UIManager.BlockPicker!.ActiveSelf);
        scene.Controller.Build();
        Assert.False(UIManager.BlockPicker.ActiveSelf);

        Assert.Equal(BlockType.Air, scene.BlockAt(Cell + 2 * Down));
        Assert.Equal(points, scene.Inventory.NumBlocks);
    }

    [Fact]
    public void ABlockIsPlacedInTheEmptyCellBeforeTheAimedOneForAPoint()
    {
        using var scene = AimDown();
        scene.Place(Cell + 3 * Down, BlockType.Stone);

        scene.Controller.Build();

        Assert.Equal(BlockType.Glass, scene.BlockAt(Cell + 2 * Down));
        Assert.Equal(BlockType.Stone, scene.BlockAt(Cell + 3 * Down));
        Assert.Equal(4, scene.Inventory.NumBlocks);
        Assert.True(scene.Find<AudioSource>("Build Sound").IsPlaying);
    }

    /// <summary>
    /// The first case has a good target but no points; the other two have points enough, so the
    /// aimed block's type alone stops the build.
    /// </summary>
    [Theory]
    [InlineData(BlockType.Stone, 0)]
    [InlineData(BlockType.Bench, 5)]
    [InlineData(BlockType.Furnace, 5)]
    public void NoPointsOrABenchOrFurnaceInSightPlaceNothingAndSpendNothing(BlockType aimed, int points)
    {
        using var scene = AimDown(points: points);
        scene.Place(Cell + 3 * Down, aimed);

        scene.Controller.Build();

        Assert.Equal(BlockType.Air, scene.BlockAt(Cell + 2 * Down));
        Assert.Equal(aimed, scene.BlockAt(Cell + 3 * Down));
        Assert.Equal(points, scene.Inventory.NumBlocks);
    }

    [Fact]
    public void AnEmptyCellNearerThanOneBlockToTheBodyIsNotBuiltIn()
    {
        using var scene = AimDown();
        // The feet's cell is the empty one before the block under them: 0.87 from the body's position.
        scene.Place(Cell + Down, BlockType.Stone);

        scene.Controller.Build();

        // The distance runs from the body at the cell's centre to the cell's corner: sqrt(3 *
        // 0.25) = 0.87, under 1. For the cell at 2 * Down it is sqrt(0.25 + 6.25 + 0.25) = 2.6,
        // which is why the other tests can build there.
        Assert.Equal(BlockType.Air, scene.BlockAt(Cell));
        Assert.Equal(5, scene.Inventory.NumBlocks);
    }

    [Fact]
    public void FromInsideABlockNothingIsBuilt()
    {
        using var scene = AimDown();
        // The block goes around the camera, whose cell need not be the body's, because aiming
        // starts from the camera.
        scene.Place(GameScene.CellOf(scene.MainCamera.Transform.Position), BlockType.Stone);

        scene.Controller.Build();

        Assert.Equal(5, scene.Inventory.NumBlocks);
    }

    [Fact]
    public void PaintModeChangesTheAimedBlockInPlace()
    {
        using var scene = AimDown(BlockType.RedBricks);
        scene.Place(Cell + 3 * Down, BlockType.Stone);
        scene.Press(Key.P);
        Assert.True(scene.Controller.paintMode);

        scene.Controller.Build();

        Assert.Equal(BlockType.RedBricks, scene.BlockAt(Cell + 3 * Down));
        // The cell in front of the target stays empty, so the block was swapped and not added, yet
        // it still cost a point.
        Assert.Equal(BlockType.Air, scene.BlockAt(Cell + 2 * Down));
        Assert.Equal(4, scene.Inventory.NumBlocks);
    }

    [Fact]
    public void ATreeCostsOnePointAndMakes228Writes()
    {
        using var scene = AimDown();
        // Twelve cells down leaves room for the whole tree: the root is at 11 * Down and the tip,
        // ten higher, at 1 * Down, just under the player's cell.
        scene.Place(Cell + 12 * Down, BlockType.Dirt);
        scene.Controller.treeMode = true;
        // Capturing begins after the Dirt is placed, so the count below covers only what Build
        // writes.
        using var log = Log.Capture();

        scene.Controller.Build();

        // Writes are not the same as blocks: the cells checked below come to 10 wood, 208 leaves
        // and 1 tip, 219 in all.
        Assert.Equal(228, log.Messages.Count(m => m == "SetBlock: singleplayer True"));
        Assert.Equal(4, scene.Inventory.NumBlocks);
        Vector3 root = Cell + 11 * Down;
        for (int level = 0; level < 10; level++) Assert.Equal(BlockType.Wood, scene.BlockAt(root + level * Vector3.UnitY));
        Assert.Equal(BlockType.LeavesSnow, scene.BlockAt(root + 10 * Vector3.UnitY));
        // Level 2: half-width 4 without the corners; levels 4 and 7 are bare; level 9 a cross.
        Assert.Equal(BlockType.Leaves, scene.BlockAt(root + new Vector3(4, 2, 3)));
        Assert.Equal(BlockType.Air, scene.BlockAt(root + new Vector3(4, 2, 4)));
        Assert.Equal(BlockType.Air, scene.BlockAt(root + new Vector3(1, 4, 0)));
        Assert.Equal(BlockType.LeavesSnow, scene.BlockAt(root + new Vector3(0, 9, 1)));
        Assert.Equal(BlockType.Air, scene.BlockAt(root + new Vector3(1, 9, 1)));
        int leaves = 0;
        // Scans levels 0 to 9 across the widest half-width, 4. The trunk is Wood and so is not
        // counted, and the tip on level 10 lies outside the loop.
        for (int dy = 0; dy < 10; dy++)
            for (int dx = -4; dx <= 4; dx++)
                for (int dz = -4; dz <= 4; dz++)
                    if (scene.BlockAt(root + new Vector3(dx, dy, dz)) is BlockType.Leaves or BlockType.LeavesSnow) leaves++;
        Assert.Equal(208, leaves);
    }

    [Fact]
    public void TheDeadDoNotBuild()
    {
        // With no block chosen a living player's build would open the picker, so a picker that
        // stays closed shows the dead player's action was ignored.
        using var scene = AimDown(BlockType.Air);
        scene.Health.Dead = true;

        scene.Controller.Build();

        Assert.False(UIManager.BlockPicker!.ActiveSelf);
    }
}
