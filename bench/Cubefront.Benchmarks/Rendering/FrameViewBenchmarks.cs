using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cubefront.Benchmarks.Terrain;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;

namespace Cubefront.Benchmarks.Rendering;

/// <summary>
/// The engine's choice of what a frame draws, headless: a full hills ring of 2197 chunks seen by a
/// main camera and a weapon camera over it, as the game scene has them.
/// </summary>
[MemoryDiagnoser]
public class FrameViewBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var (started, world) = WorldFrameBenchmarks.StartedWorld(new Vector3(8.5f, 4, 8.5f));
        host = started;
        world.LoadChunksAroundPlayer();
        while (world.TerrainToCreateList.Count > 0) host.RunFrames(1);
        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(8.5f, 5.5f, 8.5f);
        var main = eye.AddComponent<Camera>(c => { c.FarClipPlane = 120; c.CullingMask = ~(1 << 8); });
        new GameObject("Weapons Camera", eye.Transform).AddComponent<Camera>(c =>
        {
            c.Depth = main.Depth + 1;
            c.ClearDepthOnly = true;
            c.CullingMask = 1 << 8;
        });
        host.RunFrames(2);
        var view = host.FrameView;
        Console.WriteLine($"// {view.Meshes.Length} meshes, {view.Cameras[0].Opaque.Length} opaque draws in view");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int Build()
    {
        host.FrameView.Build(host.Loop.Context);
        return host.FrameView.Cameras[0].Opaque.Length;
    }
}
