using BenchmarkDotNet.Attributes;
using Cubefront.Engine;
using Cubefront.Engine.Desktop;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Scenes;

namespace Cubefront.Benchmarks.Rendering;

/// <summary>
/// One whole frame of the real game scene in a raylib window, standing still once the ring is
/// full: update, the frame's selection, the GL calls and the swap (where a software renderer
/// finishes its pixels). Needs a display (DISPLAY, e.g. Xvfb); the map is seeded to the spawn
/// point the desktop screenshot tests use.
/// </summary>
[MemoryDiagnoser]
public class DesktopFrameBenchmarks
{
    private const float FrameStep = 1f / 60f;

    private string folder = "";
    private DesktopBackend backend = null!;
    private EngineLoop loop = null!;

    [Params("Hills", "City")]
    public string Map { get; set; } = "Hills";

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        folder = Path.Combine(Path.GetTempPath(), "cubefront-bench-" + Guid.NewGuid().ToString("N"));
        var settings = new EngineSettings
        {
            PersistentDataPath = Path.Combine(folder, "data"),
            ConfigPath = Path.Combine(folder, "config"),
            AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
        };
        Directory.CreateDirectory(settings.PersistentDataPath);
        Directory.CreateDirectory(settings.ConfigPath);
        backend = new DesktopBackend();
        backend.RaylibWindow.Open();
        backend.RaylibRenderer.Load();
        Raylib_cs.Raylib.SetTargetFPS(0);
        loop = new EngineLoop(backend, settings);
        GameScenes.Register(loop.Scenes);
        loop.Context.MakeCurrent();
        GameSceneBuilder.ChooseSingleplayerMap(Map);
        Rand.Seed(Map == "Hills" ? 3 : 1);
        loop.LoadScene(GameScenes.Game);
        // Long enough for the ring to fill and every mesh to be uploaded.
        for (int i = 0; i < 300; i++) loop.RunFrame(FrameStep);
        if (backend.RaylibRenderer.MeshUploads == 0) throw new InvalidOperationException("Nothing was drawn");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        loop.Shutdown();
        backend.RaylibRenderer.Dispose();
        backend.RaylibWindow.Close();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Benchmark]
    public void SteadyFrame() => loop.RunFrame(FrameStep);
}
