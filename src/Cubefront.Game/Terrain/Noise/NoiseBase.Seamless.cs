namespace Cubefront.Game.Terrain.Noise;

public abstract partial class NoiseBase
{
    /// <summary>
    /// A 2D sample that repeats with period 1 in t: t walks a circle of radius frequency / 2π,
    /// so the noise wraps without a seam (for textures that tile).
    /// </summary>
    public double GetSeamlessNoise(double t, double frequency)
    {
        double angle = DOUBLE_PI * t;
        return GetNoise(frequency * Math.Sin(angle) / DOUBLE_PI, frequency * Math.Cos(angle) / DOUBLE_PI);
    }

    /// <summary>A 4D sample that repeats with period 1 in both s and t: one circle per coordinate.</summary>
    public double GetSeamlessNoise(double s, double t, double frequency)
    {
        double angleS = DOUBLE_PI * s;
        double angleT = DOUBLE_PI * t;
        return GetNoise(
            frequency * Math.Sin(angleS) / DOUBLE_PI, frequency * Math.Cos(angleS) / DOUBLE_PI,
            frequency * Math.Sin(angleT) / DOUBLE_PI, frequency * Math.Cos(angleT) / DOUBLE_PI);
    }
}
