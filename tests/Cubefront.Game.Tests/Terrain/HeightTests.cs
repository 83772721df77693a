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

        Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(height));
    }
}
