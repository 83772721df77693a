/*
 * Recomputes the blocks of a chunk from a seed and the level settings. Table turns the seed into
 * 256 entries, Height sums octaves of Noise over that table, and Chunk compares each cell with its
 * column's height and asks Layer which block lies at that depth. The table must be built first and
 * passed along, as the class holds no state. Chunk takes its position in blocks, not in chunk
 * numbers.
 */
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Terrain;

/// <summary>
/// A second, deliberately plain working of the terrain rules (seeded table, 2D simplex noise,
/// octave heights, layers by depth), so the game's terrain is checked against a computation
/// that shares no code with it.
/// </summary>
internal static class ReferenceTerrain
{
    public static int[] Table(int seed)
    {
        const int m = 2147483647;
        var s = new int[56];
        // Math.Abs throws on int.MinValue, so that seed takes the largest int instead.
        int a = seed == int.MinValue ? m : Math.Abs(seed);
        int mj = 161803398 - a;
        s[55] = mj;
        int mk = 1;
        for (int i = 1; i <= 54; i++)
        {
            // 21 and 55 share no factor, so i from 1 to 54 reaches each slot from 1 to 54 once,
            // starting 21, 42, 8. Slot 55 is filled above and slot 0 stays out of use.
            int at = (21 * i) % 55;
            s[at] = mk;
            int next = unchecked(mj - mk);
            mk = next < 0 ? next + m : next;
            mj = s[at];
        }
        for (int pass = 0; pass < 4; pass++)
        {
            // Updates in place, so order matters: i = 1 reads slot 32 before its turn, while i =
            // 25 reads slot 1 after it has changed.
            for (int i = 1; i <= 55; i++)
            {
                // State arithmetic wraps at 32 bits before the sign test.
                int v = unchecked(s[i] - s[1 + (i + 30) % 55]);
                s[i] = v < 0 ? v + m : v;
            }
        }

        // The two positions go round slots 1 to 55, starting at 1 and 22 for the first draw.
        int p = 0, q = 21;
        var table = new int[256];
        for (int n = 0; n < 256; n++)
        {
            p = p == 55 ? 1 : p + 1;
            q = q == 55 ? 1 : q + 1;
            int r = unchecked(s[p] - s[q]);
            // Keeps r below m, so the scaled value stays under 256 and fits the table's range.
            if (r == m) r = m - 1;
            else if (r < 0) r += m;
            // Writing the draw back advances the state; later draws read it.
            s[p] = r;
            // Scales r from 0..m to 0..256 and cuts off the fraction: r = 1073741824, about half
            // of m, gives 128.
            table[n] = (int)(r * 4.656612875245797e-10 * 256);
        }
        return table;
    }

    public static float Height(int[] table, int wx, int wz, int octaves, float startFrequency, float startAmplitude)
    {
        double sum = 0;
        double f = startFrequency;
        double a = startAmplitude;
        for (int o = 0; o < octaves; o++)
        {
            // Sixteen blocks make one noise unit: wx = 16 at frequency 0.25 samples x = 0.25.
            sum += a * Noise(table, wx * 0.0625 * f, wz * 0.0625 * f);
            f *= 2;
            a *= 0.5;
        }
        return (float)sum;
    }

    public static byte[] Chunk(int[]? table, Biome biome, int octaves, float frequency, int amplitude, int cx, int cy, int cz)
    {
        var blocks = new byte[4096];
        for (int x = 0; x < 16; x++)
        {
            for (int z = 0; z < 16; z++)
            {
                // City ground is flat at height -1, and so is any ground without a table. Its
                // block at y = -1 has depth 0.
                float h = table is null || biome == Biome.City ? -1f : Height(table, cx + x, cz + z, octaves, frequency, amplitude);
                for (int y = 0; y < 16; y++)
                {
                    float wy = cy + y;
                    blocks[x + 16 * y + 256 * z] = h >= wy ? (byte)Layer(biome, h - wy) : (byte)0;
                }
            }
        }
        return blocks;
    }

    public static BlockType Layer(Biome biome, float depth)
    {
        // Each band includes its upper bound: depth 1 is still band 0, while 1.5 is band 1.
        int band = depth <= 1 ? 0 : depth <= 5 ? 1 : depth <= 10 ? 2 : 3;
        BlockType[] row = biome switch
        {
            Biome.Hills => [BlockType.Grass, BlockType.Dirt, BlockType.Stone, BlockType.Stone],
            Biome.Desert => [BlockType.Sand, BlockType.Sand, BlockType.Sand, BlockType.Dirt],
            Biome.Jungle => [BlockType.JungleGrass, BlockType.Dirt, BlockType.Stone, BlockType.Stone],
            Biome.Snow => [BlockType.Snow, BlockType.Dirt, BlockType.Dirt, BlockType.Dirt],
            Biome.City => [BlockType.Concrete, BlockType.Dirt, BlockType.Dirt, BlockType.Dirt],
            _ => [BlockType.Dirt, BlockType.Dirt, BlockType.Dirt, BlockType.Dirt],
        };
        return row[band];
    }

    private static double Noise(int[] table, double x, double y)
    {
        // The x and y parts of the twelve 3D gradients, so the axis directions appear twice and
        // weigh more than the diagonals.
        int[,] grad = { { 1, 1 }, { -1, 1 }, { 1, -1 }, { -1, -1 }, { 1, 0 }, { -1, 0 }, { 1, 0 }, { -1, 0 }, { 0, 1 }, { 0, -1 }, { 0, 1 }, { 0, -1 } };
        double s = (x + y) * 0.3660254037844386;
        int i = Floor(s + x);
        int j = Floor(s + y);
        double t = (double)(i + j) * 0.21132486540518713;
        double x0 = x - ((double)i - t);
        double y0 = y - ((double)j - t);
        // Picks the middle corner of the triangle: a step along x if x0 is larger, otherwise along
        // y, ties included.
        int i1 = x0 > y0 ? 1 : 0;
        int j1 = 1 - i1;
        double[] cx = { x0, (x0 - i1) + 0.21132486540518713, x0 + -0.5773502691896257 };
        double[] cy = { y0, (y0 - j1) + 0.21132486540518713, y0 + -0.5773502691896257 };
        int[] di = { 0, i1, 1 };
        int[] dj = { 0, j1, 1 };
        double total = 0;
        for (int c = 0; c < 3; c++)
        {
            int h = P(table, (i & 255) + di[c] + P(table, (j & 255) + dj[c])) % 12;
            double tc = 0.5 - cx[c] * cx[c] - cy[c] * cy[c];
            double u = tc > 0 ? tc * tc * (tc * tc) * (grad[h, 0] * cx[c] + grad[h, 1] * cy[c]) : 0;
            total += u;
        }
        return (float)(total * 35);
    }

    private static int P(int[] table, int index) => table[index % 256];

    /// <summary>
    /// Whole numbers at or below zero land one lower, 0 at -1 and -3 at -4. Math.Floor would choose
    /// other cells there.
    /// </summary>
    private static int Floor(double v) => v > 0 ? (int)v : (int)v - 1;
}
