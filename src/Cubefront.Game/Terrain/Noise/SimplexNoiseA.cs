namespace Cubefront.Game.Terrain.Noise;

/// <summary>
/// Simplex noise in two, three and four dimensions over a 256-entry table drawn from the
/// seeded generator. Every operation is written out in the order the terrain depends on:
/// a fused or reordered operation would move hills by a block on some device.
/// </summary>
public partial class SimplexNoiseA : NoiseBase
{
    public const double F2 = 0.3660254037844386;
    public const double G2 = 0.21132486540518713;
    public const double G22 = -0.5773502691896257;
    public const double F3 = 0.3333333333333333;
    public const double G3 = 0.16666666666666666;
    public const double F4 = 0.30901699437494745;
    public const double G4 = 0.1381966011250105;
    public const double G42 = 0.276393202250021;
    public const double G43 = 0.4145898033750315;
    public const double G44 = -0.447213595499958;

    /// <summary>Drawn values 0 … 255; they may repeat, so this is not a true permutation.</summary>
    internal readonly int[] _permutation = new int[256];

    /// <summary>The table twice over, so that index sums up to 511 need no wrapping.</summary>
    internal readonly int[] _permWrapped = new int[512];

    /// <summary>Per doubled-table entry, the offset of its 2D gradient row in <c>grad3Flat2D</c>.</summary>
    private readonly int[] _gradWrapped = new int[512];

    public SimplexNoiseA() : this(0)
    {
    }

    public SimplexNoiseA(int seed) : base(seed)
    {
        DrawTable();
    }

    public override void Randomize()
    {
        base.Randomize();
        DrawTable();
    }

    /// <summary>
    /// Truncation minus one for every value that is not positive, so whole numbers at or below
    /// zero come out one lower than their floor. The terrain was made with this form.
    /// </summary>
    public static int FastFloor(double x)
    {
        int t = (int)x;
        return x > 0 ? t : t - 1;
    }

    public static double Dot(int[] g, double x, double y) => g[0] * x + g[1] * y;

    public static double Dot(int[] g, double x, double y, double z) => g[0] * x + g[1] * y + g[2] * z;

    public static double Dot(int[] g, double x, double y, double z, double w) =>
        g[0] * x + g[1] * y + g[2] * z + g[3] * w;

    private void DrawTable()
    {
        for (int i = 0; i < _permutation.Length; i++)
            _permutation[i] = random.Next(256);
        for (int i = 0; i < _permWrapped.Length; i++)
        {
            _permWrapped[i] = _permutation[i & 255];
            _gradWrapped[i] = _permWrapped[i] % 12 * 2;
        }
    }
}
