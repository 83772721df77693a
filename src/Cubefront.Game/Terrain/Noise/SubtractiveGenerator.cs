namespace Cubefront.Game.Terrain.Noise;

/// <summary>
/// Knuth's subtractive generator. The shipped maps' edits sit on the terrain that exactly
/// this sequence yields, so it is written out here instead of borrowing the runtime's.
/// </summary>
public sealed class SubtractiveGenerator
{
    private const int Modulus = int.MaxValue;
    private const int SeedConstant = 161803398;
    private const double SampleScale = 4.656612875245797e-10;

    private readonly int[] state = new int[56];
    private int p;
    private int q;

    public SubtractiveGenerator(int seed)
    {
        int a = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = SeedConstant - a;
        state[55] = mj;
        int mk = 1;
        for (int i = 1; i < 55; i++)
        {
            int ii = 21 * i % 55;
            state[ii] = mk;
            mk = unchecked(mj - mk);
            if (mk < 0) mk += Modulus;
            mj = state[ii];
        }

        for (int pass = 0; pass < 4; pass++)
        {
            for (int i = 1; i < 56; i++)
            {
                state[i] = unchecked(state[i] - state[1 + (i + 30) % 55]);
                if (state[i] < 0) state[i] += Modulus;
            }
        }

        p = 0;
        q = 21;
    }

    /// <summary>A generator seeded from the system's entropy, for maps without a seed.</summary>
    public static SubtractiveGenerator Unpredictable() =>
        new(System.Security.Cryptography.RandomNumberGenerator.GetInt32(1, int.MaxValue));

    /// <summary>A real in [0, 1).</summary>
    public double Sample() => NextRaw() * SampleScale;

    /// <summary>A whole number from 0 up to but not including <paramref name="bound"/>.</summary>
    public int Next(int bound)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(bound);
        return (int)(Sample() * bound);
    }

    private int NextRaw()
    {
        if (++p >= 56) p = 1;
        if (++q >= 56) q = 1;
        int r = unchecked(state[p] - state[q]);
        if (r == Modulus) r = Modulus - 1;
        else if (r < 0) r += Modulus;
        state[p] = r;
        return r;
    }
}
