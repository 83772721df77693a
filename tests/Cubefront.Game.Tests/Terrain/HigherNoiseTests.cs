/*
 * Checks the 3D and 4D noise and the block-level sums built on the 3D one. A first test looks at
 * range and spread alone; the others compare single samples, whole maps and single blocks with
 * ReferenceNoise3D, fed with a table from ReferenceTerrain for the same seed. These comparisons
 * are on raw bits, so reordering floating-point operations in the noise can break them even where
 * the mathematics is equal.
 */
using Cubefront.Game.Terrain.Noise;

namespace Cubefront.Game.Tests.Terrain;

public class HigherNoiseTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void NoiseStaysInRangeAndVariesOverNegativeAndPositiveSpace(int dimensions)
    {
        var noise = new SimplexNoiseA(1234);
        var values = new List<double>();
        // The fractional steps give 24 by 17 sample points; the remaining coordinates are derived
        // from a and b, so two loops are enough for 3D and 4D alike.
        for (double a = -20.25; a < 20; a += 1.7)
            for (double b = -7.5; b < 7; b += 0.9)
                values.Add(dimensions == 3 ? noise.GetNoise(a, b, a * 0.3 - b) : noise.GetNoise(a, b, -a, b * 0.5 + 1));

        Assert.All(values, v => Assert.InRange(v, -1.0, 1.0));
        // The range check alone would pass for a constant, so the values must also differ and
        // reach past 0.3 in both directions.
        Assert.True(values.Distinct().Count() > values.Count / 2);
        Assert.Contains(values, v => v > 0.3);
        Assert.Contains(values, v => v < -0.3);
    }

    public static TheoryData<int> Seeds() => new() { 1234, -7, 99, 31337, int.MaxValue };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The3DNoiseMatchesAnIndependentComputationBitForBit(int seed)
    {
        var noise = new SimplexNoiseA(seed);
        int[] table = ReferenceTerrain.Table(seed);
        // Seeding the generator makes the same points come up on each run, so a failure can be
        // repeated.
        var random = new Random(seed);
        // Hand-picked edge points: whole numbers, where cells meet, equal fractions, where the
        // ordering of coordinates is a tie, and tiny values around zero, where flooring 1e-9 gives
        // 0 but -1e-9 gives -1.
        var points = new List<(double X, double Y, double Z)>
        {
            (0, 0, 0), (1, 1, 1), (-1, -2, -3), (0.5, -0.5, 0), (255, 256, -257), (-0.0, 1e-9, -1e-9),
        };
        for (int n = 0; n < 2000; n++)
            points.Add((random.NextDouble() * 600 - 300, random.NextDouble() * 40 - 20, random.NextDouble() * 2 - 1));
        // Multiples of 1/4, 1/16 and 1/2 are exact in binary, so these points hit borders and ties
        // that random doubles would almost never meet.
        for (int n = 0; n < 100; n++)
            points.Add((random.Next(-64, 64) * 0.25, random.Next(-64, 64) * 0.0625, random.Next(-64, 64) * 0.5));

        foreach (var (x, y, z) in points)
        {
            double expected = ReferenceNoise3D.Noise(table, x, y, z);
            double actual = noise.GetNoise(x, y, z);
            Assert.True(BitConverter.DoubleToInt64Bits(expected) == BitConverter.DoubleToInt64Bits(actual),
                $"seed {seed} at ({x:R}, {y:R}, {z:R}): expected {expected:R}, got {actual:R}");
        }
    }

    [Theory]
    [InlineData(1234, 4, 0, 0, 2, 0.25f, 10f)]
    [InlineData(99, 4, -2, 3, 2, 0.5f, 8f)]
    [InlineData(-7, 5, 7, -11, 3, 0.1f, 25f)]
    [InlineData(31337, 3, -40, -1, 5, 1.75f, 3f)]
    [InlineData(int.MaxValue, 2, 100, 50, 1, 0.037f, 40.5f)]
    [InlineData(42, 3, 1, 1, 0, 0.25f, 10f)]
    [InlineData(42, 3, 1, 1, -4, 0.25f, 10f)]
    public void FillMap3DMatchesAnIndependentComputationBitForBit(int seed, int n, int cx, int cz, int octaves, float frequency, float amplitude)
    {
        var noise = new ChunkNoise(seed);
        var map = new float[n, n, n];

        noise.FillMap3D(map, cx, cz, octaves, frequency, amplitude);

        float[,,] expected = ReferenceNoise3D.FillMap(ReferenceTerrain.Table(seed), n, cx, cz, octaves, frequency, amplitude);
        for (int x = 0; x < n; x++)
        {
            for (int y = 0; y < n; y++)
            {
                for (int z = 0; z < n; z++)
                {
                    Assert.True(BitConverter.SingleToInt32Bits(expected[x, y, z]) == BitConverter.SingleToInt32Bits(map[x, y, z]),
                        $"cell ({x}, {y}, {z}): expected {expected[x, y, z]:R}, got {map[x, y, z]:R}");
                }
            }
        }
        // Octave counts of 0 and -4 must give an all-zero map. For the others a non-zero value is
        // demanded, so that two empty maps cannot pass as a match.
        if (octaves < 1) Assert.All(map.Cast<float>(), v => Assert.Equal(0f, v));
        else Assert.Contains(map.Cast<float>(), v => v != 0);
    }

    [Theory]
    [InlineData(1234, 2, 0.25f, 10f)]
    [InlineData(-7, 4, 0.6f, 13f)]
    public void GetValue3DMatchesAnIndependentComputationBitForBit(int seed, int octaves, float frequency, float amplitude)
    {
        var noise = new ChunkNoise(seed);
        int[] table = ReferenceTerrain.Table(seed);

        for (int wx = -40; wx <= 40; wx += 9)
        {
            for (int wy = -20; wy <= 20; wy += 5)
            {
                for (int wz = -40; wz <= 40; wz += 11)
                {
                    // A block coordinate is scaled by 1/16, so one chunk spans one noise unit:
                    // block -40 samples at -2.5. The factor is a power of two, so the scaling
                    // itself adds no rounding.
                    float expected = ReferenceNoise3D.OctaveSum(table, wx * 0.0625, wy * 0.0625, wz * 0.0625, octaves, frequency, amplitude);
                    float actual = noise.GetValue3D(wx, wy, wz, octaves, frequency, amplitude);
                    Assert.True(BitConverter.SingleToInt32Bits(expected) == BitConverter.SingleToInt32Bits(actual),
                        $"block ({wx}, {wy}, {wz}): expected {expected:R}, got {actual:R}");
                }
            }
        }
    }
}
