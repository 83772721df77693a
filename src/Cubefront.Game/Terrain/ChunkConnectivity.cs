using Cubefront.Engine;

namespace Cubefront.Game.Terrain;

/// <summary>
/// Which faces of a chunk its see-through blocks (air, glass, leaves and the rest of the
/// transparent set) join: each group of see-through blocks that touch face to face links every
/// face it reaches to every other. A camera walks these links to leave out chunks that terrain
/// seals off. Plain data in, one value out; one instance serves every chunk of a world (main
/// thread only) and allocates nothing per chunk.
/// </summary>
public sealed class ChunkConnectivity
{
    private const int Side = Chunk.Size;
    private const int Blocks = Side * Side * Side;
    private const int StrideY = Side;
    private const int StrideZ = Side * Side;

    private readonly int[] pending = new int[Blocks];
    private readonly bool[] seen = new bool[Blocks];

    /// <summary>The face links of a chunk's 4096 blocks (indexed x + 16 · y + 256 · z).</summary>
    public CellLinks Compute(ReadOnlySpan<byte> blocks)
    {
        if (blocks.Length != Blocks) throw new ArgumentException($"A chunk holds {Blocks} blocks, not {blocks.Length}.", nameof(blocks));

        // Most of the ring is sky or solid rock: one look settles it.
        int open = 0;
        for (int i = 0; i < Blocks; i++)
            if (Chunk.IsTransparentId(blocks[i])) open++;
        if (open == 0) return CellLinks.None;
        if (open == Blocks) return CellLinks.All;

        Array.Clear(seen);
        var links = CellLinks.None;
        for (int start = 0; start < Blocks; start++)
        {
            if (seen[start] || !Chunk.IsTransparentId(blocks[start])) continue;
            links = links.WithAllPairsOf(FloodFrom(start, blocks));
            if (links == CellLinks.All) break;
        }
        return links;
    }

    /// <summary>Marks the see-through group that holds <paramref name="start"/> and returns the chunk faces it touches.</summary>
    private int FloodFrom(int start, ReadOnlySpan<byte> blocks)
    {
        int faces = 0, count = 0;
        seen[start] = true;
        pending[count++] = start;
        while (count > 0)
        {
            int block = pending[--count];
            int x = block & (Side - 1), y = block >> Chunk.LogSize & (Side - 1), z = block >> (2 * Chunk.LogSize);
            if (x == 0) faces |= 1 << (int)CellFace.NegativeX; else Visit(block - 1, blocks, ref count);
            if (x == Side - 1) faces |= 1 << (int)CellFace.PositiveX; else Visit(block + 1, blocks, ref count);
            if (y == 0) faces |= 1 << (int)CellFace.NegativeY; else Visit(block - StrideY, blocks, ref count);
            if (y == Side - 1) faces |= 1 << (int)CellFace.PositiveY; else Visit(block + StrideY, blocks, ref count);
            if (z == 0) faces |= 1 << (int)CellFace.NegativeZ; else Visit(block - StrideZ, blocks, ref count);
            if (z == Side - 1) faces |= 1 << (int)CellFace.PositiveZ; else Visit(block + StrideZ, blocks, ref count);
        }
        return faces;
    }

    private void Visit(int block, ReadOnlySpan<byte> blocks, ref int count)
    {
        if (seen[block] || !Chunk.IsTransparentId(blocks[block])) return;
        seen[block] = true;
        pending[count++] = block;
    }
}
