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
        FillLandscape(chunkX, chunkY, chunkZ, blocks);
        return blocks;
    }

    /// <summary>Writes the terrain of the chunk at this origin over every block of <paramref name="blocks"/>.</summary>
    private void FillLandscape(int chunkX, int chunkY, int chunkZ, byte[] blocks)
    {
        ChunkNoise? heightNoise = levelBiome == Biome.City ? null : noise;
        Span<float> heights = stackalloc float[Chunk.Size * Chunk.Size];
        if (heightNoise is null)
        {
            heights.Fill(-1f);
        }
        else
        {
            float amplitude = levelAmplitude;
            for (int x = 0; x < Chunk.Size; x++)
            {
                for (int z = 0; z < Chunk.Size; z++)
                    heights[z * Chunk.Size + x] = heightNoise.GetValue2D(chunkX + x, chunkZ + z, levelOctaves, levelFrequency, amplitude);
            }
        }

        int biomeRow = (uint)levelBiome < KnownBiomes ? (int)levelBiome : KnownBiomes;
        var layers = new ColumnLayers(LayersByBiome.AsSpan(biomeRow * DepthBandBounds.Length, DepthBandBounds.Length));
        for (int z = 0; z < Chunk.Size; z++)
        {
            ReadOnlySpan<float> rowOfColumns = heights.Slice(z * Chunk.Size, Chunk.Size);
            for (int y = 0; y < Chunk.Size; y++)
            {
                float worldY = chunkY + y;
                layers.FillRow(blocks.AsSpan(z * Chunk.Size * Chunk.Size + y * Chunk.Size, Chunk.Size), rowOfColumns, worldY);
            }
        }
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
