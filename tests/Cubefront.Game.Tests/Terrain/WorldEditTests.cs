/*
 * Checks how editing, drawing, saving and loading act on the world's chunk objects and on the
 * store behind them. Chunks are addressed by index and blocks by world position, sixteen blocks to
 * a chunk, and an index picks its object by its remainder modulo 13. An edit redraws its own chunk
 * during the call, while touched neighbours wait in TerrainToDrawQueue. Most tests call the world
 * directly and never run a frame, so what was queued can still be read in order.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Terrain;

public class WorldEditTests
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Block position, its chunk index, and the neighbours to queue in x, y, z order. Block (16, 7,
    /// -17) has local position (0, 7, 15), so it touches the neighbours at lower x and higher z;
    /// (5, 5, 5) touches none.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3[]> Edits => new()
    {
        { V(-1, 0, 0), V(-1, 0, 0), [V(0, 0, 0), V(-1, -1, 0), V(-1, 0, -1)] },
        { V(5, 5, 5), V(0, 0, 0), [] },
        { V(15, 31, 47), V(0, 1, 2), [V(1, 1, 2), V(0, 2, 2), V(0, 1, 3)] },
        { V(16, 7, -17), V(1, 0, -2), [V(0, 0, -2), V(1, 0, -1)] },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void SettingABlockRebuildsItsChunkAtOnceAndQueuesTheNeighboursItTouches(Vector3 loc, Vector3 index, Vector3[] queued)
    {
        using var scene = GameScene.Sky(at: Vector3.Zero, frozen: true);

        scene.World.SetBlock(loc, (byte)BlockType.Glass);

        Chunk chunk = scene.World.GetChunkObject(index)!;
        Assert.Equal(index * 16, chunk.Position);
        Assert.Equal(index * 16, chunk.Transform.Position);
        Assert.True(chunk.Drawn);
        ChunkMeshes.AssertShowsItsChunk(scene.World, chunk);
        Assert.Equal((int)BlockType.Glass, scene.World.GetBlock(loc));
        Vector3 local = scene.Store.GetBlockLocInChunk(loc);
        // Change masks are keyed by the chunk's origin in blocks and laid out like block arrays,
        // so the edit is recorded apart from the generated ground.
        Assert.Equal((byte)BlockType.Glass, scene.Store.changeMasks[index * 16][(int)(local.X + 16 * local.Y + 256 * local.Z)]);
        // The edited chunk is missing from the queue because it has already been rebuilt.
        Assert.Equal(queued, scene.World.TerrainToDrawQueue.ToArray());
    }

    [Fact]
    public void SettingABlockFarAwayMovesThatSlotsObjectThere()
    {
        using var scene = GameScene.Sky(at: Vector3.Zero, frozen: true);
        // Indices 7 and 20 differ by 13 and so share a slot. Block x = 323 lies in chunk 20, whose
        // origin is 320.
        scene.World.CreateTerrain(V(7, 0, 0));
        Chunk slot = scene.World.GetChunkObject(V(7, 0, 0))!;

        scene.World.SetBlock(V(20 * 16 + 3, 4, 5), (byte)BlockType.Stone);

        Assert.Same(slot, scene.World.GetChunkObject(V(20, 0, 0)));
        Assert.Equal(V(320, 0, 0), slot.Transform.Position);
        ChunkMeshes.AssertShowsItsChunk(scene.World, slot);
    }

    [Fact]
    public void DrawingAChunkByItsOriginRedrawsItsSlotWithTheChangeMaskLaidAgain()
    {
        using var scene = GameScene.Sky(at: Vector3.Zero, frozen: true);
        scene.World.CreateTerrain(V(-1, 0, 0));
        Chunk chunk = scene.World.GetChunkObject(V(-1, 0, 0))!;
        int before = chunk.Mesh!.VertexCount;
        // NOCHANGE entries leave the ground as it was, so the single stone below is the mask's
        // entire effect.
        var mask = Enumerable.Repeat(BlockCache.NOCHANGE, 4096).ToArray();
        mask[5 + 16 * 14 + 256 * 5] = (byte)BlockType.Stone;
        scene.Store.ApplyChangeMask(V(-16, 0, 0), mask);

        // The position is slightly off the origin (-16, 0, 0) on purpose: it must still find that
        // chunk.
        scene.World.DrawChunk(V(-16.2f, 0.4f, 0));

        Assert.Same(chunk, scene.World.GetChunkObject(V(12, 0, 0)));
        // The stone hangs in air, so it adds six faces of four vertices, 24 in all, and takes none
        // away. Index 12 above finds the same object because -1 wraps to 12.
        Assert.Equal(before + 24, chunk.Mesh.VertexCount);
        ChunkMeshes.AssertShowsItsChunk(scene.World, chunk);
    }

    [Fact]
    public void NeighbourChunksAreQueuedInAxisOrder()
    {
        using var scene = GameScene.Sky(at: Vector3.Zero, frozen: true);

        scene.World.LoadNeighbourChunks(V(2, 0, -1));

        // Lower side before higher side on x, then y, then z. The redraw queue keeps this order.
        Vector3[] expected = [V(1, 0, -1), V(3, 0, -1), V(2, -1, -1), V(2, 1, -1), V(2, 0, -2), V(2, 0, 0)];
        Assert.Equal(expected, scene.World.TerrainToDrawQueue.ToArray());
    }

    [Theory]
    // Generated and all air (above the ground), and answered by the store's shared air array.
    [InlineData(2)]
    [InlineData(4)]
    public void DrawingAnAllAirChunkSucceedsWithAnEmptyMesh(int row)
    {
        using var scene = GameScene.Sky(at: Vector3.Zero, frozen: true);
        scene.World.CreateTerrain(V(0, row, 0));
        Chunk chunk = scene.World.GetChunkObject(V(0, row, 0))!;

        // The result says whether the chunk's blocks could be had, not whether there was anything
        // to show, so air succeeds with no vertices.
        Assert.True(chunk.Draw(false));
        Assert.True(chunk.Draw(true));
        Assert.Equal(0, chunk.Mesh!.VertexCount);
        Assert.True(chunk.Drawn);
    }

    [Fact]
    public void DrawingAChunkWhoseArrayTheStoreDroppedFailsAndKeepsTheOldMesh()
    {
        using var scene = GameScene.Sky(at: Vector3.Zero, frozen: true);
        scene.World.CreateTerrain(V(0, 0, 0));
        Chunk chunk = scene.World.GetChunkObject(V(0, 0, 0))!;
        int before = chunk.Mesh!.VertexCount;
        Assert.True(before > 0);
        // Cleared by hand so the last check can tell that a failed draw does not set it again.
        chunk.Drawn = false;
        scene.Store.Flush(V(0, 0, 0));
        using var log = Log.Capture();

        Assert.False(chunk.Draw(true));

        Assert.Equal(before, chunk.Mesh.VertexCount);
        Assert.False(chunk.Drawn);
        Assert.True(log.Contains("Problem getting blocks for (0.00, 0.00, 0.00)"));
    }

    [Fact]
    public void FillingASlotForTheFirstTimeKeepsTheCacheOfChunkZero()
    {
        using var scene = GameScene.Sky(at: Vector3.Zero, frozen: true);
        byte[] cached = scene.Store.GetChunkData(V(0, 0, 0), false)!;

        // These slots have held no chunk, so filling them has nothing old to drop; the same array
        // instance must remain for chunk (0, 0, 0).
        scene.World.CreateTerrain(V(1, 0, 0));
        scene.World.CreateTerrain(V(-2, 3, 5));

        Assert.Same(cached, scene.Store.GetChunkData(V(0, 0, 0), false));
    }

    [Fact]
    public void RedrawingAnUnplacedSlotShowsNothing()
    {
        using var scene = GameScene.Sky(at: Vector3.Zero, frozen: true);
        scene.World.CreateTerrain(V(0, 0, 0));

        scene.World.DrawChunk(V(16, 0, 0));

        // The mesh may not exist yet, and a missing one counts as showing nothing.
        Assert.Equal(0, scene.World.GetChunkObject(V(1, 0, 0))!.Mesh?.VertexCount ?? 0);
        Assert.True(scene.World.GetChunkObject(V(0, 0, 0))!.Mesh!.VertexCount > 0);
    }

    [Fact]
    public void TheSaveAndLoadKeysActOnlyOnceTheStoreHasStarted()
    {
        // With a null seed the store is left unstarted, so the first key presses must neither
        // write a file nor log a failed load.
        using var scene = GameScene.Sky(seed: null, at: Vector3.Zero, frozen: true);
        using var log = Log.Capture();
        Prefs.SetString(BlockCache.WorldNameKey, "KeyWorld");
        string levelFile = BlockCache.GetDocumentsPath() + "_" + BlockCache.filename_level;

        scene.Press(Key.V);
        scene.Press(Key.L);
        Assert.False(File.Exists(levelFile));
        Assert.False(log.Contains("not loaded"));

        scene.Store.Start(1234);
        scene.Press(Key.V);
        Assert.True(File.Exists(levelFile));
        // Deleting the file first proves that Save writes it again by itself, without the key.
        File.Delete(levelFile);
        scene.World.Save();
        Assert.True(File.Exists(levelFile));

        // No map is named, so the reload ends with the loader's error rather than silently.
        scene.Press(Key.L);
        Assert.True(log.Contains(LogLevel.Error, "not loaded"));
    }

    [Fact]
    public void BlockBoxesAreTheBlocksUnitCube()
    {
        using var scene = GameScene.Sky(at: Vector3.Zero, frozen: true);

        var box = scene.World.GetBlockBoundingBox(V(3, -2, 7));

        Assert.Equal(V(3, -2, 7), box.Min);
        Assert.Equal(V(4, -1, 8), box.Max);
    }

    [Fact]
    public void TheMapsAreTheFourBuiltInOnes()
    {
        Assert.Equal(["City", "Hills", "Winter", "TwoFort"], World.Maps);
    }
}
