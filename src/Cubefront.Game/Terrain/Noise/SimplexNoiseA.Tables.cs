namespace Cubefront.Game.Terrain.Noise;

public partial class SimplexNoiseA
{
    /// <summary>The twelve edge gradients; 2D uses the first two components.</summary>
    internal static readonly int[][] grad3 =
    [
        [1, 1, 0], [-1, 1, 0], [1, -1, 0], [-1, -1, 0],
        [1, 0, 1], [-1, 0, 1], [1, 0, -1], [-1, 0, -1],
        [0, 1, 1], [0, -1, 1], [0, 1, -1], [0, -1, -1],
    ];

    /// <summary>The 32 four-component gradients, grouped by the place of their zero.</summary>
    internal static readonly int[][] grad4 = BuildGrad4();

    /// <summary>Per comparison code, the rank of each coordinate among the four (3 = largest).</summary>
    internal static readonly int[][] simplex = BuildSimplex();

    // Flat copies of the gradient tables for the sampling loops.
    private static readonly int[] grad3Flat = grad3.SelectMany(g => g).ToArray();
    private static readonly int[] grad4Flat = grad4.SelectMany(g => g).ToArray();

    // The 2D rows as reals: the same products as the integers widened, without the conversion.
    private static readonly double[] grad3Flat2D = grad3.SelectMany(g => new double[] { g[0], g[1] }).ToArray();

    private static int[][] BuildGrad4()
    {
        var rows = new int[32][];
        for (int zeroAt = 0; zeroAt < 4; zeroAt++)
        {
            for (int signs = 0; signs < 8; signs++)
            {
                var row = new int[4];
                int bit = 2;
                for (int component = 0; component < 4; component++)
                {
                    if (component == zeroAt) continue;
                    row[component] = (signs >> bit & 1) == 0 ? 1 : -1;
                    bit--;
                }
                rows[zeroAt * 8 + signs] = row;
            }
        }
        return rows;
    }

    private static int[][] BuildSimplex()
    {
        var rows = new int[64][];
        for (int c = 0; c < rows.Length; c++)
            rows[c] = new int[4];
        foreach (int[] ranks in RankOrders())
        {
            int code = (ranks[0] > ranks[1] ? 32 : 0) + (ranks[0] > ranks[2] ? 16 : 0) + (ranks[1] > ranks[2] ? 8 : 0)
                + (ranks[0] > ranks[3] ? 4 : 0) + (ranks[1] > ranks[3] ? 2 : 0) + (ranks[2] > ranks[3] ? 1 : 0);
            rows[code] = ranks;
        }
        return rows;
    }

    private static IEnumerable<int[]> RankOrders()
    {
        for (int a = 0; a < 4; a++)
            for (int b = 0; b < 4; b++)
                for (int c = 0; c < 4; c++)
                    for (int d = 0; d < 4; d++)
                        if (a != b && a != c && a != d && b != c && b != d && c != d)
                            yield return [a, b, c, d];
    }
}
