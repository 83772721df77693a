/*
 * Computes 2D simplex noise: the point is skewed onto a square grid, the triangle of the cell that
 * holds it is found, and the contributions of its three corners are summed. Gradients come from
 * the tables that DrawTable fills, so the same point gives another value after Randomize.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cubefront.Game.Terrain.Noise;

public partial class SimplexNoiseA
{
    public override double GetNoise(double x, double y) => Noise2D(x, y);

    /// <summary>The 2D sample, non-virtual so that the height sums can inline it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal double Noise2D(double x, double y)
    {
        double s = (x + y) * F2;
        // At (0, 0) FastFloor gives -1 twice, so x0 and y0 come out near 0.577 and the point sits
        // on the cell's far corner.
        int i = FastFloor(s + x);
        int j = FastFloor(s + y);
        double t = (i + j) * G2;
        double x0 = x - (i - t);
        double y0 = y - (j - t);

        int i1, j1;
        if (x0 > y0)
        {
            i1 = 1;
            j1 = 0;
        }
        else
        {
            i1 = 0;
            j1 = 1;
        }

        double x1 = (x0 - i1) + G2;
        double y1 = (y0 - j1) + G2;
        double x2 = x0 + G22;
        double y2 = y0 + G22;

        // Every index below is at most 255 + 1 + 255, inside the doubled tables, so the
        // lookups skip the bounds checks; this is the hottest loop of chunk generation.
        ref int perm = ref MemoryMarshal.GetArrayDataReference(_permWrapped);
        ref int gradient = ref MemoryMarshal.GetArrayDataReference(_gradWrapped);
        // The mask takes negative cells into the table too (-1 becomes 255), so the hashes repeat
        // every 256 cells.
        int ii = i & 255;
        int jj = j & 255;
        int h0 = Unsafe.Add(ref gradient, ii + Unsafe.Add(ref perm, jj));
        int h1 = Unsafe.Add(ref gradient, ii + i1 + Unsafe.Add(ref perm, jj + j1));
        int h2 = Unsafe.Add(ref gradient, ii + 1 + Unsafe.Add(ref perm, jj + 1));

        double u0 = Corner2D(h0, x0, y0);
        double u1 = Corner2D(h1, x1, y1);
        double u2 = Corner2D(h2, x2, y2);
        return (float)((u0 + u1 + u2) * 35);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Corner2D(int gradientRow, double x, double y)
    {
        double t = (0.5 - x * x) - y * y;
        if (!(t > 0)) return 0;
        double t2 = t * t;
        // Rows start at 22 at most, so the unchecked read of gradientRow + 1 ends at 23, the last
        // entry.
        ref double gradient = ref MemoryMarshal.GetArrayDataReference(grad3Flat2D);
        return t2 * t2 * (Unsafe.Add(ref gradient, gradientRow) * x + Unsafe.Add(ref gradient, gradientRow + 1) * y);
    }
}
