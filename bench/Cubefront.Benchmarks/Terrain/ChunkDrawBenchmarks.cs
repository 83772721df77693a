using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Terrain;

namespace Cubefront.Benchmarks.Terrain;

/// <summary>
/// Chunk::Draw as the ring does it: the store's array, the face lists with light walks and border
/// reads, the copy into the mesh and its normals. Neighbours are cached, as in a filled ring.
/// </summary>
[MemoryDiagnoser]
public class ChunkDrawBenchmarks
{
    /// <summary>A chunk of seed 1234's hills that the ground crosses (heights −2 to 5).</summary>
    public static readonly Vector3 HillsSurface = new(16, 0, -32);

    private HeadlessHost host = null!;
    private World world = null!;
    private Chunk surface = null!;
    private Chunk air = null!;
    private Chunk stone = null!;

    [GlobalSetup]
    public void Setup()
    {
        (host, world) = WorldFrameBenchmarks.StartedWorld(Vector3.Zero);
        surface = Place(HillsSurface / Chunk.Size);
        air = Place(new Vector3(0, 4, 0));
        stone = Place(new Vector3(0, -4, 0));
        surface.Draw(false);
        Console.WriteLine($"// Hills surface chunk: {surface.Mesh!.VertexCount / 4} faces; all-stone: {stone.Mesh!.VertexCount / 4} faces");
    }

    private Chunk Place(Vector3 index)
    {
        world.CreateTerrain(index);
        return world.GetChunkObject(index)!;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public bool HillsSurfaceChunk() => surface.Draw(false);

    [Benchmark]
    public bool AllAirChunk() => air.Draw(false);

    [Benchmark]
    public bool AllStoneChunk() => stone.Draw(false);
}
