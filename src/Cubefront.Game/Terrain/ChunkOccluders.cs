using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Terrain;

/// <summary>
/// A few boxes wholly filled with opaque blocks inside a chunk, for the camera's coverage map:
/// each column's tallest run of opaque blocks, less the part that the runs of its four
/// neighbours cover from the side (a ray can only reach that part through them, so their faces
/// stand in front of it) but for a little below the seam; neighbouring columns with the same run
/// merged into rectangles, each as deep as its deepest column shows. A solid chunk is one box,
/// flat ground one box. Columns on the chunk's border keep their whole run: what lies beyond is
/// not known here. Opaque means what hides everything behind it: never a see-through or cut-out
/// block. Plain data in, boxes out; one instance serves every chunk of a world (main thread only)
/// and allocates nothing per chunk.
/// </summary>
public sealed class ChunkOccluders
{
    private const int Side = Chunk.Size;

    /// <summary>
    /// Covered layers a column keeps below the lowest that shows: the map counts only cells wholly
    /// inside one face, so a face that stopped where a neighbour's top meets it would leave the
    /// cells along that seam unmarked.
    /// </summary>
    private const int SeamLayers = 2;

    // Per column: the layers of its run (bit y) until put in a box, and those of them that can show.
    private readonly int[] runs = new int[Side * Side];
    private readonly int[] open = new int[Side * Side];
    private readonly Bounds[] boxes = new Bounds[Side * Side];

    /// <summary>The solid boxes of a chunk's 4096 blocks (indexed x + 16 · y + 256 · z) whose origin is <paramref name="origin"/>, in world space.</summary>
    public ReadOnlySpan<Bounds> Compute(ReadOnlySpan<byte> blocks, Vector3 origin)
    {
        if (blocks.Length != Side * Side * Side) throw new ArgumentException($"A chunk holds {Side * Side * Side} blocks, not {blocks.Length}.", nameof(blocks));
        for (int cz = 0; cz < Side; cz++)
            for (int cx = 0; cx < Side; cx++)
                runs[cz * Side + cx] = TallestRun(blocks, cx, cz);
        // Columns all alike (solid ground, flat ground): the box of them all shows the same faces as their border and top would.
        if (runs.AsSpan().IndexOfAnyExcept(runs[0]) < 0) return runs[0] == 0 ? [] : OneBox(runs[0], origin);
        for (int cz = 0; cz < Side; cz++)
            for (int cx = 0; cx < Side; cx++)
                open[cz * Side + cx] = ShowingPart(cx, cz);
        return Merge(origin);
    }

    /// <summary>The tallest run of opaque blocks in the column (the highest of equals), as a mask of layers.</summary>
    private static int TallestRun(ReadOnlySpan<byte> blocks, int cx, int cz)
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
        return (1 << bestHeight) - 1 << bestBottom;
    }

    /// <summary>
    /// The top of the column's run down to <see cref="SeamLayers"/> below the lowest layer that
    /// some side shows: where a neighbour's run reaches from the run's bottom (or below) up past a
    /// layer, that side of the layer is covered. The top layer always shows; a border column shows whole.
    /// </summary>
    private int ShowingPart(int cx, int cz)
    {
        int run = runs[cz * Side + cx];
        if (run == 0) return 0;
        if (cx == 0 || cz == 0 || cx == Side - 1 || cz == Side - 1) return run;
        int bottom = BitOperations.TrailingZeroCount(run), top = 32 - BitOperations.LeadingZeroCount((uint)run);
        int from = top - 1;
        from = Math.Min(from, CoveredUpTo(runs[cz * Side + cx - 1], bottom, top));
        from = Math.Min(from, CoveredUpTo(runs[cz * Side + cx + 1], bottom, top));
        from = Math.Min(from, CoveredUpTo(runs[(cz - 1) * Side + cx], bottom, top));
        from = Math.Min(from, CoveredUpTo(runs[(cz + 1) * Side + cx], bottom, top));
        return run & ~((1 << Math.Max(bottom, from - SeamLayers)) - 1);
    }

    /// <summary>The layer up to which a neighbour's run covers the side of a run from <paramref name="bottom"/> to <paramref name="top"/>: the bottom when it does not reach down to it.</summary>
    private static int CoveredUpTo(int neighbour, int bottom, int top)
    {
        if (neighbour == 0 || BitOperations.TrailingZeroCount(neighbour) > bottom) return bottom;
        int neighbourTop = 32 - BitOperations.LeadingZeroCount((uint)neighbour);
        return Math.Clamp(neighbourTop, bottom, top);
    }

    /// <summary>
    /// Joins columns with the same run into rectangles, along x first, then rows of the same width
    /// along z, each box as deep as its deepest column shows. (Joining only the columns that show
    /// alike would cut a face that the run had whole in two, and the map loses the cells along
    /// every cut.)
    /// </summary>
    private ReadOnlySpan<Bounds> Merge(Vector3 origin)
    {
        int count = 0;
        for (int cz = 0; cz < Side; cz++)
        {
            for (int cx = 0; cx < Side; cx++)
            {
                int run = runs[cz * Side + cx];
                if (run == 0) continue;
                int width = 1;
                while (cx + width < Side && runs[cz * Side + cx + width] == run) width++;
                int depth = 1;
                while (cz + depth < Side && RowIs(cx, cz + depth, width, run)) depth++;
                int part = 0;
                for (int z = cz; z < cz + depth; z++)
                {
                    for (int x = cx; x < cx + width; x++) part |= open[z * Side + x];
                    runs.AsSpan(z * Side + cx, width).Clear();
                }
                boxes[count++] = BoxOf(part, cx, cz, width, depth, origin);
            }
        }
        return boxes.AsSpan(0, count);
    }

    private ReadOnlySpan<Bounds> OneBox(int part, Vector3 origin)
    {
        boxes[0] = BoxOf(part, 0, 0, Side, Side, origin);
        return boxes.AsSpan(0, 1);
    }

    /// <summary>The box of the layers of <paramref name="part"/> over a rectangle of columns.</summary>
    private static Bounds BoxOf(int part, int cx, int cz, int width, int depth, Vector3 origin)
    {
        int bottom = BitOperations.TrailingZeroCount(part), top = 32 - BitOperations.LeadingZeroCount((uint)part);
        return Bounds.FromMinMax(origin + new Vector3(cx, bottom, cz), origin + new Vector3(cx + width, top, cz + depth));
    }

    private bool RowIs(int cx, int cz, int width, int run)
    {
        for (int x = cx; x < cx + width; x++)
            if (runs[cz * Side + x] != run) return false;
        return true;
    }
}
