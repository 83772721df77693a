using BenchmarkDotNet.Attributes;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;

namespace Cubefront.Benchmarks.Rendering;

/// <summary>
/// The main camera's coverage map at the spawn view of Hills seed 1 (bots left out, so that every
/// frame is alike) once the ring is full: walking the grid and drawing the reached chunks' solid
/// boxes into the map, and asking it about every mesh in view.
/// </summary>
[MemoryDiagnoser]
public class CoverageMapBenchmarks
{
    private HeadlessHost host = null!;
    private readonly OcclusionCulling occlusion = new();
    private readonly CoverageMap map = new();
    private Camera camera = null!;
    private OcclusionGrid grid = null!;
    private Bounds[] boxes = [];

    [GlobalSetup]
    public void Setup()
    {
        host = FullRing.Start("Hills", 1);
        camera = Camera.Main!;
        grid = camera.Occlusion!;
        var view = host.FrameView.Cameras[0];
        boxes = new Bounds[view.Opaque.Length];
        for (int i = 0; i < boxes.Length; i++) boxes[i] = view.Opaque[i].Mesh.Bounds.Transformed(view.Opaque[i].LocalToWorld);
        Draw();
        Console.WriteLine($"// {map.OccludersDrawn} solid boxes drawn; {view.Opaque.Length} meshes in view");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int Draw()
    {
        var viewProjection = camera.ViewProjectionMatrix;
        occlusion.Run(grid, new Frustum(viewProjection), camera.Transform.Position, camera.NearClipPlane, camera.FarClipPlane);
        map.Begin(viewProjection, camera.Transform.Position, camera.NearClipPlane);
        occlusion.DrawOccluders(grid, map);
        return map.OccludersDrawn;
    }

    [Benchmark]
    public int WalkOnly()
    {
        var viewProjection = camera.ViewProjectionMatrix;
        occlusion.Run(grid, new Frustum(viewProjection), camera.Transform.Position, camera.NearClipPlane, camera.FarClipPlane);
        return occlusion.ReachedCells;
    }

    [Benchmark]
    public int AskForEveryMesh()
    {
        int seen = 0;
        foreach (ref readonly var box in boxes.AsSpan())
            if (map.MayBeSeen(box)) seen++;
        return seen;
    }
}
