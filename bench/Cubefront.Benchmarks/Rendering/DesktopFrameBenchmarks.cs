using BenchmarkDotNet.Attributes;
using Cubefront.Engine;
using Cubefront.Engine.Desktop;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Scenes;

namespace Cubefront.Benchmarks.Rendering;

/// <summary>
/// One whole frame of the real game scene without bots in a raylib window, standing still once
/// the ring is full: update, the choice of what to draw, the GL calls and the swap (where a
/// software renderer finishes its pixels). Needs a display (DISPLAY, e.g. Xvfb); the map is
/// seeded to a spawn point that looks out over open ground.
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

    /// <summary>
    /// The window's width at 16:9. At 160 pixels the software renderer has next to no pixels to
    /// fill, so the frame is the processor's side: choosing, submitting and transforming.
    /// </summary>
    [Params(1280, 160)]
    public int WindowWidth { get; set; } = 1280;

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
        if (WindowWidth != Raylib_cs.Raylib.GetScreenWidth()) Raylib_cs.Raylib.SetWindowSize(WindowWidth, WindowWidth * 9 / 16);
        backend.RaylibRenderer.Load();
        Raylib_cs.Raylib.SetTargetFPS(0);
        loop = new EngineLoop(backend, settings);
        GameScenes.Register(loop.Scenes);
        loop.Context.MakeCurrent();
        GameSceneBuilder.ChooseSingleplayerMap(Map);
        // Bots move by the clock and would make no two frames alike.
        DevelopmentSwitches.Current.LeaveOutBots = true;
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
