using System.Numerics;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Rendering.Occlusion;

public class OcclusionCullingTests
{
    private const int Size = 16;

    private static Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        var gameObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        gameObject.Transform.Position = position;
        gameObject.Transform.EulerAngles = euler;
        return gameObject.AddComponent<Camera>(c => { c.FieldOfView = 60; c.FarClipPlane = 120; });
    }

    private static OcclusionCulling Run(Camera camera, OcclusionGrid grid)
    {
        var culling = new OcclusionCulling();
        culling.Run(grid, camera.Frustum, camera.Transform.Position, camera.NearClipPlane, camera.FarClipPlane);
        return culling;
    }

    private static Bounds CellBox(int x, int y, int z) => Bounds.FromMinMax(new Vector3(x, y, z) * Size, new Vector3(x + 1, y + 1, z + 1) * Size);

    [Fact]
    public void ACellSealedOffByClosedCellsIsLeftOutAndOneInTheOpenIsNot()
    {
        using var host = new HeadlessHost();
        // Looking along +z from cell (0, 0, 0); a closed wall of cells at z = 2 except for a gap at x = 1.
        var camera = MakeCamera(new Vector3(8, 8, 8), Vector3.Zero);
        host.RunFrames(1);
        var grid = new OcclusionGrid(Size, 13);
        for (int x = -6; x <= 6; x++)
            for (int y = -6; y <= 6; y++)
                if (x != 1) grid.SetCell(x, y, 2, CellLinks.None);

        var culling = Run(camera, grid);

        Assert.True(culling.MayBeSeen(CellBox(0, 0, 2)), "the wall itself is seen");
        Assert.False(culling.MayBeSeen(CellBox(0, 0, 4)), "what lies straight behind the wall is hidden");
        Assert.True(culling.MayBeSeen(CellBox(1, 0, 4)), "what lies behind the gap is seen");
        Assert.True(culling.MayBeSeen(CellBox(0, 0, 1)), "what lies before the wall is seen");
    }

    [Fact]
    public void AnEyeInsideAClosedCellStillSeesOutOfIt()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(new Vector3(8, 8, 8), Vector3.Zero);
        host.RunFrames(1);
        var grid = new OcclusionGrid(Size, 13);
        // The eye's own cell is solid rock (the eye is inside a block, or its chunk is being
        // rebuilt): from inside, rock hides nothing, since its faces all turn away.
        grid.SetCell(0, 0, 0, CellLinks.None);

        var culling = Run(camera, grid);

        Assert.True(culling.MayBeSeen(CellBox(0, 0, 3)));
        Assert.True(culling.MayBeSeen(CellBox(0, 0, 0)));
    }

    [Fact]
    public void AnEyeNearACellFaceSeesIntoTheNextCellAsIfItStoodInIt()
    {
        using var host = new HeadlessHost();
        // The eye stands 0.1 before the face of cell (0, 0, 1), whose only way on is back toward the eye.
        var camera = MakeCamera(new Vector3(8, 8, 15.9f), Vector3.Zero);
        host.RunFrames(1);
        var grid = new OcclusionGrid(Size, 13);
        grid.SetCell(0, 0, 1, CellLinks.None);

        var culling = Run(camera, grid);

        // The near plane reaches into cell (0, 0, 1): the cells beyond it may show through it.
        Assert.True(culling.MayBeSeen(CellBox(0, 0, 2)));
    }

    /// <summary>
    /// Straight lines of sight through a random grid: a line goes on from cell to cell while the
    /// cell it is in links the face it came in by to the face it leaves by. Every cell a line
    /// reaches, the walk must reach too.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EveryCellAStraightLineOfSightReachesIsKept(int seed)
    {
        using var host = new HeadlessHost();
        var random = new Random(seed);
        var eye = new Vector3(random.NextSingle() * 16, random.NextSingle() * 16, random.NextSingle() * 16);
        var camera = MakeCamera(eye, new Vector3(random.NextSingle() * 120 - 60, random.NextSingle() * 360, 0));
        host.RunFrames(1);
        var grid = new OcclusionGrid(Size, 13);
        for (int x = -6; x <= 6; x++)
            for (int y = -6; y <= 6; y++)
                for (int z = -6; z <= 6; z++)
                    grid.SetCell(x, y, z, RandomLinks(random));

        var culling = Run(camera, grid);

        int checkedCells = 0;
        for (int i = 0; i < 3000; i++)
        {
            var ray = camera.ViewportPointToRay(random.NextSingle(), random.NextSingle());
            foreach (var point in PointsInCellsAlong(grid, ray.Origin, ray.Direction, 100))
            {
                checkedCells++;
                Assert.True(culling.MayBeSeen(new Bounds(point, new Vector3(0.01f))), $"a line of sight reaches {point}, the walk does not");
            }
        }
        Assert.True(checkedCells > 6000, $"only {checkedCells} cells were checked");
    }

    private static CellLinks RandomLinks(Random random) => random.Next(4) switch
    {
        0 => CellLinks.All,
        1 => CellLinks.None,
        _ => new CellLinks((ushort)random.Next(1 << 15)),
    };

    /// <summary>A point inside each cell the line passes through, until a cell does not link its way in to its way out.</summary>
    private static IEnumerable<Vector3> PointsInCellsAlong(OcclusionGrid grid, Vector3 origin, Vector3 direction, float length)
    {
        int x = (int)MathF.Floor(origin.X / Size), y = (int)MathF.Floor(origin.Y / Size), z = (int)MathF.Floor(origin.Z / Size);
        float t = 0;
        CellFace? entry = null;
        while (t < length)
        {
            // Where the line leaves this cell, and by which face.
            float exitT = float.MaxValue;
            CellFace exit = CellFace.PositiveX;
            for (int axis = 0; axis < 3; axis++)
            {
                float d = direction[axis];
                if (MathF.Abs(d) < 1e-6f) continue;
                int cell = axis == 0 ? x : axis == 1 ? y : z;
                float bound = (d > 0 ? cell + 1 : cell) * Size;
                float at = (bound - origin[axis]) / d;
                if (at < exitT)
                {
                    exitT = at;
                    exit = (CellFace)(axis * 2 + (d > 0 ? 1 : 0));
                }
            }
            // Lines that graze a cell's edge or corner prove nothing either way.
            if (exitT - t > 0.05f) yield return origin + direction * ((t + exitT) * 0.5f);
            if (entry is { } face && !grid.LinksOf(x, y, z).Connects(face, exit)) yield break;
            t = exitT;
            int axisOut = (int)exit >> 1, sign = ((int)exit & 1) == 0 ? -1 : 1;
            if (axisOut == 0) x += sign; else if (axisOut == 1) y += sign; else z += sign;
            entry = (CellFace)((int)exit ^ 1);
        }
    }
}
