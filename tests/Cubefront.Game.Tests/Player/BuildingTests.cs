using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;

namespace Cubefront.Game.Tests.Player;

/// <summary>Build actions aimed straight down from the sky cell at blocks laid out below.</summary>
public class BuildingTests
{
    private static readonly Vector3 Down = -Vector3.UnitY;
    private static readonly Vector3 Cell = GameRig.SkyCell;

    private static GameRig AimDown(BlockType current = BlockType.Glass, int points = 5)
    {
        var rig = new GameRig();
        rig.Stand(Cell, pitch: 90);
        rig.Inventory.SetCurrentBlock(current);
        rig.Inventory.NumBlocks = points;
        return rig;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void WithNoBlockChosenBuildingOpensAndClosesThePickerWhateverThePoints(int points)
    {
        using var rig = AimDown(BlockType.Air, points);
        rig.Place(Cell + 3 * Down, BlockType.Stone);

        rig.Controller.Build();
        Assert.True(UIManager.BlockPicker!.ActiveSelf);
        rig.Controller.Build();
        Assert.False(UIManager.BlockPicker.ActiveSelf);

        Assert.Equal(BlockType.Air, rig.BlockAt(Cell + 2 * Down));
        Assert.Equal(points, rig.Inventory.NumBlocks);
    }

    [Fact]
    public void ABlockIsPlacedInTheEmptyCellBeforeTheAimedOneForAPoint()
    {
        using var rig = AimDown();
        rig.Place(Cell + 3 * Down, BlockType.Stone);

        rig.Controller.Build();

        Assert.Equal(BlockType.Glass, rig.BlockAt(Cell + 2 * Down));
        Assert.Equal(BlockType.Stone, rig.BlockAt(Cell + 3 * Down));
        Assert.Equal(4, rig.Inventory.NumBlocks);
        Assert.True(GameObject.Find("Build Sound")!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Theory]
    [InlineData(BlockType.Stone, 0)]
    [InlineData(BlockType.Bench, 5)]
    [InlineData(BlockType.Furnace, 5)]
    public void NoPointsOrABenchOrFurnaceInSightPlaceNothingAndSpendNothing(BlockType aimed, int points)
    {
        using var rig = AimDown(points: points);
        rig.Place(Cell + 3 * Down, aimed);

        rig.Controller.Build();

        Assert.Equal(BlockType.Air, rig.BlockAt(Cell + 2 * Down));
        Assert.Equal(aimed, rig.BlockAt(Cell + 3 * Down));
        Assert.Equal(points, rig.Inventory.NumBlocks);
    }

    [Fact]
    public void AnEmptyCellNearerThanOneBlockToTheBodyIsNotBuiltIn()
    {
        using var rig = AimDown();
        // The feet's cell is the empty one before the block under them: 0.87 from the body's position.
        rig.Place(Cell + Down, BlockType.Stone);

        rig.Controller.Build();

        Assert.Equal(BlockType.Air, rig.BlockAt(Cell));
        Assert.Equal(5, rig.Inventory.NumBlocks);
    }

    [Fact]
    public void FromInsideABlockNothingIsBuilt()
    {
        using var rig = AimDown();
        var camera = Camera.Main!.Transform.Position;
        var eye = new Vector3(MathF.Floor(camera.X), MathF.Floor(camera.Y), MathF.Floor(camera.Z));
        rig.Place(eye, BlockType.Stone);

        rig.Controller.Build();

        Assert.Equal(5, rig.Inventory.NumBlocks);
    }

    [Fact]
    public void PaintModeChangesTheAimedBlockInPlace()
    {
        using var rig = AimDown(BlockType.RedBricks);
        rig.Place(Cell + 3 * Down, BlockType.Stone);
        rig.Host.Input.Press(Key.P);
        rig.Host.RunFrames(1);
        rig.Host.Input.Release(Key.P);
        Assert.True(rig.Controller.paintMode);

        rig.Controller.Build();

        Assert.Equal(BlockType.RedBricks, rig.BlockAt(Cell + 3 * Down));
        Assert.Equal(BlockType.Air, rig.BlockAt(Cell + 2 * Down));
        Assert.Equal(4, rig.Inventory.NumBlocks);
    }

    [Fact]
    public void ATreeCostsOnePointAndMakes228Writes()
    {
        using var rig = AimDown();
        rig.Place(Cell + 12 * Down, BlockType.Dirt);
        rig.Controller.treeMode = true;
        using var log = Log.Capture();

        rig.Controller.Build();

        Assert.Equal(228, log.Messages.Count(m => m == "SetBlock: singleplayer True"));
        Assert.Equal(4, rig.Inventory.NumBlocks);
        Vector3 root = Cell + 11 * Down;
        for (int level = 0; level < 10; level++) Assert.Equal(BlockType.Wood, rig.BlockAt(root + level * Vector3.UnitY));
        Assert.Equal(BlockType.LeavesSnow, rig.BlockAt(root + 10 * Vector3.UnitY));
        // Level 2: half-width 4 without the corners; levels 4 and 7 are bare; level 9 a cross.
        Assert.Equal(BlockType.Leaves, rig.BlockAt(root + new Vector3(4, 2, 3)));
        Assert.Equal(BlockType.Air, rig.BlockAt(root + new Vector3(4, 2, 4)));
        Assert.Equal(BlockType.Air, rig.BlockAt(root + new Vector3(1, 4, 0)));
        Assert.Equal(BlockType.LeavesSnow, rig.BlockAt(root + new Vector3(0, 9, 1)));
        Assert.Equal(BlockType.Air, rig.BlockAt(root + new Vector3(1, 9, 1)));
        int leaves = 0;
        for (int dy = 0; dy < 10; dy++)
            for (int dx = -4; dx <= 4; dx++)
                for (int dz = -4; dz <= 4; dz++)
                    if (rig.BlockAt(root + new Vector3(dx, dy, dz)) is BlockType.Leaves or BlockType.LeavesSnow) leaves++;
        Assert.Equal(208, leaves);
    }

    [Fact]
    public void TheDeadDoNotBuild()
    {
        using var rig = AimDown(BlockType.Air);
        rig.Health.Dead = true;

        rig.Controller.Build();

        Assert.False(UIManager.BlockPicker!.ActiveSelf);
    }
}
