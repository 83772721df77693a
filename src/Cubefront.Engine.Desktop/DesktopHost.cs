using System.Diagnostics;
using Cubefront.Engine.Hosting;
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// The game in a desktop window: opens a resizable 1280 × 720 window titled "Cubefront", runs the
/// engine's frames on real time (each frame's time capped at 0.1 s), and with
/// <see cref="DesktopOptions.Frames"/> stops after that frame, writing a screenshot if asked.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>The longest frame the game is told about; a stall does not become a leap.</summary>
    public const float MaxDeltaTime = 0.1f;

    private const int TargetFramesPerSecond = 60;

    /// <summary>In play the summary covers the last minute or so of frames.</summary>
    private const int RecordedFramesInPlay = 4096;

    private readonly DesktopBackend backend = new();
    private readonly DesktopOptions options;
    private bool windowOpen;

    public DesktopHost(EngineSettings settings, DesktopOptions options)
    {
        this.options = options;
        Settings = settings;
        Loop = new EngineLoop(backend, settings);
        // A folder that cannot be made is logged now; the game then runs without saving there.
        AppPaths.Prepare();
        backend.RaylibInput.Script = options.Input;
        backend.RaylibInput.HasTouchScreen = options.TouchControls;
    }

    public EngineSettings Settings { get; }

    public EngineLoop Loop { get; }

    public SceneRegistry Scenes => Loop.Scenes;

    /// <summary>
    /// Opens the window and runs until it closes, the game quits or the frame count is reached.
    /// An unknown start scene is logged and <paramref name="fallbackScene"/> starts instead.
    /// Returns the process exit code.
    /// </summary>
    public int Run(string startScene, string fallbackScene)
    {
        if (!Scenes.Contains(startScene))
        {
            Log.Error($"Unknown scene \"{startScene}\"; starting \"{fallbackScene}\" instead");
            startScene = fallbackScene;
        }
        try
        {
            var size = options.WindowSize ?? (RaylibWindow.StartWidth, RaylibWindow.StartHeight);
            backend.RaylibWindow.Open(size.Width, size.Height);
            windowOpen = true;
            backend.RaylibRenderer.Load();
            backend.RaylibAudio.Open();
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException)
        {
            Log.Error($"The desktop could not start: {e.Message}");
            return 2;
        }
        // A fixed run is a test: as fast as the machine draws. Play is paced to the display.
        Raylib.SetTargetFPS(options.Frames is null ? TargetFramesPerSecond : 0);
        Log.Info($"Cubefront starts with scene \"{startScene}\" (data in {Settings.PersistentDataPath})");
        if (options.Seed is { } seed) SeedRandomDraws(seed);
        Loop.LoadScene(startScene);
        return RunFrames();
    }

    private int RunFrames()
    {
        var renderer = backend.RaylibRenderer;
        var recorder = new FrameRecorder(options.Frames ?? RecordedFramesInPlay);
        int frame = 0, recorded = 0;
        while (!Loop.QuitRequested)
        {
            frame++;
            if (options.Frames == frame && options.ScreenshotPath is { } path)
                renderer.RequestScreenshot(path);
            float delta = frame == 1 ? 0f : Math.Min(Raylib.GetFrameTime(), MaxDeltaTime);
            if (options.RecordFolder is { } folder && Loop.CapturingFrames)
            {
                // A recording runs on a fixed step, however long drawing and writing take.
                delta = 1f / options.RecordFramesPerSecond;
                renderer.RequestScreenshot(Path.Combine(folder, $"frame-{++recorded:0000}.png"));
            }
            int uploads = renderer.MeshUploads, newMeshes = renderer.NewMeshUploads;
            long draws = renderer.MeshDrawCalls, triangles = renderer.MeshTriangles;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long processor = Environment.CpuUsage.TotalTime.Ticks;
            long start = Stopwatch.GetTimestamp();
            Loop.RunFrame(delta);
            long end = Stopwatch.GetTimestamp();
            recorder.Add(new FrameSample(
                Update: renderer.DrawStartedAt - start - Loop.FrameViewTicks,
                View: Loop.FrameViewTicks,
                Draw: renderer.SwapStartedAt - renderer.DrawStartedAt,
                Swap: end - renderer.SwapStartedAt,
                Processor: Environment.CpuUsage.TotalTime.Ticks - processor,
                Uploads: renderer.MeshUploads - uploads,
                Allocated: GC.GetAllocatedBytesForCurrentThread() - allocated,
                Draws: (int)(renderer.MeshDrawCalls - draws),
                Triangles: (int)(renderer.MeshTriangles - triangles),
                NewMeshes: renderer.NewMeshUploads - newMeshes));
            if (options.Frames is { } last && frame >= last) break;
        }
        if (recorder.Summary() is { } summary) Log.Info(summary);
        Loop.Shutdown();
        return renderer.ScreenshotWritten == false ? 1 : 0;
    }

    /// <summary>The frames run on this thread, so seeding it makes a run's draws repeatable.</summary>
    private static void SeedRandomDraws(int seed)
    {
        Rand.Seed(seed);
        Log.Info($"Random draws seeded with {seed}");
    }

    public void Dispose()
    {
        if (!windowOpen) return;
        windowOpen = false;
        backend.RaylibAudio.Dispose();
        backend.RaylibRenderer.Dispose();
        backend.RaylibWindow.Close();
    }
}
