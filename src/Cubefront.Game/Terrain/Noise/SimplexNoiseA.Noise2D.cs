namespace Cubefront.Game.Terrain.Noise;

public partial class SimplexNoiseA
{
    public override double GetNoise(double x, double y) => Noise2D(x, y);

    /// <summary>The 2D sample, non-virtual so the height sums can inline it.</summary>
    internal double Noise2D(double x, double y)
    {
        int[] perm = _permWrapped;
        int[] grad = grad3Flat;

        double s = (x + y) * F2;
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

        int ii = i & 255;
        int jj = j & 255;
        int h0 = perm[ii + perm[jj]] % 12 * 3;
        int h1 = perm[ii + i1 + perm[jj + j1]] % 12 * 3;
        int h2 = perm[ii + 1 + perm[jj + 1]] % 12 * 3;

        double u0 = Corner2D(grad, h0, x0, y0);
        double u1 = Corner2D(grad, h1, x1, y1);
        double u2 = Corner2D(grad, h2, x2, y2);
        return (float)((u0 + u1 + u2) * 35);
    }

    private static double Corner2D(int[] grad, int row, double x, double y)
    {
        double t = (0.5 - x * x) - y * y;
        if (!(t > 0)) return 0;
        double t2 = t * t;
        return t2 * t2 * (grad[row] * x + grad[row + 1] * y);
    }
}
