/*
 * Times ChunkOccluders.Compute on two block arrays and returns the number of boxes, so the result
 * is used. Setup calls the hills benchmark itself to print its count.
 */
using BenchmarkDotNet.Attributes;
using Cubefront.Game.Terrain;

namespace Cubefront.Benchmarks.Terrain;

/// <summary>A chunk's solid boxes, made with every mesh: the Hills surface chunk and a solid one.</summary>
[MemoryDiagnoser]
public class ChunkOccludersBenchmarks
{
    private BlockCache store = null!;
    private readonly ChunkOccluders occluders = new();
    private byte[] surface = null!;

    [GlobalSetup]
    public void Setup()
    {
        store = new BlockCache();
        store.Start(1234);
        surface = store.GetChunkData(ChunkDrawBenchmarks.HillsSurface, false)!;
        Console.WriteLine($"// Hills surface chunk: {HillsSurface()} solid boxes");
    }

    [Benchmark]
    public int HillsSurface() => occluders.Compute(surface, ChunkDrawBenchmarks.HillsSurface).Length;

    /// <summary>
    /// Takes the hills chunk's position too, so the two benchmarks differ only in their blocks.
    /// </summary>
    [Benchmark]
    public int AllStone() => occluders.Compute(store.SolidChunk, ChunkDrawBenchmarks.HillsSurface).Length;
}
