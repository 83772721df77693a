using Cubefront.Engine;

namespace Cubefront.Game.Terrain.Noise;

/// <summary>Octave sums of the simplex noise in world block coordinates: the terrain's height field.</summary>
public sealed class ChunkNoise : SimplexNoiseA
{
    /// <summary>World blocks per noise unit: one chunk edge spans one unit at frequency 1.</summary>
    private const double BlockScale = 0.0625;

    public ChunkNoise(int seed) : base(seed)
    {
    }

    /// <summary>The terrain height of the block column (wx, wz).</summary>
    public float GetValue2D(int wx, int wz, int octaves, float startFrequency, float startAmplitude)
    {
        if (octaves < 1) return 0;
        double frequency = startFrequency;
        double amplitude = startAmplitude;
        double x = wx * BlockScale;
        double z = wz * BlockScale;
        double sum = 0;
        for (int octave = 0; octave < octaves; octave++)
        {
            double value = Noise2D(x * frequency, z * frequency);
            sum = sum + amplitude * value;
            frequency = frequency + frequency;
            amplitude = amplitude * 0.5;
        }
        return (float)sum;
    }

    /// <summary>The octave sum of the 3D noise at the block (wx, wy, wz).</summary>
    public float GetValue3D(int wx, int wy, int wz, int octaves, float startFrequency, float startAmplitude)
    {
        if (octaves < 1) return 0;
        return OctaveSum3D(wx * BlockScale, wy * BlockScale, wz * BlockScale, octaves, startFrequency, startAmplitude);
    }

    /// <summary>Fills a square grid with the heights of the columns (cx·n + x, cz·n + z).</summary>
    public void FillMap2D(float[,] map, int cx, int cz, int octaves, float startFrequency, float startAmplitude)
    {
        int n = map.GetLength(0);
        if (map.GetLength(1) != n)
        {
            Log.Error($"FillMap2D needs a square grid, got {n} x {map.GetLength(1)}");
            return;
        }
        for (int x = 0; x < n; x++)
            for (int z = 0; z < n; z++)
                map[x, z] = GetValue2D(cx * n + x, cz * n + z, octaves, startFrequency, startAmplitude);
    }

    /// <summary>Fills a cubic grid with the 3D octave sum at (cx·n + x, y, cz·n + z).</summary>
    public void FillMap3D(float[,,] map, int cx, int cz, int octaves, float startFrequency, float startAmplitude)
    {
        int n = map.GetLength(0);
        if (map.GetLength(1) != n || map.GetLength(2) != n)
        {
            Log.Error($"FillMap3D needs a cubic grid, got {n} x {map.GetLength(1)} x {map.GetLength(2)}");
            return;
        }
        for (int x = 0; x < n; x++)
        {
            for (int z = 0; z < n; z++)
            {
                for (int y = 0; y < n; y++)
                {
                    double wx = (cx * n + x) * BlockScale;
                    double wy = y * BlockScale;
                    double wz = (cz * n + z) * BlockScale;
                    map[x, y, z] = octaves < 1 ? 0 : OctaveSum3D(wx, wy, wz, octaves, startFrequency, startAmplitude);
                }
            }
        }
    }

    private float OctaveSum3D(double x, double y, double z, int octaves, float startFrequency, float startAmplitude)
    {
        double frequency = startFrequency;
        double amplitude = startAmplitude;
        double sum = 0;
        for (int octave = 0; octave < octaves; octave++)
        {
            double value = GetNoise(x * frequency, y * frequency, z * frequency);
            sum = sum + amplitude * value;
            frequency = frequency + frequency;
            amplitude = amplitude * 0.5;
        }
        return (float)sum;
    }
}
