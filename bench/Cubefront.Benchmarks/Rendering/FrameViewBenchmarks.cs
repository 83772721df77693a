using BenchmarkDotNet.Attributes;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Scenes;
using Cubefront.Game.Terrain;

namespace Cubefront.Benchmarks.Rendering;

/// <summary>
/// The engine's choice of what a frame draws and plays, headless: the real game scene on Hills at
/// the desktop tests' spawn point, once the ring of 2197 chunks is full, with its main and weapon
/// cameras, its head-up display and its sounds.
/// </summary>
[MemoryDiagnoser]
public class FrameViewBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        host = new HeadlessHost();
        GameScenes.Register(host.Scenes);
        GameSceneBuilder.ChooseSingleplayerMap("Hills");
        Rand.Seed(3);
        host.LoadScene(GameScenes.Game);
        var world = GameObject.Find("World")!.GetComponent<World>()!;
        if (!host.RunUntil(() => world.Cache.Started && world.TerrainToCreateList.Count == 0 && world.TerrainToDrawQueue.Count == 0, 2000))
            throw new InvalidOperationException("The ring did not fill");
        host.RunFrames(10);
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
