/*
 * Pins the seeded number table behind the terrain noise, the noise's floor helper and the
 * generator's bound check to fixed expected results.
 */
using Cubefront.Game.Terrain.Noise;

namespace Cubefront.Game.Tests.Terrain;

public class NoiseTableTests
{
    [Fact]
    public void Seed1234DrawsThePublishedTable()
    {
        var noise = new ChunkNoise(1234);

        int[] expectedPrefix = [102, 229, 81, 242, 86, 242, 206, 133, 164, 80, 106, 222, 242, 118, 191, 176];
        Assert.Equal(expectedPrefix, noise._permutation.Take(16));
        // The entries are separate draws, not a shuffle of 0 to 255, so values repeat: 242 comes
        // three times in the first thirteen.
        Assert.Equal(160, noise._permutation.Distinct().Count());
        Assert.All(Enumerable.Range(0, 512), i => Assert.Equal(noise._permutation[i & 255], noise._permWrapped[i]));
    }

    [Fact]
    public void TheTwoExtremeSeedsDrawOneTable()
    {
        // Only the seed's magnitude counts, and int.MinValue has no positive int counterpart, so
        // it shares int.MaxValue's table.
        Assert.Equal(new ChunkNoise(int.MinValue)._permutation, new ChunkNoise(int.MaxValue)._permutation);
    }

    [Fact]
    public void SeedZeroDrawsADifferentTableEachTime()
    {
        Assert.NotEqual(new ChunkNoise(0)._permutation, new ChunkNoise(0)._permutation);
    }

    [Theory]
    [InlineData(0.0, -1)]
    [InlineData(-1.0, -2)]
    [InlineData(0.999, 0)]
    [InlineData(-0.001, -1)]
    [InlineData(2.5, 2)]
    [InlineData(-3.0, -4)]
    public void FastFloorPutsWholeNonPositiveNumbersOneLower(double x, int expected)
    {
        // Truncating and then taking one off anything not above zero gives these: -0.001 becomes 0
        // - 1 = -1, and -1.0 becomes -2.
        Assert.Equal(expected, SimplexNoiseA.FastFloor(x));
    }

    [Fact]
    public void BoundedDrawRejectsANegativeBound()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new SubtractiveGenerator(1234).Next(-1));
    }
}
