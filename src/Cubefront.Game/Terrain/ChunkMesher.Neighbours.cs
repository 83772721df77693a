using System.Numerics;

namespace Cubefront.Game.Terrain;

public sealed partial class ChunkMesher
{
    private const int LocalMask = Chunk.Size - 1;

    // The chunk's blocks with a one-cell rim of its face neighbours, so that the six neighbour
    // reads of every block are fixed offsets with no border test.
    private const int PaddedSide = Chunk.Size + 2;
    private const int PaddedStrideY = PaddedSide;
    private const int PaddedStrideZ = PaddedSide * PaddedSide;

    private static readonly byte[] transparent = MakeTransparencyTable();

    private readonly byte[] padded = new byte[PaddedSide * PaddedSide * PaddedSide];

    // Face neighbours by BlockFace and the chunk two above, fetched at most once per build and only
    // when a read needs them, so the light walks and border reads stay off the store's map.
    private readonly byte[]?[] neighbours = new byte[]?[6];
    private byte[]? secondAbove;

    private static int PaddedIndex(int x, int y, int z) => x + 1 + (y + 1) * PaddedStrideY + (z + 1) * PaddedStrideZ;

    private static int LocalIndex(int x, int y, int z) => x | y << Chunk.LogSize | z << (2 * Chunk.LogSize);

    private static byte[] MakeTransparencyTable()
    {
        var table = new byte[256];
        for (int id = 0; id < table.Length; id++)
            table[id] = Chunk.IsTransparentId(id) ? (byte)1 : (byte)0;
        return table;
    }

    /// <summary>How a side's layers lie: the chunk's own border layer, the neighbour's touching layer, the rim.</summary>
    private readonly record struct SideLayout(int OwnBase, int StrideA, int StrideB, int NeighbourBase, int RimBase, int RimStrideA, int RimStrideB);

    // By BlockFace: North, South, West, East, Top, Bottom.
    private static readonly SideLayout[] sides =
    [
        new(LocalIndex(0, 0, LocalMask), 1, Chunk.Size, LocalIndex(0, 0, 0), PaddedIndex(0, 0, Chunk.Size), 1, PaddedStrideY),
        new(LocalIndex(0, 0, 0), 1, Chunk.Size, LocalIndex(0, 0, LocalMask), PaddedIndex(0, 0, -1), 1, PaddedStrideY),
        new(LocalIndex(0, 0, 0), Chunk.Size, Chunk.Size * Chunk.Size, LocalIndex(LocalMask, 0, 0), PaddedIndex(-1, 0, 0), PaddedStrideY, PaddedStrideZ),
        new(LocalIndex(LocalMask, 0, 0), Chunk.Size, Chunk.Size * Chunk.Size, LocalIndex(0, 0, 0), PaddedIndex(Chunk.Size, 0, 0), PaddedStrideY, PaddedStrideZ),
        new(LocalIndex(0, LocalMask, 0), 1, Chunk.Size * Chunk.Size, LocalIndex(0, 0, 0), PaddedIndex(0, Chunk.Size, 0), 1, PaddedStrideZ),
        new(LocalIndex(0, 0, 0), 1, Chunk.Size * Chunk.Size, LocalIndex(0, LocalMask, 0), PaddedIndex(0, -1, 0), 1, PaddedStrideZ),
    ];

    /// <summary>
    /// Copies the chunk into the padded grid, and each neighbour's touching layer into the rim
    /// where a block of the chunk's own border layer will read it: a rim that only air faces
    /// is never read, so its neighbour is not fetched (nor generated) for it.
    /// </summary>
    private void FillPadded()
    {
        Array.Clear(neighbours);
        secondAbove = null;
        for (int z = 0; z < Chunk.Size; z++)
        {
            for (int y = 0; y < Chunk.Size; y++)
                blocks.AsSpan(LocalIndex(0, y, z), Chunk.Size).CopyTo(padded.AsSpan(PaddedIndex(0, y, z), Chunk.Size));
        }

        for (int side = 0; side < sides.Length; side++)
        {
            SideLayout layout = sides[side];
            if (!BorderLayerHasBlocks(layout)) continue;
            byte[] neighbour = Neighbour((BlockFace)side);
            for (int a = 0; a < Chunk.Size; a++)
            {
                for (int b = 0; b < Chunk.Size; b++)
                {
                    padded[layout.RimBase + a * layout.RimStrideA + b * layout.RimStrideB] =
                        neighbour[layout.NeighbourBase + a * layout.StrideA + b * layout.StrideB];
                }
            }
        }
    }

    private bool BorderLayerHasBlocks(SideLayout layout)
    {
        for (int a = 0; a < Chunk.Size; a++)
        {
            for (int b = 0; b < Chunk.Size; b++)
            {
                if (blocks[layout.OwnBase + a * layout.StrideA + b * layout.StrideB] != 0)
                    return true;
            }
        }
        return false;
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
}
