/*
 * Checks the ring of chunk objects round the player: 13 along each axis, indices -6 to 6, 2197 in
 * all. The player's position is turned into a chunk index, and a change of index queues an edge
 * plane in TerrainToCreateList, while LoadChunksAroundPlayer queues the whole ring. Frames then
 * work through that list within a time budget, and TerrainToDrawQueue gets its turn once the list
 * is empty. Tests pin the clock when they count what one frame does.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Terrain;

public class WorldRingTests
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    [Fact]
    public void StartingMakesTheRingOfChunkObjectsAroundTheOriginShowingNothing()
    {
        using var log = Log.Capture();
        using var scene = GameScene.Sky(seed: null, at: Vector3.Zero, frozen: true);

        var seen = new HashSet<Chunk>();
        for (int x = -6; x <= 6; x++)
        for (int y = -6; y <= 6; y++)
        for (int z = -6; z <= 6; z++)
        {
            Chunk chunk = scene.World.GetChunkObject(V(x, y, z))!;
            Assert.Equal($"TerrainChunk ({x}, {y}, {z})", chunk.Name);
            Assert.Equal(V(x, y, z) * 16, chunk.Transform.Position);
            Assert.Equal(0, chunk.Mesh?.VertexCount ?? 0);
            seen.Add(chunk);
        }
        // 13 * 13 * 13 = 2197 distinct objects: no two indices of the ring share a slot.
        Assert.Equal(2197, seen.Count);
        Assert.Same(scene.World.GetChunkObject(V(-6, -6, -6)), GameObject.Find("TerrainChunk (-6, -6, -6)")!.GetComponent<Chunk>());
        Assert.True(log.Contains("Initial Generation from (-6, -6, -6) to (6, 6, 6)"));
        Assert.Equal(120, scene.MainCamera.FarClipPlane);
        Assert.Equal(120, RenderSettings.FogEndDistance);
        Assert.Equal(9, scene.World.GetGroundTexture().AnisoLevel);
        Assert.Equal(40, scene.World.GetUVs().Length);
    }

    [Theory]
    [InlineData(-1, 12)]
    [InlineData(-6, 7)]
    [InlineData(-13, 0)]
    [InlineData(-14, 12)]
    [InlineData(13, 0)]
    [InlineData(6, 6)]
    [InlineData(27, 1)]
    public void RingSlotsWrapEveryThirteenChunks(float index, byte slot)
    {
        // The remainder modulo 13 is brought into 0 to 12 for negative indices as well: -14 + 26 =
        // 12, and 27 - 26 = 1.
        Assert.Equal((slot, slot, slot), World.GetCachedChunkPos(index, index, index));
    }

    /// <summary>
    /// The index is the position divided by 16 and rounded, halves going to the even number: 8 / 16
    /// = 0.5 gives 0, 24 / 16 = 1.5 gives 2, and 40 / 16 = 2.5 also gives 2.
    /// </summary>
    [Theory]
    [InlineData(7.9f, 0)]
    [InlineData(8, 0)]
    [InlineData(8.1f, 1)]
    [InlineData(23.9f, 1)]
    [InlineData(24, 2)]
    [InlineData(40, 2)]
    [InlineData(-8, 0)]
    [InlineData(-24, -2)]
    public void ThePlayersChunkIndexChangesAtTheHalfChunkLines(float x, float index)
    {
        using var scene = GameScene.Sky(at: V(x, x, -x), frozen: true);

        scene.World.GetCurrentPos();

        Assert.Equal(V(index, index, -index), scene.World.CurrentPos);
    }

    /// <summary>
    /// Where the player goes, and the indices queued in order. A diagonal move queues the x plane
    /// and then the z plane, 338 entries, with the 13 on their common edge listed twice. The
    /// vertical move runs its outer coordinate upward.
    /// </summary>
    public static TheoryData<Vector3, Vector3[]> Moves => new()
    {
        { V(16, 0, 0), Plane(y => z => V(6, y, z)) },
        { V(-16, 0, 0), Plane(y => z => V(-6, y, z)) },
        { V(0, 16, 0), Plane(z => x => V(x, 6, z), outerDown: false) },
        { V(16, 0, 16), [.. Plane(y => z => V(6, y, z)), .. Plane(y => x => V(x, y, 6))] },
    };

    /// <summary>169 indices: the outer coordinate from 6 down to −6 (or up), the inner from −6 up to 6.</summary>
    private static Vector3[] Plane(Func<float, Func<float, Vector3>> at, bool outerDown = true) =>
        Enumerable.Range(0, 13).SelectMany(i => Enumerable.Range(-6, 13).Select(j => at(outerDown ? 6 - i : i - 6)(j))).ToArray();

    [Theory]
    [MemberData(nameof(Moves))]
    public void MovingToAnotherChunkQueuesTheRingsEdgePlaneOnThatSide(Vector3 moveTo, Vector3[] queued)
    {
        using var scene = GameScene.Sky(at: Vector3.Zero, frozen: true);
        scene.Player.Transform.Position = moveTo;

        scene.Frames(1);

        // The full plane is still waiting after the frame that noticed the move.
        Assert.Equal(queued, scene.World.TerrainToCreateList.ToArray());
        Assert.Equal(moveTo / 16, scene.World.LastPos);
    }

    [Fact]
    public void LoadingAroundThePlayerQueuesTheWholeRingNearestFirst()
    {
        using var scene = GameScene.Sky(at: Vector3.Zero, frozen: true);
        // Moving away for one frame leaves another LastPos and a queued plane behind, so the
        // checks below show that loading replaces both rather than adding to them.
        scene.Player.Transform.Position = V(16, 0, 0);
        scene.Frames(1);
        scene.Player.Transform.Position = V(0, 0, 0);
        using var log = Log.Capture();

        scene.World.LoadChunksAroundPlayer();

        Vector3[] queued = scene.World.TerrainToCreateList.ToArray();
        Assert.Equal(2197, queued.Length);
        Assert.Equal(2197, queued.Distinct().Count());
        Assert.Equal(V(0, 0, 0), queued[0]);
        Assert.All(queued, q => Assert.InRange(MathF.Max(MathF.Abs(q.X), MathF.Max(MathF.Abs(q.Y), MathF.Abs(q.Z))), 0, 6));
        // Compares distances only, so chunks equally far away may come in any order.
        Assert.Equal(queued.OrderBy(q => q.LengthSquared()).Select(q => q.LengthSquared()), queued.Select(q => q.LengthSquared()));
        // The eight corners are the farthest indices, at squared length 108, so they must close
        // the list.
        Assert.All(queued[^8..], q => Assert.Equal(V(6, 6, 6), Vector3.Abs(q)));
        Assert.Equal(V(0, 0, 0), scene.World.LastPos);
        Assert.True(log.Contains("There were 2197 chunks"));
    }

    /// <summary>
    /// Each clock read moves time on by the given seconds, so a larger step leaves room for fewer
    /// chunks. One is created even when a single read takes a full second.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1)]
    [InlineData(0.01, 1)]
    [InlineData(0.005, 3)]
    public void EachFrameCreatesChunksWithinTheBudgetAndRedrawsNothingWhileAnyWait(double secondsPerRead, int created)
    {
        using var scene = GameScene.Sky(at: Vector3.Zero, frozen: true);
        scene.World.LoadChunksAroundPlayer();
        scene.World.TerrainToDrawQueue.Enqueue(V(0, 0, 0));
        scene.PinRealTime(secondsPerRead);

        scene.Frames(1);

        Assert.Equal(2197 - created, scene.World.TerrainToCreateList.Count);
        // The redraw queued above must still wait, because the creation list is not empty.
        Assert.Single(scene.World.TerrainToDrawQueue);
        // The nearest chunk is first in the list, so it is created whatever the budget.
        Assert.True(scene.World.GetChunkObject(V(0, 0, 0))!.Drawn);
    }

    [Fact]
    public void OneRedrawComesInTheFrameThatEmptiesTheCreationList()
    {
        using var scene = GameScene.Sky(at: Vector3.Zero, frozen: true);
        scene.World.LoadChunksAroundPlayer();
        while (scene.World.TerrainToCreateList.Count > 1) scene.World.TerrainToCreateList.TakeFirst();
        // Queues six redraws. The frame creates the last waiting chunk and then redraws one, which
        // leaves five.
        scene.World.LoadNeighbourChunks(V(0, 0, 0));
        scene.PinRealTime(1.0);

        scene.Frames(1);

        Assert.Equal(0, scene.World.TerrainToCreateList.Count);
        Assert.Equal(5, scene.World.TerrainToDrawQueue.Count);
    }
}
