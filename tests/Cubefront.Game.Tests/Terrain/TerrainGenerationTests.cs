/*
 * Checks the generated ground by biome, depth and seed. Some tests read single columns through the
 * store with Column and compare them with runs spelled out by Layers; others ask
 * CreateLandscapeWithCaves for whole chunk arrays. One test sets those arrays against
 * ReferenceTerrain, and the last calls the depth rule directly. A store has its level settings
 * assigned before Start is called with the seed.
 */
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Terrain;

public class TerrainGenerationTests
{
    /// <summary>
    /// Pass a seed other than 0: seed 0 draws a different table each time, and expected columns
    /// would not hold.
    /// </summary>
    private static BlockCache StartedStore(Biome biome, int seed = 1234)
    {
        var store = new BlockCache { levelBiome = biome };
        store.Start(seed);
        return store;
    }

    /// <summary>The column's blocks from y = top down to y = bottom, read through the store.</summary>
    private static BlockType[] Column(BlockCache store, int x, int z, int top, int bottom) =>
        Enumerable.Range(0, top - bottom + 1).Select(k => (BlockType)store.GetBlock(new(x, top - k, z))).ToArray();

    /// <summary>
    /// Spells out a column from the top down: (Air, 3), (Grass, 2) becomes five entries.
    /// </summary>
    private static BlockType[] Layers(params (BlockType Block, int Count)[] runs) =>
        runs.SelectMany(r => Enumerable.Repeat(r.Block, r.Count)).ToArray();

    [Theory]
    [InlineData(1234)]
    [InlineData(-77)]
    public void HillsColumnAtOriginHasTwoGrassLayers(int seed)
    {
        var store = StartedStore(Biome.Hills, seed);

        // The noise is zero at the origin whatever the table, so the height is exactly 0. Grass
        // covers depths 0 and 1, dirt 2 to 5, and stone 6 to 15 at the bottom of the column.
        BlockType[] expected = Layers((BlockType.Air, 3), (BlockType.Grass, 2), (BlockType.Dirt, 4), (BlockType.Stone, 10));
        Assert.Equal(expected, Column(store, 0, 0, 3, -15));
    }

    [Fact]
    public void HillsColumnWithFractionalHeightHasOneGrassLayer()
    {
        var store = StartedStore(Biome.Hills);

        // A height between 0 and 1 puts y = -1 deeper than 1, so it is already dirt and only y = 0
        // keeps its grass.
        BlockType[] expected = Layers((BlockType.Air, 3), (BlockType.Grass, 1), (BlockType.Dirt, 4), (BlockType.Stone, 10));
        Assert.Equal(expected, Column(store, 1, 0, 3, -14));
    }

    /// <summary>
    /// Sand reaches depth 10 inclusive. At the origin the depths are whole, 0 to 10, which makes
    /// eleven layers; a fractional height at x = 1 leaves ten.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 11)]
    [InlineData(1, 0, 10)]
    public void DesertLaysSandOverDirt(int x, int z, int sandLayers)
    {
        var store = StartedStore(Biome.Desert);

        BlockType[] expected = Layers((BlockType.Air, 1), (BlockType.Sand, sandLayers), (BlockType.Dirt, 20 - sandLayers));
        Assert.Equal(expected, Column(store, x, z, 1, -19));
    }

    [Theory]
    [InlineData(1234, 0, 0)]
    [InlineData(555, -160, 48)]
    public void CityRowsAreTheSameFlatGroundForAnySeed(int seed, int chunkX, int chunkZ)
    {
        var store = StartedStore(Biome.City, seed);

        byte[] ground = store.CreateLandscapeWithCaves(chunkX, -16, chunkZ);
        for (int i = 0; i < ground.Length; i++)
        {
            // Recovers y from the array index: i = 240 gives 15. In this chunk y = 15 and 14 are
            // world heights -1 and -2, depths 0 and 1 below the flat top, hence two concrete rows.
            int y = i / 16 % 16;
            var expected = y >= 14 ? BlockType.Concrete : BlockType.Dirt;
            Assert.Equal(expected, (BlockType)ground[i]);
        }
        Assert.All(store.CreateLandscapeWithCaves(chunkX, -32, chunkZ), b => Assert.Equal(BlockType.Dirt, (BlockType)b));
        foreach (int row in new[] { 0, 16, 32 })
            Assert.All(store.CreateLandscapeWithCaves(chunkX, row, chunkZ), b => Assert.Equal(BlockType.Air, (BlockType)b));
    }

    [Fact]
    public void UnknownBiomeMakesNoiseShapedDirt()
    {
        // A value outside the named biomes still gets noise heights, but has dirt in all its depth
        // bands.
        var store = StartedStore((Biome)7);

        var heights = new HashSet<int>();
        for (int x = 0; x < 16; x++)
        {
            for (int z = 0; z < 16; z++)
            {
                BlockType[] column = Column(store, x, z, 15, -16);
                Assert.All(column, b => Assert.True(b is BlockType.Air or BlockType.Dirt));
                // Records how far below y = 15 the first dirt lies. Flat ground would leave a
                // single value in the set.
                heights.Add(Array.IndexOf(column, BlockType.Dirt));
            }
        }
        Assert.True(heights.Count > 3, "the surface should follow the noise, not lie flat");
    }

    [Theory]
    [InlineData(Biome.Hills, 1234, 2, 0.25f, 10, 0, 0, 0)]
    [InlineData(Biome.Jungle, 31337, 3, 0.4f, 18, -48, -16, 80)]
    [InlineData(Biome.Desert, -2024, 1, 0.15f, 30, 32, 16, -16)]
    [InlineData(Biome.Snow, 9, 4, 0.3f, 45, -16, 32, -32)]
    [InlineData(Biome.City, 9, 2, 0.25f, 10, 16, -16, 16)]
    [InlineData((Biome)7, 77, 2, 0.8f, 12, 64, -32, 0)]
    public void ChunksMatchAnIndependentComputation(Biome biome, int seed, int octaves, float frequency, int amplitude,
        int chunkX, int chunkY, int chunkZ)
    {
        var store = new BlockCache
        {
            levelBiome = biome, levelOctaves = octaves, levelFrequency = frequency, levelAmplitude = amplitude,
        };
        store.Start(seed);

        // Both sides get the same settings and a chunk origin in blocks, so a mismatch points at
        // the table, the noise, the octave sum or the layers.
        byte[] expected = ReferenceTerrain.Chunk(ReferenceTerrain.Table(seed), biome, octaves, frequency, amplitude, chunkX, chunkY, chunkZ);
        Assert.Equal(expected, store.CreateLandscapeWithCaves(chunkX, chunkY, chunkZ));
    }

    [Theory]
    [InlineData(Biome.Desert)]
    [InlineData(Biome.Snow)]
    [InlineData(Biome.City)]
    public void SomeBiomesNeverMakeStone(Biome biome)
    {
        var store = new BlockCache { levelBiome = biome, levelAmplitude = 40 };
        store.Start(4321);

        // Covers five chunks stacked from y = -32 up to 47, so both deep ground and air are
        // searched.
        for (int row = -32; row <= 32; row += 16)
            Assert.DoesNotContain((byte)BlockType.Stone, store.CreateLandscapeWithCaves(16, row, -16));
    }

    [Theory]
    [InlineData(Biome.Hills, 1f, BlockType.Grass)]
    [InlineData(Biome.Hills, 1.0000001f, BlockType.Dirt)]
    [InlineData(Biome.Hills, 5f, BlockType.Dirt)]
    [InlineData(Biome.Hills, 5.0000005f, BlockType.Stone)]
    [InlineData(Biome.Jungle, 0f, BlockType.JungleGrass)]
    [InlineData(Biome.Jungle, 10.5f, BlockType.Stone)]
    [InlineData(Biome.Desert, 10f, BlockType.Sand)]
    [InlineData(Biome.Desert, 10.000001f, BlockType.Dirt)]
    [InlineData(Biome.Snow, 0.5f, BlockType.Snow)]
    [InlineData(Biome.Snow, 7f, BlockType.Dirt)]
    [InlineData(Biome.City, 1f, BlockType.Concrete)]
    [InlineData((Biome)(-1), 0f, BlockType.Dirt)]
    public void DepthBandsCloseOnTheirUpperBound(Biome biome, float depth, BlockType expected)
    {
        // The odd-looking depths are the nearest floats above each bound: 1.0000001f is stored as
        // about 1.00000012, which must already fall into the next band.
        Assert.Equal((int)expected, BlockCache.GetBlockByDepth(depth, biome));
    }
}
