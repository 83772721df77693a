namespace Cubefront.Game.Terrain.Noise;

/// <summary>A noise source over a seeded generator; seed 0 means an unpredictable seed.</summary>
public abstract partial class NoiseBase
{
    /// <summary>2π, the period of the circles the seamless sampling walks.</summary>
    public const double DOUBLE_PI = 6.283185307179586;

    internal SubtractiveGenerator random;

    protected NoiseBase(int seed)
    {
        random = seed == 0 ? SubtractiveGenerator.Unpredictable() : new SubtractiveGenerator(seed);
    }

    /// <summary>Reseeds the generator unpredictably.</summary>
    public virtual void Randomize() => random = SubtractiveGenerator.Unpredictable();

    public abstract double GetNoise(double x, double y);

    public abstract double GetNoise(double x, double y, double z);

    public abstract double GetNoise(double x, double y, double z, double w);
}
