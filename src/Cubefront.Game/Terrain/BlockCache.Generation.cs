using Cubefront.Game.Terrain.Noise;

namespace Cubefront.Game.Terrain;

public partial class BlockCache
{
    /// <summary>
    /// The terrain of the chunk at this origin: a noise height per column, layered by biome.
    /// Heights, comparisons and depths are 32-bit so that every device makes the same bytes.
    /// </summary>
    public byte[] CreateLandscapeWithCaves(int chunkX, int chunkY, int chunkZ)
    {
        var blocks = new byte[ChunkVolume];
        ChunkNoise? heights = levelBiome == Biome.City ? null : noise;
        Biome biome = levelBiome;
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
                    // Heights only fall further below the rows above, so the rest of the column stays Air.
                    if (!(height >= worldY)) break;
                    blocks[column | y << Chunk.LogSize] = (byte)GetBlockByDepth((float)(height - worldY), biome);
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
}
