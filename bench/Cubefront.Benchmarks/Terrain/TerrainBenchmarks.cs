/*
 * Times generating landscape chunks with caves.
 */
using BenchmarkDotNet.Attributes;
using Cubefront.Game.Terrain;

namespace Cubefront.Benchmarks.Terrain;

[MemoryDiagnoser]
public class TerrainBenchmarks
{
    private readonly BlockCache store = new();
    private int chunk;

    [GlobalSetup]
    public void Setup() => store.Start(1234);

    [Benchmark]
    public byte[] CreateLandscapeWithCaves()
    {
        // Cycles through an 8 by 8 square of chunks: index 10 gives x 32, z 16.
        int index = chunk++ & 63;
        return store.CreateLandscapeWithCaves((index & 7) * 16, -16, (index >> 3) * 16);
    }
}
