using System.Numerics;

namespace Cubefront.Game.Terrain;

public sealed partial class ChunkMesher
{
    /// <summary>Top faces look this many cells up for cover, starting with the cell above.</summary>
    public const int LightWalkCells = 20;

    /// <summary>The grey of a top face with nothing opaque within the walk, and of every other face.</summary>
    public const byte LitShade = 255;

    /// <summary>The grey of a top face under cover.</summary>
    public const byte ShadedShade = 125;

    private const int LocalMask = Chunk.Size - 1;

    // Face neighbours by BlockFace and the two chunks above, fetched at most once per build and
    // only when a read needs them, so that the light walks and border reads stay off the map.
    private readonly byte[]?[] neighbours = new byte[]?[6];
    private byte[]? secondAbove;

    private void ForgetNeighbours()
    {
        Array.Clear(neighbours);
        secondAbove = null;
    }

    /// <summary>A block at a local position one step at most outside the chunk on one axis.</summary>
    private byte GetBlock(int x, int y, int z)
    {
        if (((x | y | z) & ~LocalMask) == 0)
            return blocks[x | y << Chunk.LogSize | z << (2 * Chunk.LogSize)];

        BlockFace side = x < 0 ? BlockFace.West : x > LocalMask ? BlockFace.East
            : y < 0 ? BlockFace.Bottom : y > LocalMask ? BlockFace.Top
            : z < 0 ? BlockFace.South : BlockFace.North;
        return Neighbour(side)[(x & LocalMask) | (y & LocalMask) << Chunk.LogSize | (z & LocalMask) << (2 * Chunk.LogSize)];
    }

    private byte[] Neighbour(BlockFace side)
    {
        byte[]? chunk = neighbours[(int)side];
        if (chunk is not null) return chunk;

        var origin = new Vector3(originX, originY, originZ) + Chunk.Size * side switch
        {
            BlockFace.North => Vector3.UnitZ,
            BlockFace.South => -Vector3.UnitZ,
            BlockFace.West => -Vector3.UnitX,
            BlockFace.East => Vector3.UnitX,
            BlockFace.Top => Vector3.UnitY,
            _ => -Vector3.UnitY,
        };
        chunk = cache.GetChunkData(origin, false)!;
        neighbours[(int)side] = chunk;
        return chunk;
    }

    private byte[] SecondAbove()
    {
        secondAbove ??= cache.GetChunkData(new Vector3(originX, originY + 2 * Chunk.Size, originZ), false)!;
        return secondAbove;
    }

    /// <summary>
    /// The light of a top face, from the cell above the block (a local position): shaded when
    /// any of the walk's cells is opaque. Straight up, the column is read from the arrays;
    /// any other direction walks the ray cells through the store.
    /// </summary>
    private byte GetLightAt(int x, int y, int z)
    {
        if (lightDirection != Vector3.UnitY)
            return GetLightAlongRay(new Vector3(originX + x, originY + y, originZ + z));

        int index = x | z << (2 * Chunk.LogSize);
        int last = y + LightWalkCells - 1;
        for (int cell = y; cell <= last; cell++)
        {
            byte[] chunk = (cell >> Chunk.LogSize) switch
            {
                0 => blocks,
                1 => Neighbour(BlockFace.Top),
                _ => SecondAbove(),
            };
            if (!Chunk.IsTransparentId(chunk[index | (cell & LocalMask) << Chunk.LogSize]))
                return ShadedShade;
        }
        return LitShade;
    }

    private byte GetLightAlongRay(Vector3 cell)
    {
        foreach (Vector3 step in new CellsOnRay(cell, lightDirection, LightWalkCells))
        {
            if (!Chunk.IsTransparentId(cache.GetBlock(step)))
                return ShadedShade;
        }
        return LitShade;
    }
}
