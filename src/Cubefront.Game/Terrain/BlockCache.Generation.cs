using Cubefront.Game.Terrain.Noise;

namespace Cubefront.Game.Terrain;

public partial class BlockCache
{
    /// <summary>Upper bounds of the depth bands, each bound inside its band.</summary>
    private static readonly float[] DepthBandBounds = [1, 5, 10, float.PositiveInfinity];

    /// <summary>
    /// The block of each depth band per biome (the last row for any biome outside the enumeration),
    /// so that generation looks layers up instead of branching on the biome for every block.
    /// </summary>
    private static readonly byte[] LayersByBiome = BuildLayers();

    private const int KnownBiomes = (int)Biome.City + 1;

    /// <summary>
    /// The terrain of the chunk at this origin: a noise height per column, layered by biome.
    /// Heights, comparisons and depths are 32-bit so that every device makes the same bytes.
    /// </summary>
    public byte[] CreateLandscapeWithCaves(int chunkX, int chunkY, int chunkZ)
    {
        var blocks = new byte[ChunkVolume];
        ChunkNoise? heights = levelBiome == Biome.City ? null : noise;
        int biomeRow = (uint)levelBiome < KnownBiomes ? (int)levelBiome : KnownBiomes;
        ReadOnlySpan<byte> layers = LayersByBiome.AsSpan(biomeRow * DepthBandBounds.Length, DepthBandBounds.Length);
        int octaves = levelOctaves;
        float frequency = levelFrequency;
        float amplitude = levelAmplitude;

        for (int x = 0; x < Chunk.Size; x++)
        {
            for (int z = 0; z < Chunk.Size; z++)
            {
                float height = heights is null ? -1f : heights.GetValue2D(chunkX + x, chunkZ + z, octaves, frequency, amplitude);
                int column = x | z << (2 * Chunk.LogSize);
                for (int y = 0; y < Chunk.Size; y++)
                {
                    float worldY = chunkY + y;
                    // The rows above lie higher still, so the rest of the column stays Air.
                    if (!(height >= worldY)) break;
                    float depth = (float)(height - worldY);
                    // Counted rather than branched: the bands change every few blocks down a column.
                    int band = (depth > 1 ? 1 : 0) + (depth > 5 ? 1 : 0) + (depth > 10 ? 1 : 0);
                    blocks[column | y << Chunk.LogSize] = layers[band];
                }
            }
        }
        return blocks;
    }

    /// <summary>The block at a depth below the column's surface.</summary>
    public static int GetBlockByDepth(float depth, Biome biome)
    {
        BlockType block = biome switch
        {
            Biome.Hills => depth <= 1 ? BlockType.Grass : depth <= 5 ? BlockType.Dirt : BlockType.Stone,
            Biome.Desert => depth <= 10 ? BlockType.Sand : BlockType.Dirt,
            Biome.Jungle => depth <= 1 ? BlockType.JungleGrass : depth <= 5 ? BlockType.Dirt : BlockType.Stone,
            Biome.Snow => depth <= 1 ? BlockType.Snow : BlockType.Dirt,
            Biome.City => depth <= 1 ? BlockType.Concrete : BlockType.Dirt,
            _ => BlockType.Dirt,
        };
        return (int)block;
    }

    private static byte[] BuildLayers()
    {
        var layers = new byte[(KnownBiomes + 1) * DepthBandBounds.Length];
        for (int biome = 0; biome <= KnownBiomes; biome++)
        {
            for (int band = 0; band < DepthBandBounds.Length; band++)
                layers[biome * DepthBandBounds.Length + band] = (byte)GetBlockByDepth(DepthBandBounds[band], (Biome)biome);
        }
        return layers;
    }
}
