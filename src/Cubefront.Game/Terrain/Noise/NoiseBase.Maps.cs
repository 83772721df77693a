namespace Cubefront.Game.Terrain.Noise;

/// <summary>
/// Square grids of octave sums of the 2D noise, map[row, column] sampled at
/// (column / resolution, row / resolution) so a grid spans one noise unit at frequency 1;
/// each octave doubles the frequency and halves the amplitude, as the terrain's heights do.
/// </summary>
public abstract partial class NoiseBase
{
    /// <summary>The plain octave sum.</summary>
    public double[,] CreateSimpleMap(int resolution, int octaves, double startFrequency, double startAmplitude) =>
        CreateMap(resolution, octaves, startFrequency, startAmplitude, absolute: false, sinus: false);

    /// <summary>The sum of the octaves' absolute values: billowy, never below zero.</summary>
    public double[,] CreateTurbilenceMap(int resolution, int octaves, double startFrequency, double startAmplitude) =>
        CreateMap(resolution, octaves, startFrequency, startAmplitude, absolute: true, sinus: false);

    /// <summary>The turbulence laid over one sine period down the rows: marble-like bands.</summary>
    public double[,] CreateSinusMap(int resolution, int octaves, double startFrequency, double startAmplitude) =>
        CreateMap(resolution, octaves, startFrequency, startAmplitude, absolute: true, sinus: true);

    private double[,] CreateMap(int resolution, int octaves, double startFrequency, double startAmplitude, bool absolute, bool sinus)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(resolution);
        var map = new double[resolution, resolution];
        for (int row = 0; row < resolution; row++)
        {
            double y = (double)row / resolution;
            for (int column = 0; column < resolution; column++)
            {
                double x = (double)column / resolution;
                double frequency = startFrequency;
                double amplitude = startAmplitude;
                double sum = 0;
                for (int octave = 0; octave < octaves; octave++)
                {
                    double value = GetNoise(x * frequency, y * frequency);
                    sum = sum + amplitude * (absolute ? Math.Abs(value) : value);
                    frequency = frequency + frequency;
                    amplitude = amplitude * 0.5;
                }
                map[row, column] = sinus ? Math.Sin(DOUBLE_PI * row / resolution) + sum : sum;
            }
        }
        return map;
    }
}
