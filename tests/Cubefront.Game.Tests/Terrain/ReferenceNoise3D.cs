/*
 * Computes 3D simplex noise for a caller's 256-entry table, then sums it in octaves. FillMap calls
 * OctaveSum for each cell of an n-sized cube, and OctaveSum calls Noise once per octave with the
 * frequency doubled and the amplitude halved. Nothing is kept between calls, so equal arguments
 * give equal results. The grouping of the sums matters, since regrouping floating-point additions
 * can change the last bits.
 */
namespace Cubefront.Game.Tests.Terrain;

/// <summary>
/// A second, deliberately plain working of the 3D simplex noise and its octave sums over the
/// table of <see cref="ReferenceTerrain"/>, so the game's 3D noise is checked against a
/// computation that shares no code with it.
/// </summary>
internal static class ReferenceNoise3D
{
    private static readonly int[,] Gradients =
    {
        { 1, 1, 0 }, { -1, 1, 0 }, { 1, -1, 0 }, { -1, -1, 0 },
        { 1, 0, 1 }, { -1, 0, 1 }, { 1, 0, -1 }, { -1, 0, -1 },
        { 0, 1, 1 }, { 0, -1, 1 }, { 0, 1, -1 }, { 0, -1, -1 },
    };

    public static double Noise(int[] table, double x, double y, double z)
    {
        const double f3 = 0.3333333333333333;
        const double g3 = 0.16666666666666666;

        // Skews the point to find its cell, then unskews the cell's corner to get the offsets. For
        // (0.5, 0.25, 0), s is 0.25, the cell is (0, 0, 0) and the offsets equal the point.
        double s = ((x + y) + z) * f3;
        int i = Floor(s + x), j = Floor(s + y), k = Floor(s + z);
        double t = (double)(i + j + k) * g3;
        double x0 = x - ((double)i - t);
        double y0 = y - ((double)j - t);
        double z0 = z - ((double)k - t);

        int[] second, third;
        // The second corner steps along the largest offset and the third adds the next largest.
        // With offsets 0.5, 0.25 and 0 that is x, then x and y. Ties go to the branches with >=.
        if (x0 >= y0 && y0 >= z0) (second, third) = ([1, 0, 0], [1, 1, 0]);
        else if (x0 >= y0 && y0 < z0 && x0 >= z0) (second, third) = ([1, 0, 0], [1, 0, 1]);
        else if (x0 >= y0 && y0 < z0 && x0 < z0) (second, third) = ([0, 0, 1], [1, 0, 1]);
        else if (x0 < y0 && y0 < z0) (second, third) = ([0, 0, 1], [0, 1, 1]);
        else if (x0 < y0 && y0 >= z0 && x0 < z0) (second, third) = ([0, 1, 0], [0, 1, 1]);
        else (second, third) = ([0, 1, 0], [1, 1, 0]);

        var offsets = new[] { new[] { 0, 0, 0 }, second, third, new[] { 1, 1, 1 } };
        // Each unit step is partly undone by unskewing: one step adds g3, two add 2 * g3 = f3, and
        // three give -1 + 3 * g3 = -0.5.
        var cornerX = new[] { x0, (x0 - second[0]) + g3, (x0 - third[0]) + f3, x0 + -0.5 };
        var cornerY = new[] { y0, (y0 - second[1]) + g3, (y0 - third[1]) + f3, y0 + -0.5 };
        var cornerZ = new[] { z0, (z0 - second[2]) + g3, (z0 - third[2]) + f3, z0 + -0.5 };

        double total = 0;
        for (int c = 0; c < 4; c++)
        {
            int[] o = offsets[c];
            // The mask brings negative cell numbers into 0 to 255. Adding a step and a table entry
            // can reach 511, which P wraps again.
            int h = P(table, (i & 255) + o[0] + P(table, (j & 255) + o[1] + P(table, (k & 255) + o[2]))) % 12;
            double cx = cornerX[c], cy = cornerY[c], cz = cornerZ[c];
            double tc = ((0.6 - cx * cx) - cy * cy) - cz * cz;
            double dot = (Gradients[h, 0] * cx + Gradients[h, 1] * cy) + Gradients[h, 2] * cz;
            // A corner too far away has tc at or below zero; without the test, the even power
            // would turn it into a false contribution.
            total += tc > 0 ? ((tc * tc) * (tc * tc)) * dot : 0;
        }
        // Rounded to float before widening again, so octaves add up float-precision values.
        return (float)(total * 16);
    }

    /// <summary>The octave sum at a point given in noise units (block coordinates times 1/16).</summary>
    public static float OctaveSum(int[] table, double x, double y, double z, int octaves, float startFrequency, float startAmplitude)
    {
        if (octaves < 1) return 0;
        double f = startFrequency;
        double a = startAmplitude;
        double sum = 0;
        for (int o = 0; o < octaves; o++)
        {
            sum += a * Noise(table, x * f, y * f, z * f);
            f += f;
            a *= 0.5;
        }
        return (float)sum;
    }

    public static float[,,] FillMap(int[] table, int n, int cx, int cz, int octaves, float startFrequency, float startAmplitude)
    {
        var map = new float[n, n, n];
        // cx and cz are chunk numbers, while y has no chunk offset. With n = 16, cx = 2 and x = 3,
        // the x coordinate is 35 / 16 = 2.1875.
        for (int x = 0; x < n; x++)
            for (int z = 0; z < n; z++)
                for (int y = 0; y < n; y++)
                    map[x, y, z] = OctaveSum(table, (cx * n + x) * 0.0625, y * 0.0625, (cz * n + z) * 0.0625,
                        octaves, startFrequency, startAmplitude);
        return map;
    }

    private static int P(int[] table, int index) => table[index % 256];

    private static int Floor(double v) => v > 0 ? (int)v : (int)v - 1;
}
