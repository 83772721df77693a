/*
 * Computes 3D simplex noise: the point is skewed onto a cube grid, the order of its offsets picks
 * one of six tetrahedra in the cell, and the four corners of that one are summed. Each corner is
 * hashed through the doubled table from z to x, and Corner3D weights its gradient by distance.
 */
namespace Cubefront.Game.Terrain.Noise;

public partial class SimplexNoiseA
{
    public override double GetNoise(double x, double y, double z)
    {
        int[] perm = _permWrapped;
        int[] grad = grad3Flat;

        double s = (x + y + z) * F3;
        int i = FastFloor(s + x);
        int j = FastFloor(s + y);
        int k = FastFloor(s + z);
        double t = (i + j + k) * G3;
        double x0 = x - (i - t);
        double y0 = y - (j - t);
        double z0 = z - (k - t);

        // The first triple steps along the largest offset, the second along the two largest:
        // offsets 0.5, 0.1, 0.3 give (1, 0, 0), then (1, 0, 1).
        int i1, j1, k1, i2, j2, k2;
        if (x0 >= y0)
        {
            if (y0 >= z0) (i1, j1, k1, i2, j2, k2) = (1, 0, 0, 1, 1, 0);
            else if (x0 >= z0) (i1, j1, k1, i2, j2, k2) = (1, 0, 0, 1, 0, 1);
            else (i1, j1, k1, i2, j2, k2) = (0, 0, 1, 1, 0, 1);
        }
        else
        {
            if (y0 < z0) (i1, j1, k1, i2, j2, k2) = (0, 0, 1, 0, 1, 1);
            else if (x0 < z0) (i1, j1, k1, i2, j2, k2) = (0, 1, 0, 0, 1, 1);
            else (i1, j1, k1, i2, j2, k2) = (0, 1, 0, 1, 1, 0);
        }

        double x1 = (x0 - i1) + G3;
        double y1 = (y0 - j1) + G3;
        double z1 = (z0 - k1) + G3;
        // Two steps shift back by 2 * G3, which equals F3; three steps give 3 * G3 - 1, the -0.5
        // below.
        double x2 = (x0 - i2) + F3;
        double y2 = (y0 - j2) + F3;
        double z2 = (z0 - k2) + F3;
        double x3 = x0 + -0.5;
        double y3 = y0 + -0.5;
        double z3 = z0 + -0.5;

        int ii = i & 255;
        int jj = j & 255;
        int kk = k & 255;
        int h0 = perm[ii + perm[jj + perm[kk]]] % 12 * 3;
        int h1 = perm[ii + i1 + perm[jj + j1 + perm[kk + k1]]] % 12 * 3;
        int h2 = perm[ii + i2 + perm[jj + j2 + perm[kk + k2]]] % 12 * 3;
        int h3 = perm[ii + 1 + perm[jj + 1 + perm[kk + 1]]] % 12 * 3;

        double u0 = Corner3D(grad, h0, x0, y0, z0);
        double u1 = Corner3D(grad, h1, x1, y1, z1);
        double u2 = Corner3D(grad, h2, x2, y2, z2);
        double u3 = Corner3D(grad, h3, x3, y3, z3);
        return (float)((u0 + u1 + u2 + u3) * 16);
    }

    private static double Corner3D(int[] grad, int row, double x, double y, double z)
    {
        double t = (0.6 - x * x) - y * y - z * z;
        // Written as a negation so that a NaN distance also returns 0.
        if (!(t > 0)) return 0;
        double t2 = t * t;
        return t2 * t2 * (grad[row] * x + grad[row + 1] * y + grad[row + 2] * z);
    }
}
