/*
 * Setup draws both coordinate lists from one fixed random seed and reads through them before the
 * timing, so the measured loops only index arrays and call the store. Each read loop returns the
 * sum of its blocks, which keeps the reads from being dropped as dead code.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cubefront.Game.Terrain;

namespace Cubefront.Benchmarks.Terrain;

/// <summary>Block reads on cached chunks: a walk inside one chunk, and reads that hop between chunks.</summary>
[MemoryDiagnoser]
public class BlockStoreBenchmarks
{
    private const int Reads = 1024;
    private readonly BlockCache store = new();
    private readonly Vector3[] sameChunk = new Vector3[Reads];
    private readonly Vector3[] otherChunks = new Vector3[Reads];
    private readonly Vector3 cachedKey = new(16, 0, -32);

    [GlobalSetup]
    public void Setup()
    {
        store.Start(1234);
        var random = new Random(7);
        for (int i = 0; i < Reads; i++)
        {
            // Stays within x 16 to 31, y 0 to 15 and z -32 to -17, the chunk whose origin is
            // cachedKey.
            sameChunk[i] = new Vector3(16 + random.Next(16), random.Next(16), -32 + random.Next(16));
            otherChunks[i] = new Vector3(random.Next(-64, 64), random.Next(-32, 48), random.Next(-64, 64));
        }
        foreach (Vector3 loc in otherChunks)
            store.GetBlock(loc);
        // One read is enough, since all of sameChunk lies in a single chunk.
        store.GetBlock(sameChunk[0]);
    }

    [Benchmark(OperationsPerInvoke = Reads)]
    public int GetBlockSameChunk()
    {
        int sum = 0;
        foreach (Vector3 loc in sameChunk)
            sum += store.GetBlock(loc);
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Reads)]
    public int GetBlockOtherChunks()
    {
        int sum = 0;
        foreach (Vector3 loc in otherChunks)
            sum += store.GetBlock(loc);
        return sum;
    }

    [Benchmark]
    public byte[]? GetChunkDataCached() => store.GetChunkData(cachedKey, false);
}
