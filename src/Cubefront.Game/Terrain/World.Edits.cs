using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Terrain;

public partial class World
{
    /// <summary>Sets a block, rebuilds its chunk at once and queues the neighbours whose faces it touches.</summary>
    public void SetBlock(Vector3 loc, byte blockType) => SetBlock(loc, blockType, true);

    public void SetBlock(Vector3 loc, byte blockType, bool save)
    {
        Cache.SetBlock(loc, blockType, save);
        Vector3 origin = Cache.GetChunkByLoc(loc);
        Vector3 local = Cache.GetBlockLocInChunk(loc);
        var index = new Vector3((int)origin.X >> Chunk.LogSize, (int)origin.Y >> Chunk.LogSize, (int)origin.Z >> Chunk.LogSize);
        CreateTerrain(index);

        const int last = Chunk.Size - 1;
        if (local.X == 0) TerrainToDrawQueue.Enqueue(index - Vector3.UnitX);
        if (local.X == last) TerrainToDrawQueue.Enqueue(index + Vector3.UnitX);
        if (local.Y == 0) TerrainToDrawQueue.Enqueue(index - Vector3.UnitY);
        if (local.Y == last) TerrainToDrawQueue.Enqueue(index + Vector3.UnitY);
        if (local.Z == 0) TerrainToDrawQueue.Enqueue(index - Vector3.UnitZ);
        if (local.Z == last) TerrainToDrawQueue.Enqueue(index + Vector3.UnitZ);
    }

    /// <summary>Redraws at once, with refresh, the ring object of the chunk whose origin (in blocks) is loc.</summary>
    public void DrawChunk(Vector3 loc)
    {
        Vector3 rounded = RoundHalfToEven(loc);
        var index = new Vector3((int)rounded.X / Chunk.Size, (int)rounded.Y / Chunk.Size, (int)rounded.Z / Chunk.Size);
        GetChunkObject(index)?.Draw(true);
    }

    /// <summary>Queues the six face neighbours of a chunk index for redraw.</summary>
    public void LoadNeighbourChunks(Vector3 chunkLoc)
    {
        TerrainToDrawQueue.Enqueue(chunkLoc - Vector3.UnitX);
        TerrainToDrawQueue.Enqueue(chunkLoc + Vector3.UnitX);
        TerrainToDrawQueue.Enqueue(chunkLoc - Vector3.UnitY);
        TerrainToDrawQueue.Enqueue(chunkLoc + Vector3.UnitY);
        TerrainToDrawQueue.Enqueue(chunkLoc - Vector3.UnitZ);
        TerrainToDrawQueue.Enqueue(chunkLoc + Vector3.UnitZ);
    }

    /// <summary>Queues a chunk index for redraw when its ring object has been drawn.</summary>
    public void EnqueueIfDrawn(Vector3 loc)
    {
        if (GetChunkObject(loc) is { Drawn: true })
            TerrainToDrawQueue.Enqueue(loc);
    }

    /// <summary>The chunk component in the ring slot of a chunk index.</summary>
    public Chunk? GetChunkObject(Vector3 loc)
    {
        var (x, y, z) = GetCachedChunkPos(loc.X, loc.Y, loc.Z);
        return chunks[x, y, z];
    }

    /// <summary>The ring slot of a chunk index: each coordinate taken modulo 13 into 0 to 12.</summary>
    internal static (byte X, byte Y, byte Z) GetCachedChunkPos(float x, float y, float z) =>
        (RingSlot(x), RingSlot(y), RingSlot(z));

    private static byte RingSlot(float c) =>
        c >= 0 ? (byte)(c % RingSize) : (byte)((RingSize - -c % RingSize) % RingSize);
}
