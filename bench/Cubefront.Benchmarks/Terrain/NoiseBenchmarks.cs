/*
 * Times single two-octave noise reads at changing coordinates.
 */
using BenchmarkDotNet.Attributes;
using Cubefront.Game.Terrain.Noise;

namespace Cubefront.Benchmarks.Terrain;

[MemoryDiagnoser]
public class NoiseBenchmarks
{
    private readonly ChunkNoise noise = new(1234);
    private int column;

    [Benchmark]
    public float GetValue2DTwoOctaves()
    {
        // The mask keeps wx in 0 to 1023, even once the counter overflows.
        int wx = column++ & 1023;
        return noise.GetValue2D(wx, wx * 7 - 300, 2, 0.25f, 10f);
    }
}
