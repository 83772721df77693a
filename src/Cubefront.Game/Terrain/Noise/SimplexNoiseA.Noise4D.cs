/*
 * Computes 4D simplex noise, which GetSeamlessNoise samples when it wraps two coordinates. The
 * offsets inside the skewed cell are ranked through a lookup, then five corners are summed: the
 * cell's origin, three reached by stepping along the highest-ranked axes first, and the opposite
 * corner.
 */
namespace Cubefront.Game.Terrain.Noise;

public partial class SimplexNoiseA
{
    public override double GetNoise(double x, double y, double z, double w)
    {
        int[] perm = _permWrapped;

        double s = (x + y + z + w) * F4;
        int i = FastFloor(s + x);
        int j = FastFloor(s + y);
        int k = FastFloor(s + z);
        int l = FastFloor(s + w);
        double t = (i + j + k + l) * G4;
        double x0 = x - (i - t);
        double y0 = y - (j - t);
        double z0 = z - (k - t);
        double w0 = w - (l - t);

        // On a tie the later axis counts as larger, so the code always lands on one of the 24
        // filled rows. Offsets 0.4, 0.1, 0.3, 0.2 give 32 + 16 + 4 + 1 = 53, ranks 3, 0, 2, 1.
        int c = (x0 > y0 ? 32 : 0) + (x0 > z0 ? 16 : 0) + (y0 > z0 ? 8 : 0)
            + (x0 > w0 ? 4 : 0) + (y0 > w0 ? 2 : 0) + (z0 > w0 ? 1 : 0);
        int[] rank = simplex[c];

        int ii = i & 255;
        int jj = j & 255;
        int kk = k & 255;
        int ll = l & 255;

        double sum = Corner4D(perm, ii, jj, kk, ll, 0, 0, 0, 0, x0, y0, z0, w0);
        // Each lower rank adds an axis and one more G4 of shift: for those ranks x, then x and z,
        // then x, z and w.
        sum += CornerAtRank(perm, ii, jj, kk, ll, rank, 3, G4, x0, y0, z0, w0);
        sum += CornerAtRank(perm, ii, jj, kk, ll, rank, 2, G42, x0, y0, z0, w0);
        sum += CornerAtRank(perm, ii, jj, kk, ll, rank, 1, G43, x0, y0, z0, w0);
        sum += Corner4D(perm, ii, jj, kk, ll, 1, 1, 1, 1, x0 + G44, y0 + G44, z0 + G44, w0 + G44);
        return (float)(sum * 13.5);
    }

    /// <summary>The corner whose offsets are 1 on every axis whose rank reaches <paramref name="minRank"/>.</summary>
    private static double CornerAtRank(int[] perm, int ii, int jj, int kk, int ll, int[] rank, int minRank,
        double shift, double x0, double y0, double z0, double w0)
    {
        int a = rank[0] >= minRank ? 1 : 0;
        int b = rank[1] >= minRank ? 1 : 0;
        int c = rank[2] >= minRank ? 1 : 0;
        int d = rank[3] >= minRank ? 1 : 0;
        return Corner4D(perm, ii, jj, kk, ll, a, b, c, d,
            (x0 - a) + shift, (y0 - b) + shift, (z0 - c) + shift, (w0 - d) + shift);
    }

    private static double Corner4D(int[] perm, int ii, int jj, int kk, int ll, int a, int b, int c, int d,
        double x, double y, double z, double w)
    {
        double t = (0.6 - x * x) - y * y - z * z - w * w;
        // Leaving before the hash spares a corner out of reach its four table lookups.
        if (!(t > 0)) return 0;
        int row = perm[ii + a + perm[jj + b + perm[kk + c + perm[ll + d]]]] % 32 * 4;
        int[] grad = grad4Flat;
        double t2 = t * t;
        return t2 * t2 * (grad[row] * x + grad[row + 1] * y + grad[row + 2] * z + grad[row + 3] * w);
    }
}
