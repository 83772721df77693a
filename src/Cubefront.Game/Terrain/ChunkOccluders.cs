using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Terrain;

/// <summary>
/// A few boxes wholly filled with opaque blocks inside a chunk, for the camera's coverage map:
/// each column of blocks with its tallest run of opaque blocks, and neighbouring columns with the
/// same run merged into rectangles (a solid chunk is one box). Opaque means what hides everything
/// behind it: never a see-through or cut-out block. Plain data in, boxes out; one instance serves
/// every chunk of a world (main thread only) and allocates nothing per chunk.
/// </summary>
public sealed class ChunkOccluders
{
    private const int Side = Chunk.Size;

    // Per column: the bottom layer and height of its run (height 0: none).
    private readonly int[] bottoms = new int[Side * Side];
    private readonly int[] heights = new int[Side * Side];
    private readonly bool[] taken = new bool[Side * Side];
    private readonly Bounds[] boxes = new Bounds[Side * Side];

    /// <summary>The solid boxes of a chunk's 4096 blocks (indexed x + 16 · y + 256 · z) whose origin is <paramref name="origin"/>, in world space.</summary>
    public ReadOnlySpan<Bounds> Compute(ReadOnlySpan<byte> blocks, Vector3 origin)
    {
        if (blocks.Length != Side * Side * Side) throw new ArgumentException($"A chunk holds {Side * Side * Side} blocks, not {blocks.Length}.", nameof(blocks));
        for (int cz = 0; cz < Side; cz++)
            for (int cx = 0; cx < Side; cx++)
                FindRun(blocks, cx, cz);
        return Merge(origin);
    }

    /// <summary>The tallest run of opaque blocks in the column (the highest of equals).</summary>
    private void FindRun(ReadOnlySpan<byte> blocks, int cx, int cz)
    {
        int bestBottom = 0, bestHeight = 0, runBottom = 0;
        for (int y = 0; y <= Side; y++)
        {
            if (y < Side && Chunk.IsOccluderId(blocks[cx | y << Chunk.LogSize | cz << (2 * Chunk.LogSize)])) continue;
            int height = y - runBottom;
            if (height > 0 && height >= bestHeight)
            {
                bestBottom = runBottom;
                bestHeight = height;
            }
            runBottom = y + 1;
        }
        bottoms[cz * Side + cx] = bestBottom;
        heights[cz * Side + cx] = bestHeight;
    }


    /// <summary>Joins columns with the same run into rectangles: along x first, then rows of the same width along z.</summary>
    private ReadOnlySpan<Bounds> Merge(Vector3 origin)
    {
        Array.Clear(taken);
        int count = 0;
        for (int cz = 0; cz < Side; cz++)
        {
            for (int cx = 0; cx < Side; cx++)
            {
                int first = cz * Side + cx;
                if (taken[first] || heights[first] == 0) continue;
                int width = 1;
                while (cx + width < Side && Joins(first, cz * Side + cx + width)) width++;
                int depth = 1;
                while (cz + depth < Side && RowJoins(first, cx, cz + depth, width)) depth++;
                for (int z = cz; z < cz + depth; z++)
                    for (int x = cx; x < cx + width; x++)
                        taken[z * Side + x] = true;
                var min = origin + new Vector3(cx, bottoms[first], cz);
                var max = origin + new Vector3(cx + width, bottoms[first] + heights[first], cz + depth);
                boxes[count++] = Bounds.FromMinMax(min, max);
            }
        }
        return boxes.AsSpan(0, count);
    }

    private bool RowJoins(int first, int cx, int cz, int width)
    {
        for (int x = cx; x < cx + width; x++)
            if (!Joins(first, cz * Side + x)) return false;
        return true;
    }

    private bool Joins(int first, int other) => !taken[other] && heights[other] == heights[first] && bottoms[other] == bottoms[first];
}
