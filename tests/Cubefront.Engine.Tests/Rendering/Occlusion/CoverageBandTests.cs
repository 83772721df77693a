using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Engine.Tests.Rendering.Occlusion;

/// <summary>Bands of rows drawn one after the other leave the map cell for cell as one band over the whole screen does.</summary>
public class CoverageBandTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void BandsTogetherDrawWhatTheWholeScreenDraws(int bandCount)
    {
        var random = new Random(11);
        for (int scene = 0; scene < 10; scene++)
        {
            // A turned eye among solid boxes, some through the near plane, some behind others.
            var eye = new Vector3(Next(random, -3, 3), Next(random, -3, 3), Next(random, -3, 3));
            var turn = Quaternion.CreateFromYawPitchRoll(Next(random, -0.8f, 0.8f), Next(random, -0.5f, 0.5f), 0);
            var worldToClip = Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(turn)) * Projection();
            var solids = new Bounds[40];
            for (int i = 0; i < solids.Length; i++)
            {
                var min = new Vector3(Next(random, -30, 30), Next(random, -15, 15), Next(random, -4, 60));
                solids[i] = Bounds.FromMinMax(min, min + new Vector3(Next(random, 0.5f, 16), Next(random, 0.5f, 16), Next(random, 0.5f, 16)));
            }

            var (whole, wholeTiles) = Draw(solids, worldToClip, eye, 1);
            var (banded, bandedTiles) = Draw(solids, worldToClip, eye, bandCount);
            Assert.True(Array.Exists(whole, cell => cell > 0), $"scene {scene} marked nothing: the comparison proves nothing");
            Assert.Equal(whole, banded);
            Assert.Equal(wholeTiles, bandedTiles);
        }
    }

    /// <summary>The cells and every tile's least cover after drawing the boxes band by band.</summary>
    private static (float[] Cells, float[] Tiles) Draw(Bounds[] solids, Matrix4x4 worldToClip, Vector3 eye, int bandCount)
    {
        var cells = new float[CoverageMap.Width * CoverageMap.Height];
        var tiles = new float[CoverageMap.TilesAcross * CoverageMap.TilesDown];
        var stale = new bool[tiles.Length];
        for (int k = 0; k < bandCount; k++)
        {
            var band = new CoverageBand(cells, tiles, stale, k, bandCount);
            band.Begin(worldToClip, eye, 0.3f);
            foreach (var solid in solids) band.AddOccluder(solid);
        }
        // Every tile's least cover as the whole screen's band answers it, after all bands are done.
        var reader = new CoverageBand(cells, tiles, stale, 0, 1);
        reader.Begin(worldToClip, eye, 0.3f);
        var leastCover = new float[tiles.Length];
        for (int t = 0; t < tiles.Length; t++) leastCover[t] = reader.LeastCover(t % CoverageMap.TilesAcross, t / CoverageMap.TilesAcross);
        return (cells, leastCover);
    }

    /// <summary>The game's left-handed projection: 60° high, 16:9, near 0.3, far 200.</summary>
    private static Matrix4x4 Projection()
    {
        float ys = 1f / MathF.Tan(30 * MathF.PI / 180), xs = ys / (16f / 9), n = 0.3f, f = 200;
        return new Matrix4x4(xs, 0, 0, 0, 0, ys, 0, 0, 0, 0, (f + n) / (f - n), 1, 0, 0, -2f * f * n / (f - n), 0);
    }

    private static float Next(Random random, float low, float high) => low + (float)random.NextDouble() * (high - low);
}
