using System.Numerics;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Content;

/// <summary>The highest block of each column of a map, reading the store's chunks once each.</summary>
internal sealed class MapColumns
{
    private readonly BlockCache store;
    private readonly Dictionary<(int X, int Y, int Z), byte[]> chunks = new();
    private readonly int topY;
    private readonly int bottomY;

    public MapColumns(BlockCache store)
    {
        this.store = store;
        // Terrain lies between the rows the generator fills; edits may build above or dig below.
        topY = 47;
        bottomY = -32;
        foreach (var origin in store.changeMasks.Keys)
        {
            topY = Math.Max(topY, (int)origin.Y + Chunk.Size - 1);
            bottomY = Math.Min(bottomY, (int)origin.Y);
        }
    }

    /// <summary>The height and type of the column's highest block that is not air; the bottom as stone when it is all air.</summary>
    public (int Height, BlockType Block) Top(int x, int z)
    {
        for (int y = topY; y >= bottomY; y--)
        {
            byte block = Block(x, y, z);
            if (block != (byte)BlockType.Air) return (y, (BlockType)block);
        }
        return (bottomY, BlockType.Stone);
    }

    private byte Block(int x, int y, int z)
    {
        var key = (x & ~(Chunk.Size - 1), y & ~(Chunk.Size - 1), z & ~(Chunk.Size - 1));
        if (!chunks.TryGetValue(key, out var blocks))
        {
            blocks = store.GetChunkData(new Vector3(key.Item1, key.Item2, key.Item3), false) ?? store.EmptyChunk;
            chunks.Add(key, blocks);
        }
        int lx = x & (Chunk.Size - 1), ly = y & (Chunk.Size - 1), lz = z & (Chunk.Size - 1);
        return blocks[lx + Chunk.Size * ly + Chunk.Size * Chunk.Size * lz];
    }
}
