using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Engine.Tests.Rendering.Occlusion;

/// <summary>The coverage map hides a box only when solid boxes lie in front of all of it.</summary>
public class CoverageMapTests
{
    private const float Near = 0.3f;

    // A wall 10 to 11 in front of an eye at the origin looking along +z, 10 wide and 10 high.
    private static readonly Bounds Wall = Bounds.FromMinMax(new Vector3(-5, -5, 10), new Vector3(5, 5, 11));

    [Theory]
    // Well behind the wall's middle.
    [InlineData(-1, -1, 20, 1, 1, 21, false)]
    // Behind the wall but reaching just past its edge, where it shows.
    [InlineData(8.5f, -1, 20, 10.4f, 1, 21, true)]
    // Behind the wall and within its edge.
    [InlineData(7f, -1, 20, 8.5f, 1, 21, false)]
    // Half behind the wall, half beside it.
    [InlineData(-2, -1, 20, 14, 1, 21, true)]
    // Between the eye and the wall.
    [InlineData(-1, -1, 5, 1, 1, 6, true)]
    // Reaching into the wall's front: nearer than its face.
    [InlineData(-1, -1, 9.5f, 1, 1, 30, true)]
    // Behind the wall but crossing the near plane, and one wholly behind the eye.
    [InlineData(-1, -1, -5, 1, 1, 40, true)]
    [InlineData(-1, -1, -20, 1, 1, -10, true)]
    public void ABoxBehindAWallIsHiddenOnlyWhereTheWallCoversItWholly(float x0, float y0, float z0, float x1, float y1, float z1, bool seen)
    {
        var map = MapWith(Wall);
        Assert.Equal(seen, map.MayBeSeen(Bounds.FromMinMax(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1))));
    }

    [Fact]
    public void AnOccluderBehindTheBoxOrTooSmallToCoverACellHidesNothing()
    {
        var box = Bounds.FromMinMax(new Vector3(-1, -1, 5), new Vector3(1, 1, 6));
        Assert.True(MapWith(Wall).MayBeSeen(box));
        var speck = Bounds.FromMinMax(new Vector3(-0.01f, -0.01f, 10), new Vector3(0.01f, 0.01f, 10.02f));
        var map = MapWith(speck);
        Assert.Equal(0, map.OccludersDrawn);
        Assert.True(map.MayBeSeen(Bounds.FromMinMax(new Vector3(-0.001f, -0.001f, 50), new Vector3(0.001f, 0.001f, 50.002f))));
    }

    [Fact]
    public void AWallThroughTheNearPlaneStillHidesWhatIsBehindIt()
    {
        // The eye stands at the end of a long wall to its right, looking along it: the wall's face crosses the near plane.
        var side = Bounds.FromMinMax(new Vector3(0.5f, -20, -10), new Vector3(30, 20, 100));
        var map = MapWith(side);
        Assert.True(map.OccludersDrawn > 0);
        Assert.False(map.MayBeSeen(Bounds.FromMinMax(new Vector3(20, -1, 60), new Vector3(22, 1, 62))));
        Assert.True(map.MayBeSeen(Bounds.FromMinMax(new Vector3(-22, -1, 60), new Vector3(-20, 1, 62))));
    }

    [Fact]
    public void AMapNotBegunOrStoppedHidesNothing()
    {
        var behind = Bounds.FromMinMax(new Vector3(-1, -1, 20), new Vector3(1, 1, 21));
        var map = new CoverageMap();
        Assert.False(map.AddOccluder(Wall));
        Assert.True(map.MayBeSeen(behind));
        map = MapWith(Wall);
        map.Stop();
        Assert.True(map.MayBeSeen(behind));
    }

    [Fact]
    public void EveryPointOfAHiddenBoxLiesBehindAnOccluder()
    {
        // Random solid boxes round a turned eye and random boxes among them: for each box the map
        // hides, a line from the eye to any of its points in view passes through a solid box first.
        var random = new Random(7);
        for (int scene = 0; scene < 20; scene++)
        {
            var eye = new Vector3(Next(random, -3, 3), Next(random, -3, 3), Next(random, -3, 3));
            var turn = Quaternion.CreateFromYawPitchRoll(Next(random, -0.6f, 0.6f), Next(random, -0.4f, 0.4f), 0);
            var worldToClip = Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(turn)) * Projection();
            var view = new Frustum(worldToClip);
            var map = new CoverageMap();
            map.Begin(worldToClip, eye, Near);
            var solids = new List<Bounds>();
            for (int i = 0; i < 25; i++)
            {
                var min = new Vector3(Next(random, -30, 30), Next(random, -15, 15), Next(random, 4, 60));
                var solid = Bounds.FromMinMax(min, min + new Vector3(Next(random, 0.5f, 16), Next(random, 0.5f, 16), Next(random, 0.5f, 16)));
                solids.Add(solid);
                map.AddOccluder(solid);
            }
            int hidden = 0;
            for (int i = 0; i < 400; i++)
            {
                var min = new Vector3(Next(random, -60, 60), Next(random, -30, 30), Next(random, -5, 120));
                var box = Bounds.FromMinMax(min, min + new Vector3(Next(random, 0.1f, 6), Next(random, 0.1f, 6), Next(random, 0.1f, 6)));
                if (map.MayBeSeen(box)) continue;
                hidden++;
                foreach (var point in PointsOf(box))
                    if (view.Contains(point))
                        Assert.True(solids.Exists(solid => Blocks(solid, eye, point)), $"scene {scene}: {point} of hidden box {box} is in sight of {eye}");
            }
            Assert.True(hidden > 0, $"scene {scene} hid nothing: the check above proved nothing");
        }
    }

    private static CoverageMap MapWith(Bounds occluder)
    {
        var map = new CoverageMap();
        map.Begin(Projection(), Vector3.Zero, Near);
        map.AddOccluder(occluder);
        return map;
    }

    /// <summary>The game's left-handed projection: 60° high, 16:9, near 0.3, far 200.</summary>
    private static Matrix4x4 Projection()
    {
        float ys = 1f / MathF.Tan(30 * MathF.PI / 180), xs = ys / (16f / 9), n = Near, f = 200;
        return new Matrix4x4(xs, 0, 0, 0, 0, ys, 0, 0, 0, 0, (f + n) / (f - n), 1, 0, 0, -2f * f * n / (f - n), 0);
    }

    private static float Next(Random random, float low, float high) => low + (float)random.NextDouble() * (high - low);

    /// <summary>The box's corners, face centres and centre, and points between.</summary>
    private static IEnumerable<Vector3> PointsOf(Bounds box)
    {
        for (int i = 0; i <= 4; i++)
            for (int j = 0; j <= 4; j++)
                for (int k = 0; k <= 4; k++)
                    yield return box.Min + box.Size * new Vector3(i, j, k) / 4;
    }

    /// <summary>Whether the segment from the eye to the point enters the solid box before the point (the point inside it counts).</summary>
    private static bool Blocks(Bounds solid, Vector3 eye, Vector3 point)
    {
        var direction = point - eye;
        float enter = 0, leave = 1;
        for (int axis = 0; axis < 3; axis++)
        {
            float origin = eye[axis], d = direction[axis], low = solid.Min[axis], high = solid.Max[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (origin < low || origin > high) return false;
                continue;
            }
            float t0 = (low - origin) / d, t1 = (high - origin) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
        }
        return enter <= leave && enter < 1;
    }
}
