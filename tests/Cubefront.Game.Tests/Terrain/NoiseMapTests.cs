/*
 * Exercises the periodic sampling and the three map builders against plain GetNoise calls on the
 * same instance. Seamless noise is checked through its period and its exact starting point, and
 * the maps through the formula for each cell, from one octave up to the sum of two.
 */
using Cubefront.Game.Terrain.Noise;

namespace Cubefront.Game.Tests.Terrain;

/// <summary>The seamless sampling and the square map builders that the noise offers on the side.</summary>
public class NoiseMapTests
{
    private readonly SimplexNoiseA noise = new(1234);

    [Fact]
    public void DoublePiIsTwoPi() => Assert.Equal(2 * Math.PI, NoiseBase.DOUBLE_PI);

    [Theory]
    [InlineData(0.1, 3.0)]
    [InlineData(0.37, 8.5)]
    [InlineData(-0.8, 20.0)]
    public void SeamlessNoiseRepeatsWithPeriodOneAndVaries(double t, double frequency)
    {
        // Five decimals rather than equality, because the sine and cosine of angles a whole turn
        // apart differ slightly by rounding.
        Assert.Equal(noise.GetSeamlessNoise(t, frequency), noise.GetSeamlessNoise(t + 1, frequency), 5);
        Assert.Equal(noise.GetSeamlessNoise(t, frequency), noise.GetSeamlessNoise(t - 3, frequency), 5);
        // Each of the two coordinates has period one by itself, so they may be shifted by
        // different whole numbers, here +1 and -2.
        Assert.Equal(noise.GetSeamlessNoise(t, 0.2, frequency), noise.GetSeamlessNoise(t + 1, 0.2 - 2, frequency), 5);

        var around = Enumerable.Range(0, 20).Select(k => noise.GetSeamlessNoise(k / 20.0, frequency)).ToList();
        // A constant would also be periodic, so the samples round the circle must vary.
        Assert.True(around.Distinct().Count() > 10);
    }

    [Fact]
    public void SeamlessNoiseAtZeroSamplesTheTopOfItsCircles()
    {
        // sin 0 = 0 and cos 0 = 1 exactly: the circle starts at (0, frequency / 2π).
        double radius = 5.0 / NoiseBase.DOUBLE_PI;

        // The radius is 5 / 2π, about 0.796, which makes the circle's circumference 5: one unit of
        // t travels as many noise units as the frequency says.
        Assert.Equal(noise.GetNoise(0, radius), noise.GetSeamlessNoise(0, 5.0));
        Assert.Equal(noise.GetNoise(0, radius, 0, radius), noise.GetSeamlessNoise(0, 0, 5.0));
    }

    [Fact]
    public void TheMapsAreSquareOctaveSumsOverOneNoiseUnit()
    {
        const int resolution = 16;
        double[,] simple = noise.CreateSimpleMap(resolution, 1, 4, 1);
        double[,] turbulence = noise.CreateTurbilenceMap(resolution, 1, 4, 1);
        double[,] sinus = noise.CreateSinusMap(resolution, 1, 4, 1);

        Assert.Equal((resolution, resolution), (simple.GetLength(0), simple.GetLength(1)));
        for (int row = 0; row < resolution; row++)
        {
            for (int column = 0; column < resolution; column++)
            {
                // Columns run along the noise's x and rows along its y, each scaled to 0 to 1
                // before the frequency of 4 is applied; swapping the two would transpose the map.
                Assert.Equal(noise.GetNoise(column / 16.0 * 4, row / 16.0 * 4), simple[row, column]);
                Assert.Equal(Math.Abs(simple[row, column]), turbulence[row, column]);
                // The sinus map is the turbulence plus one full sine period down the rows, as π *
                // row / 8 reaches 2π at row 16. Subtracting brings in rounding, hence 12 decimals.
                Assert.Equal(Math.Sin(Math.PI * row / 8), sinus[row, column] - turbulence[row, column], 12);
            }
        }
        // Without a negative value the absolute-value check on the turbulence would prove nothing.
        Assert.Contains(simple.Cast<double>(), v => v < 0);
    }

    [Fact]
    public void EachOctaveDoublesTheFrequencyAndHalvesTheAmplitude()
    {
        double[,] two = noise.CreateTurbilenceMap(8, 2, 3, 10);

        // Cell [5, 3] of an 8 by 8 map lies at x = 3/8 = 0.375 and y = 5/8 = 0.625. The first
        // octave uses frequency 3 and amplitude 10, the second 6 and 5.
        double expected = 10 * Math.Abs(noise.GetNoise(0.375 * 3, 0.625 * 3)) + 5 * Math.Abs(noise.GetNoise(0.375 * 6, 0.625 * 6));
        Assert.Equal(expected, two[5, 3], 12);
        // A resolution of zero is valid and gives an empty map, while a negative one throws.
        Assert.Empty(noise.CreateSimpleMap(0, 2, 1, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => noise.CreateSimpleMap(-1, 2, 1, 1));
    }
}
