/*
 * Measures ChunkMesher.Build on a hills chunk, an empty one and a solid one, all through one
 * reused mesher. Setup starts the store and hands over the atlas before the first Build, and each
 * benchmark returns the face count that its build left in the mesher.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Benchmarks.Terrain;

/// <summary>The face lists alone, without the mesh copy: all neighbours cached, as in a filled ring.</summary>
[MemoryDiagnoser]
public class ChunkMesherBenchmarks
{
    private BlockCache store = null!;
    private ChunkMesher mesher = null!;
    private byte[] surface = null!;

    [GlobalSetup]
    public void Setup()
    {
        store = new BlockCache();
        store.Start(1234);
        mesher = new ChunkMesher(store);
        // Slot i gets a 1/64 square starting at x = i/64, so slot 3 starts at 3/64; no texture is
        // loaded.
        mesher.SetAtlas(Enumerable.Range(0, AtlasSlots.Count).Select(i => new Rect(i / 64f, 0, 1 / 64f, 1 / 64f)).ToArray());
        surface = store.GetChunkData(ChunkDrawBenchmarks.HillsSurface, false)!;
        mesher.Build(surface, ChunkDrawBenchmarks.HillsSurface, Vector3.UnitY);
        Console.WriteLine($"// Hills surface chunk: {mesher.FaceCount} faces");
    }

    [Benchmark]
    public int HillsSurface()
    {
        mesher.Build(surface, ChunkDrawBenchmarks.HillsSurface, Vector3.UnitY);
        return mesher.FaceCount;
    }

    [Benchmark]
    public int AllAir()
    {
        // The position is in blocks, not chunk indexes: y 64 is the fifth layer up, counting from
        // 0.
        mesher.Build(store.EmptyChunk, new Vector3(0, 64, 0), Vector3.UnitY);
        return mesher.FaceCount;
    }

    [Benchmark]
    public int AllStone()
    {
        mesher.Build(store.SolidChunk, new Vector3(0, -64, 0), Vector3.UnitY);
        return mesher.FaceCount;
    }
}
