using BenchmarkDotNet.Attributes;
using Cubefront.Benchmarks.Terrain;
using Cubefront.Engine;
using Cubefront.Engine.Desktop;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Terrain;

namespace Cubefront.Benchmarks.Rendering;

/// <summary>
/// The desktop's layout of a chunk mesh for upload (faces sorted by direction and plane, vertices
/// renumbered), which a chunk pays each time its mesh changes, on top of Chunk.Draw.
/// </summary>
[MemoryDiagnoser]
public class MeshLayoutBenchmarks
{
    private HeadlessHost host = null!;
    private Mesh surface = null!;
    private readonly MeshLayout layout = new();

    [GlobalSetup]
    public void Setup()
    {
        var (started, world) = WorldFrameBenchmarks.StartedWorld(System.Numerics.Vector3.Zero);
        host = started;
        surface = Drawn(world, ChunkDrawBenchmarks.HillsSurface / Chunk.Size);
        Console.WriteLine($"// Hills surface chunk: {surface.TriangleData.Length / 3} triangles");
    }

    private static Mesh Drawn(World world, System.Numerics.Vector3 index)
    {
        world.CreateTerrain(index);
        var chunk = world.GetChunkObject(index)!;
        chunk.Draw(false);
        return chunk.Mesh!;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int HillsSurfaceChunk() => layout.Lay(surface.VertexData, surface.TriangleData).Count;
}
