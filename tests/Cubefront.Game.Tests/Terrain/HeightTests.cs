/*
 * Pins the terrain height function to exact float results, since any drift would change the ground
 * that a seed produces. Fixed values for seed 1234 are checked first, then a grid of columns
 * against ReferenceTerrain, which works from its own table for the same seed. The last two tests
 * cover the flat cases, the origin column and octave counts below one.
 */
using Cubefront.Game.Terrain.Noise;

namespace Cubefront.Game.Tests.Terrain;

public class HeightTests
{
    [Theory]
    [InlineData(1, 0, 0.680264175f)]
    [InlineData(0, 1, -0.680264175f)]
    [InlineData(5, 7, -1.15016353f)]
    [InlineData(-3, 2, -3.20791864f)]
    [InlineData(100, -50, 2.56415486f)]
    [InlineData(16, 16, -3.06212497f)]
    public void Seed1234GivesThePublishedHeights(int wx, int wz, float expected)
    {
        float height = new ChunkNoise(1234).GetValue2D(wx, wz, 2, 0.25f, 10f);

        // Comparing bit patterns leaves no tolerance: a difference in the last bit fails, and so
        // would 0 against -0.
        Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(height));
    }

    /// <summary>
    /// int.MinValue is included because it has no positive int counterpart, which would trip
    /// seeding that negates or takes the absolute value.
    /// </summary>
    [Theory]
    [InlineData(1234, 2, 0.25f, 10f)]
    [InlineData(-987654321, 1, 0.1f, 25f)]
    [InlineData(int.MinValue, 3, 0.5f, 7f)]
    [InlineData(42, 5, 0.037f, 40.5f)]
    [InlineData(7, 8, 1.75f, 3f)]
    public void HeightsMatchAnIndependentComputation(int seed, int octaves, float frequency, float amplitude)
    {
        var noise = new ChunkNoise(seed);
        int[] table = ReferenceTerrain.Table(seed);

        // Steps of 3 and 7 share no factor with 16, so the columns fall on varied offsets within a
        // chunk, on both sides of zero.
        for (int wx = -40; wx <= 40; wx += 3)
        {
            for (int wz = -40; wz <= 40; wz += 7)
            {
                float expected = ReferenceTerrain.Height(table, wx, wz, octaves, frequency, amplitude);
                float actual = noise.GetValue2D(wx, wz, octaves, frequency, amplitude);
                Assert.True(BitConverter.SingleToInt32Bits(expected) == BitConverter.SingleToInt32Bits(actual),
                    $"column ({wx}, {wz}): expected {expected:R}, got {actual:R}");
            }
        }
    }

    [Theory]
    [InlineData(1234, 1)]
    [InlineData(99, 2)]
    [InlineData(-5, 6)]
    public void ColumnZeroZeroIsAlwaysAtHeightZero(int seed, int octaves)
    {
        // Scaling zero by any frequency leaves it zero, so each octave samples the noise at its
        // origin, where it is 0.
        Assert.Equal(0f, new ChunkNoise(seed).GetValue2D(0, 0, octaves, 0.25f, 10f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void NoOctavesMeansFlatGround(int octaves)
    {
        var noise = new ChunkNoise(1234);

        // These columns have non-zero heights with two octaves, as the fixed values above show, so
        // the zero here comes from the octave count.
        Assert.All(new[] { (1, 0), (5, 7), (100, -50) }, c => Assert.Equal(0f, noise.GetValue2D(c.Item1, c.Item2, octaves, 0.25f, 10f)));
    }
}
