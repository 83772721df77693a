using BenchmarkDotNet.Attributes;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;

namespace Cubefront.Benchmarks.Rendering;

/// <summary>
/// The engine's choice of what a frame draws and plays, headless: the real game scene on Hills
/// (without bots, so that every frame is alike) once the ring of 2197 chunks is full, with its
/// main and weapon cameras, its head-up display and its sounds.
/// </summary>
[MemoryDiagnoser]
public class FrameViewBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = FullRing.Start("Hills", 3);
        var view = host.FrameView;
        Console.WriteLine($"// {view.Meshes.Length} meshes; {view.Cameras.Length} cameras; {view.Cameras[0].Opaque.Length} opaque draws in view; " +
                          $"{view.Ui.Length} widgets; {view.Voices.Length} voices");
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
