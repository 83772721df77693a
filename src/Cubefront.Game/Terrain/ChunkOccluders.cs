using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Terrain;

/// <summary>
/// A few boxes wholly filled with opaque blocks inside a chunk, for the camera's coverage map:
/// the chunk's floor plan cut into 4 × 4 columns, each with its tallest run of layers in which all
/// sixteen blocks are opaque, and neighbouring columns with the same run merged into rectangles
/// (a solid chunk is one box). Opaque means what hides everything behind it: never a see-through
/// or cut-out block. Plain data in, boxes out; one instance serves every chunk of a world (main
/// thread only) and allocates nothing per chunk.
/// </summary>
public sealed class ChunkOccluders
{
    /// <summary>Edge length of a column's floor plan, in blocks.</summary>
    public const int ColumnSize = 1;

    private const int Side = Chunk.Size;
    private const int Columns = Side / ColumnSize;

    // Per column: the bottom layer and height of its run (height 0: none).
    private readonly int[] bottoms = new int[Columns * Columns];
    private readonly int[] heights = new int[Columns * Columns];
    private readonly bool[] taken = new bool[Columns * Columns];
    private readonly Bounds[] boxes = new Bounds[Columns * Columns];

    /// <summary>The solid boxes of a chunk's 4096 blocks (indexed x + 16 · y + 256 · z) whose origin is <paramref name="origin"/>, in world space.</summary>
    public ReadOnlySpan<Bounds> Compute(ReadOnlySpan<byte> blocks, Vector3 origin)
    {
        if (blocks.Length != Side * Side * Side) throw new ArgumentException($"A chunk holds {Side * Side * Side} blocks, not {blocks.Length}.", nameof(blocks));
        for (int cz = 0; cz < Columns; cz++)
            for (int cx = 0; cx < Columns; cx++)
                FindRun(blocks, cx, cz);
        return Merge(origin);
    }

    /// <summary>The tallest stack of layers in which the column is opaque throughout (the highest of equals).</summary>
    private void FindRun(ReadOnlySpan<byte> blocks, int cx, int cz)
    {
        int bestBottom = 0, bestHeight = 0, runBottom = 0;
        for (int y = 0; y <= Side; y++)
        {
            if (y < Side && LayerIsOpaque(blocks, cx, y, cz)) continue;
            int height = y - runBottom;
            if (height > 0 && height >= bestHeight)
            {
                bestBottom = runBottom;
                bestHeight = height;
            }
            runBottom = y + 1;
        }
        bottoms[cz * Columns + cx] = bestBottom;
        heights[cz * Columns + cx] = bestHeight;
    }

    private static bool LayerIsOpaque(ReadOnlySpan<byte> blocks, int cx, int y, int cz)
    {
        for (int z = cz * ColumnSize; z < (cz + 1) * ColumnSize; z++)
        {
            int row = y << Chunk.LogSize | z << (2 * Chunk.LogSize);
            for (int x = cx * ColumnSize; x < (cx + 1) * ColumnSize; x++)
                if (!Chunk.IsOccluderId(blocks[row | x])) return false;
        }
        return true;
    }

    /// <summary>Joins columns with the same run into rectangles: along x first, then rows of the same width along z.</summary>
    private ReadOnlySpan<Bounds> Merge(Vector3 origin)
    {
        Array.Clear(taken);
        int count = 0;
        for (int cz = 0; cz < Columns; cz++)
        {
            for (int cx = 0; cx < Columns; cx++)
            {
                int first = cz * Columns + cx;
                if (taken[first] || heights[first] == 0) continue;
                int width = 1;
                while (cx + width < Columns && Joins(first, cz * Columns + cx + width)) width++;
                int depth = 1;
                while (cz + depth < Columns && RowJoins(first, cx, cz + depth, width)) depth++;
                for (int z = cz; z < cz + depth; z++)
                    for (int x = cx; x < cx + width; x++)
                        taken[z * Columns + x] = true;
                var min = origin + new Vector3(cx * ColumnSize, bottoms[first], cz * ColumnSize);
                var max = origin + new Vector3((cx + width) * ColumnSize, bottoms[first] + heights[first], (cz + depth) * ColumnSize);
                boxes[count++] = Bounds.FromMinMax(min, max);
            }
        }
        return boxes.AsSpan(0, count);
    }

    private bool RowJoins(int first, int cx, int cz, int width)
    {
        for (int x = cx; x < cx + width; x++)
            if (!Joins(first, cz * Columns + x)) return false;
        return true;
    }

    private bool Joins(int first, int other) => !taken[other] && heights[other] == heights[first] && bottoms[other] == bottoms[first];
}
