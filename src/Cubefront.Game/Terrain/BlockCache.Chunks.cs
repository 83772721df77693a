using System.Globalization;
using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Terrain;

public partial class BlockCache
{
    private const int LocalMask = Chunk.Size - 1;

    /// <summary>Chunk rows beyond this many rows from y = 0 hold no terrain unless edited.</summary>
    private const float TerrainRows = 2;

    /// <summary>Generated terrain with its mask laid over, plus the block writes since; left only through Flush.</summary>
    private readonly Dictionary<ChunkKey, byte[]> data = new();

    /// <summary>How many chunks' blocks the store holds now.</summary>
    internal int CachedChunks => data.Count;

    // The cached chunk of the last block query: consecutive reads mostly fall in one chunk.
    // It only ever holds an array of `data`, so only removing an entry can make it stale.
    private byte[]? lastChunk;
    private int lastX;
    private int lastY;
    private int lastZ;

    /// <summary>
    /// The blocks of the chunk at coords with its change mask laid over them. Without refresh
    /// the cached array comes back as it is, or the chunk is generated and cached; with refresh
    /// the mask is laid again over the cached array and nothing is generated.
    /// </summary>
    public byte[]? GetChunkData(Vector3 coords, bool refresh)
    {
        var key = new ChunkKey(coords);
        if (!refresh && data.TryGetValue(key, out byte[]? cached))
            return cached;

        bool hasMask = changeMasks.TryGetValue(coords, out byte[]? mask);
        float row = coords.Y / Chunk.Size;
        if (!hasMask && row > TerrainRows)
            return EmptyChunk;
        if (!hasMask && row < -TerrainRows)
            return SolidChunk;

        byte[] result;
        if (!refresh)
        {
            result = CreateLandscapeWithCaves((int)coords.X, (int)coords.Y, (int)coords.Z);
            // Terrain made before a map's seed is known would not fit that map: never keep it.
            if (Started)
                data.Add(key, result);
        }
        else if (!data.TryGetValue(key, out result!))
        {
            Log.Warning("Problem getting blocks for " + FormatCoords(coords));
            return null;
        }

        if (mask is not null)
            LayMask(result, mask);
        return result;
    }

    /// <summary>Drops the cached blocks of the chunk at coords; its mask stays.</summary>
    public void Flush(Vector3 coords)
    {
        data.Remove(new ChunkKey(coords));
        ForgetLastChunk();
    }

    /// <summary>
    /// What a flush and the next read do, the chunk's terrain made again with its mask laid over,
    /// but into the cached array: a chunk redrawn after every dug block makes no new one. A chunk
    /// the store would not keep (no mask, outside the terrain rows) is flushed.
    /// </summary>
    public void Regenerate(Vector3 coords)
    {
        float row = coords.Y / Chunk.Size;
        bool hasMask = changeMasks.TryGetValue(coords, out byte[]? mask);
        if (!Started || !data.TryGetValue(new ChunkKey(coords), out byte[]? cached) || !hasMask && Math.Abs(row) > TerrainRows)
        {
            Flush(coords);
            return;
        }
        FillLandscape((int)coords.X, (int)coords.Y, (int)coords.Z, cached);
        if (mask is not null)
            LayMask(cached, mask);
    }

    public Vector3 GetChunkByLoc(Vector3 loc) =>
        new(Truncate(loc.X) & ~LocalMask, Truncate(loc.Y) & ~LocalMask, Truncate(loc.Z) & ~LocalMask);

    public Vector3 GetBlockLocInChunk(Vector3 loc) =>
        new(Truncate(loc.X) & LocalMask, Truncate(loc.Y) & LocalMask, Truncate(loc.Z) & LocalMask);

    public byte GetBlock(Vector3 loc)
    {
        int x = Truncate(loc.X);
        int y = Truncate(loc.Y);
        int z = Truncate(loc.Z);
        int originX = x & ~LocalMask;
        int originY = y & ~LocalMask;
        int originZ = z & ~LocalMask;

        byte[]? chunk = lastChunk;
        if (chunk is null || originX != lastX || originY != lastY || originZ != lastZ)
            chunk = ChunkForQuery(originX, originY, originZ);
        return chunk[LocalIndex(x, y, z)];
    }

    /// <summary>Puts a block at loc; with save it is also recorded in the chunk's change mask.</summary>
    public void SetBlock(Vector3 loc, byte blockType, bool save)
    {
        int x = Truncate(loc.X);
        int y = Truncate(loc.Y);
        int z = Truncate(loc.Z);
        var origin = new Vector3(x & ~LocalMask, y & ~LocalMask, z & ~LocalMask);
        int index = LocalIndex(x, y, z);

        if (save)
        {
            if (!changeMasks.TryGetValue(origin, out byte[]? mask))
            {
                mask = new byte[ChunkVolume];
                Array.Fill(mask, NOCHANGE);
                changeMasks.Add(origin, mask);
            }
            mask[index] = blockType;
        }

        byte[] chunk = GetChunkData(origin, false)!;
        if (IsShared(chunk))
        {
            // The shared sky and rock arrays answer for many chunks and must never change:
            // an unsaved write gets a private copy of the chunk instead.
            chunk = (byte[])chunk.Clone();
            if (Started)
                data.Add(new ChunkKey(origin), chunk);
        }
        if (!Started && !save)
            Log.Warning($"Block store not started: unsaved block at {FormatCoords(loc)} is dropped");
        chunk[index] = blockType;
    }

    /// <summary>Merges a change mask sent by the game server; the cached blocks stay as they are until refreshed.</summary>
    public void ApplyChangeMask(Vector3 loc, byte[] changeMask)
    {
        if (changeMask is null || changeMask.Length != ChunkVolume)
        {
            Log.Error($"Change mask for {FormatCoords(loc)} has {changeMask?.Length ?? 0} bytes, not {ChunkVolume}: ignored");
            return;
        }
        if (!changeMasks.TryGetValue(loc, out byte[]? mask))
        {
            changeMasks.Add(loc, (byte[])changeMask.Clone());
            return;
        }
        LayMask(mask, changeMask);
    }

    private byte[] ChunkForQuery(int originX, int originY, int originZ)
    {
        byte[] chunk = GetChunkData(new Vector3(originX, originY, originZ), false)!;
        if (Started && !IsShared(chunk))
        {
            lastChunk = chunk;
            lastX = originX;
            lastY = originY;
            lastZ = originZ;
        }
        return chunk;
    }

    private void ForgetLastChunk() => lastChunk = null;

    private bool IsShared(byte[] chunk) => ReferenceEquals(chunk, EmptyChunk) || ReferenceEquals(chunk, SolidChunk);

    private static void LayMask(byte[] blocks, byte[] mask)
    {
        for (int i = 0; i < ChunkVolume; i++)
        {
            if (mask[i] != NOCHANGE)
                blocks[i] = mask[i];
        }
    }

    private static int Truncate(float coordinate) => (int)coordinate;

    private static int LocalIndex(int x, int y, int z) =>
        (x & LocalMask) | (y & LocalMask) << Chunk.LogSize | (z & LocalMask) << (2 * Chunk.LogSize);

    private static string FormatCoords(Vector3 v) =>
        string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2}, {2:F2})", v.X, v.Y, v.Z);
}
