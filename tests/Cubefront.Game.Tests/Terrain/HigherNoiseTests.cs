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
        for (double a = -20.25; a < 20; a += 1.7)
            for (double b = -7.5; b < 7; b += 0.9)
                values.Add(dimensions == 3 ? noise.GetNoise(a, b, a * 0.3 - b) : noise.GetNoise(a, b, -a, b * 0.5 + 1));

        Assert.All(values, v => Assert.InRange(v, -1.0, 1.0));
        Assert.True(values.Distinct().Count() > values.Count / 2);
        Assert.Contains(values, v => v > 0.3);
        Assert.Contains(values, v => v < -0.3);
    }

    [Fact]
    public void FillMap3DSumsOctavesOfTheSameNoiseAtWorldCoordinates()
    {
        var noise = new ChunkNoise(99);
        var map = new float[4, 4, 4];

        noise.FillMap3D(map, -2, 3, 2, 0.5f, 8f);

        Assert.Equal(noise.GetValue3D(-2 * 4 + 1, 3, 3 * 4 + 2, 2, 0.5f, 8f), map[1, 3, 2]);
        Assert.Equal((float)(8 * noise.GetNoise(-0.5 * 0.5, 0, 0.75 * 0.5) + 4 * noise.GetNoise(-0.5, 0, 0.75)), map[0, 0, 0]);
    }
}
