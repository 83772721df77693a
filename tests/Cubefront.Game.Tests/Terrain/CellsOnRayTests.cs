/*
 * Checks the block-by-block walk along a ray: which integer cells it visits, in what order, and
 * when it stops. Walk drains a ray into a list, and a table of origins, directions and depths is
 * compared with hand-worked cell lists. The remaining tests pin what a consumer relies on: a fresh
 * start for each traversal, a firm end, no cells for a NaN direction, and cells that can be handed
 * straight to the block store.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Terrain;

public class CellsOnRayTests
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    private static List<Vector3> Walk(CellsOnRay ray)
    {
        var cells = new List<Vector3>();
        foreach (Vector3 cell in ray)
            cells.Add(cell);
        return cells;
    }

    /// <summary>
    /// Each row gives origin, direction, maxDepth and the cells in order. The depth counts cells
    /// including the starting one, so 1 yields just the origin's cell and 0 or less yields none.
    /// Cells are floored, not truncated: x = -0.5 starts in cell -1. When several borders are
    /// reached at once the walk still crosses one at a time, z before y before x, as the two
    /// diagonal rows show. A zero direction repeats the starting cell until the depth is used up.
    /// </summary>
    public static TheoryData<Vector3, Vector3, int, Vector3[]> Rays => new()
    {
        { V(10.3f, 5.5f, 7.2f), V(0, -1, 0), 3, [V(10, 5, 7), V(10, 4, 7), V(10, 3, 7)] },
        { V(10.3f, 5.5f, 7.2f), V(-0f, -1, -0f), 3, [V(10, 5, 7), V(10, 4, 7), V(10, 3, 7)] },
        { V(-0.5f, 2, 3), V(1, 0, 0), 3, [V(-1, 2, 3), V(0, 2, 3), V(1, 2, 3)] },
        { V(3, 0.5f, 0.5f), V(-1, 0, 0), 3, [V(3, 0, 0), V(2, 0, 0), V(1, 0, 0)] },
        {
            V(0.5f, 0.5f, 0.5f), V(0.70710677f, 0.70710677f, 0), 6,
            [V(0, 0, 0), V(0, 1, 0), V(1, 1, 0), V(1, 2, 0), V(2, 2, 0), V(2, 3, 0)]
        },
        {
            V(0.5f, 0.5f, 0.5f), V(0.57735026f, 0.57735026f, 0.57735026f), 7,
            [V(0, 0, 0), V(0, 0, 1), V(0, 1, 1), V(1, 1, 1), V(1, 1, 2), V(1, 2, 2), V(2, 2, 2)]
        },
        { V(2.5f, 1.25f, 0.5f), V(0, 0, 0), 3, [V(2, 1, 0), V(2, 1, 0), V(2, 1, 0)] },
        { V(3, 70, 5), V(0, 1, 0), 20, Enumerable.Range(70, 20).Select(y => V(3, y, 5)).ToArray() },
        { V(-2.5f, -7.5f, 1), V(-0.6f, 0, -0.8f), 5, [V(-3, -8, 1), V(-3, -8, 0), V(-4, -8, 0), V(-4, -8, -1), V(-4, -8, -2)] },
        { V(1.5f, 1.5f, 1.5f), V(1, 0, 0), 1, [V(1, 1, 1)] },
        { V(1.5f, 1.5f, 1.5f), V(1, 0, 0), 0, [] },
        { V(1.5f, 1.5f, 1.5f), V(1, 0, 0), -4, [] },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void TheWalkVisitsTheCellsTheRayEnters(Vector3 origin, Vector3 direction, int maxDepth, Vector3[] expected)
    {
        Assert.Equal(expected, Walk(new CellsOnRay(origin, direction, maxDepth)));
    }

    [Fact]
    public void EveryTraversalStartsAfreshAtTheOrigin()
    {
        var ray = new CellsOnRay(V(0.5f, 0.5f, 0.5f), V(0.6f, 0.8f, 0), 8);
        using (var first = ray.GetEnumerator())
            Assert.True(first.MoveNext());

        List<Vector3> second = Walk(ray);

        Assert.Equal(8, second.Count);
        Assert.Equal(V(0, 0, 0), second[0]);
        Assert.Equal(second, Walk(ray));
        // Consecutive cells differ by one step on one axis, so a walk cannot slip diagonally
        // between two blocks.
        Assert.All(second.Zip(second.Skip(1)), pair => Assert.Equal(1f, Vector3.DistanceSquared(pair.First, pair.Second)));
    }

    [Fact]
    public void AnEndedTraversalStaysEndedAndCannotRewind()
    {
        var walk = new CellsOnRay(V(0, 0, 0), V(0, 0, 1), 2).GetEnumerator();
        Assert.True(walk.MoveNext());
        Assert.True(walk.MoveNext());
        Assert.False(walk.MoveNext());
        Assert.False(walk.MoveNext());

        Assert.Throws<NotSupportedException>(() => walk.Reset());
    }

    [Fact]
    public void ADirectionThatIsNotANumberIsLoggedAndYieldsNoCell()
    {
        // The capture has to be open before the walk runs, or the message would not be found in
        // it.
        using var log = Log.Capture();

        Assert.Empty(Walk(new CellsOnRay(V(1, 2, 3), V(0, float.NaN, 1), 5)));
        Assert.True(log.Contains("not a number"));
    }

    [Fact]
    public void TheWalksCellsReadTheBlocksTheyName()
    {
        var store = new BlockCache();
        store.Start(1234);
        store.SetBlock(V(-1, 0, 0), (byte)BlockType.Glass, true);

        var cells = Walk(new CellsOnRay(V(-0.5f, 0.5f, 0.5f), V(0, 1, 0), 1));

        Assert.Equal([V(-1, 0, 0)], cells);
        Assert.Equal((byte)BlockType.Glass, store.GetBlock(cells[0]));
        // The raw point lies in cell (-1, 0, 0), yet the store does not give that cell's block for
        // it. Lookups must therefore use the cell from the walk, not the unfloored position.
        Assert.NotEqual((byte)BlockType.Glass, store.GetBlock(V(-0.5f, 0.5f, 0.5f)));
    }
}
