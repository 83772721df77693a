using System.Numerics;

namespace Cubefront.Engine.Hosting;

/// <summary>
/// The engine without a window, for tests: a virtual clock that advances game time and the wall
/// clock together by a fixed step, scripted input, no drawing, a fresh temporary data folder
/// (or the folders a test passes in, so that a second host can see the first one's files).
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    private readonly NullBackend backend;
    private readonly string? ownedRoot;
    private DateTime virtualNow;

    /// <param name="settings">Folders to use instead of a fresh temporary one; the host leaves them in place when disposed.</param>
    public HeadlessHost(float frameStep = 1f / 60f, int width = 1280, int height = 720, string? assetsPath = null,
        EngineSettings? settings = null)
    {
        FrameStep = frameStep;
        Log.WriteToConsole = false;
        if (settings is null)
        {
            ownedRoot = Path.Combine(Path.GetTempPath(), "cubefront-headless-" + Guid.NewGuid().ToString("N"));
            settings = new EngineSettings
            {
                PersistentDataPath = Path.Combine(ownedRoot, "data"),
                ConfigPath = Path.Combine(ownedRoot, "config"),
                AssetsPath = assetsPath ?? Path.Combine(AppContext.BaseDirectory, "assets"),
            };
        }
        else if (assetsPath is not null)
        {
            settings = settings with { AssetsPath = assetsPath };
        }
        if (ownedRoot is not null)
        {
            Directory.CreateDirectory(settings.PersistentDataPath);
            Directory.CreateDirectory(settings.ConfigPath);
        }
        // Folders a test passes in are made by the engine on first use, as on the desktop.
        backend = new NullBackend(width, height);
        Loop = new EngineLoop(backend, settings);
        virtualNow = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
        Loop.WallClockSource = () => virtualNow;
    }

    public EngineLoop Loop { get; }

    public EngineSettings Settings => Loop.Context.Settings;

    /// <summary>Seconds of game time and wall-clock time that each frame advances.</summary>
    public float FrameStep { get; set; }

    public ScriptedInput Input => backend.ScriptedInput;

    public NullBackend Backend => backend;

    /// <summary>What the last frame would have drawn and played: its cameras, their meshes, the widgets, the voices.</summary>
    public FrameView FrameView => Loop.FrameView;

    /// <summary>The ad service of this engine; its adverts end as <see cref="AdPresenter"/> says.</summary>
    public LocalAdService Ads => Loop.Context.Ads;

    public ScriptedAdPresenter AdPresenter => backend.ScriptedAds;

    public LocalServicesLayer ServicesLayer => Loop.Context.ServicesLayer;

    public SceneRegistry Scenes => Loop.Scenes;

    /// <summary>This host's singletons, so a test can look at one engine while another is current.</summary>
    public ServiceRegistry Services => Loop.Services;

    public string ActiveScene => Loop.ActiveScene;

    /// <summary>Objects the engine has made so far: a test can tell the frames that made some (a shot's dust, say) from the rest.</summary>
    public long ObjectsMade => Loop.Context.ObjectsMade;

    /// <summary>Objects the engine has removed from the scene so far.</summary>
    public long ObjectsDestroyed => Loop.Context.ObjectsDestroyed;

    /// <summary>Makes this host's engine the one that static calls reach on this thread.</summary>
    public void MakeCurrent() => Loop.Context.MakeCurrent();

    /// <summary>Asks for a scene and runs the frame at whose end it is built.</summary>
    public void LoadScene(string name)
    {
        Loop.LoadScene(name);
        RunFrames(1);
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            virtualNow = virtualNow.AddTicks((long)Math.Round(FrameStep * TimeSpan.TicksPerSecond));
            Loop.RunFrame(FrameStep);
        }
    }

    /// <summary>Runs frames until the condition holds (checked after each frame); false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            RunFrames(1);
            if (condition()) return true;
        }
        return false;
    }

    public void RunSeconds(float seconds) => RunFrames((int)Math.Ceiling(seconds / FrameStep - 1e-6));

    /// <summary>Presses a key for one frame, then releases it in the next.</summary>
    public void Tap(Key key)
    {
        Input.Press(key);
        RunFrames(1);
        Input.Release(key);
        RunFrames(1);
    }

    public void MoveTouch(Vector2 position, Vector2 delta, TouchPhase phase = TouchPhase.Moved) =>
        Input.Touch(new Touch(0, position, delta, phase));

    public void Dispose()
    {
        Loop.Shutdown();
        if (ownedRoot is null) return;
        try
        {
            Directory.Delete(ownedRoot, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
