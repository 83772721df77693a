/*
 * Checks that the chunks around a player are made over a run of frames, and that a scene with
 * nothing queued then allocates nothing. Both tests ask for the chunks once and run frames until
 * the creation list is empty, as neither result can be judged before that. The first then walks
 * the whole cube of chunks and hands each to the light check, whose count of shaded faces keeps
 * the test from passing when the roof has shaded nothing.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Terrain;

public class WorldStreamingTests
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    [Fact]
    public void TheWholeRingFillsOverFramesAndEveryObjectShowsItsOwnChunk()
    {
        using var scene = GameScene.Sky(at: V(40, 6, -20), frozen: true);
        // A roof over part of the ring, so that top faces in and below its chunks are shaded.
        for (int x = 20; x < 60; x++)
        for (int z = -40; z < 0; z++)
            scene.Store.SetBlock(V(x, 22, z), (byte)BlockType.Stone, true);
        scene.World.LoadChunksAroundPlayer();

        Assert.True(scene.Until(() => scene.World.TerrainToCreateList.Count == 0, 5000));

        Vector3 centre = scene.World.CurrentPos;
        // 40/16 is 2.5, 6/16 is 0.375 and -20/16 is -1.25; rounding the last one down would give
        // -2, but the expected chunk has z -1.
        Assert.Equal(V(2, 0, -1), centre);
        int covered = 0;
        for (int x = -6; x <= 6; x++)
        for (int y = -6; y <= 6; y++)
        for (int z = -6; z <= 6; z++)
        {
            // The cube is 13 chunks a side, 2197 in all, and a missing one fails the test at the
            // next line.
            Chunk chunk = scene.World.GetChunkObject(centre + V(x, y, z))!;
            Assert.Equal((centre + V(x, y, z)) * 16, chunk.Position);
            Assert.Equal(chunk.Position, chunk.Transform.Position);
            ChunkMeshes.AssertShowsItsChunk(scene.World, chunk);
            covered += CheckTopFaceLight(chunk);
        }
        Assert.True(covered > 0);

        Chunk any = scene.World.GetChunkObject(centre)!;
        Assert.Same(scene.World.GetGroundTexture(), any.MaterialToUse.MainTexture);
        Assert.Same(any.MaterialToUse, any.GameObject.GetComponent<MeshRenderer>()!.Material);
    }

    /// <summary>
    /// Every top face's colour is the light that the walk through the world's block queries gives
    /// for the cell above it; returns how many were covered.
    /// </summary>
    private static int CheckTopFaceLight(Chunk chunk)
    {
        Mesh mesh = chunk.Mesh!;
        ReadOnlySpan<Vector3> vertices = mesh.VertexData;
        ReadOnlySpan<int> triangles = mesh.TriangleData;
        int covered = 0;
        for (int face = 0; face < mesh.VertexCount / 4; face++)
        {
            // A face has four vertices and six indices, so face 2 starts at vertex 8 and index 12.
            int first = face * 4;
            bool flat = vertices[first].Y == vertices[first + 1].Y && vertices[first].Y == vertices[first + 2].Y;
            // Top faces are the flat ones wound 0, 1, 2; bottom faces run 0, 2, 1.
            if (!flat || triangles[face * 6 + 1] != first + 1) continue;
            byte light = chunk.GetLightAt(chunk.Position + vertices[first]);
            Assert.Equal(new Color32(light, light, light, 255), mesh.ColorData[first]);
            if (light == 125) covered++;
        }
        return covered;
    }

    [Fact]
    public void StandingStillWithNothingQueuedAFrameAllocatesNothing()
    {
        using var scene = GameScene.Sky(at: V(3, 4, 5), frozen: true);
        scene.World.LoadChunksAroundPlayer();
        scene.Until(() => scene.World.TerrainToCreateList.Count == 0, 5000);
        scene.Frames(10);

        var allocated = AllocationMeter.Measure(100, () => scene.Frames(1));

        // At most 25 of the 100 runs may be left out; without this check, zero bytes could mean
        // that no run was measured.
        Assert.True(allocated.EnoughMeasured, $"{allocated}");
        Assert.Equal(0, allocated.Bytes);
    }
}
