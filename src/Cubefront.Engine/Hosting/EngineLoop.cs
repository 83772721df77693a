using System.Diagnostics;

namespace Cubefront.Engine.Hosting;

/// <summary>
/// The frame order that both hosts run: clocks and input, starts, physics steps, UI pointer
/// events, updates, timers, routines and platform services' answers, destruction and scene loads, then drawing.
/// </summary>
public sealed class EngineLoop
{
    /// <summary>At most this many physics steps per frame; a longer frame drops the rest.</summary>
    public const int MaxPhysicsStepsPerFrame = 5;

    private readonly IBackend backend;
    private bool paused;
    private bool lastCursorLocked;
    private bool lastCursorVisible = true;

    public EngineLoop(IBackend backend, EngineSettings settings)
    {
        this.backend = backend;
        Context = new EngineContext(settings) { LinkOpener = backend.Links };
        Context.Ads = new LocalAdService(backend.AdPresenter);
        Context.MakeCurrent();
    }

    internal EngineContext Context { get; }

    /// <summary>What the last frame drew and played, as the backends were handed it.</summary>
    public FrameView FrameView { get; } = new();

    /// <summary>Stopwatch ticks the last frame took to build its view (what to draw and play), for the host's timings.</summary>
    public long FrameViewTicks { get; private set; }

    public SceneRegistry Scenes => Context.Scenes;

    /// <summary>This engine's singletons, reachable without making it current.</summary>
    public ServiceRegistry Services => Context.Services;

    public string ActiveScene => Context.ActiveScene;

    /// <summary>The window is minimised: frames run no game until it is restored.</summary>
    public bool IsPaused => paused;

    public bool QuitRequested => Context.QuitRequested || backend.Window.CloseRequested;

    /// <summary>Whether the game wants the frames drawn now recorded (a content tool's run).</summary>
    public bool CapturingFrames => Context.CapturingFrames;

    /// <summary>Real seconds since start-up; a host may replace it (tests pin it for budgets).</summary>
    public Func<double> RealtimeSource
    {
        get => Context.Frame.RealtimeSinceStartup;
        set => Context.Frame.RealtimeSinceStartup = value;
    }

    /// <summary>The wall clock of cooldowns; the headless host replaces it with a virtual one.</summary>
    public Func<DateTime> WallClockSource
    {
        get => Context.Frame.WallClock;
        set => Context.Frame.WallClock = value;
    }

    /// <summary>Asks for a scene; it is built at the end of the next frame.</summary>
    public void LoadScene(string name) => Context.PendingScene = name;

    /// <summary>Runs one whole frame of <paramref name="deltaSeconds"/> of game time.</summary>
    public void RunFrame(float deltaSeconds)
    {
        using var culture = new InvariantCultureScope();
        RunFrameInvariant(deltaSeconds);
    }

    private void RunFrameInvariant(float deltaSeconds)
    {
        Context.MakeCurrent();
        var frame = Context.Frame;

        // 1. Input, then clocks. A minimised window pauses the game: behaviours hear of it, and
        // until it is restored no game time passes and nothing runs; the frame is still drawn so
        // the window keeps answering.
        Context.Input.Poll(backend.Input, backend.Window);
        if (CheckPause() && paused)
        {
            // What the pause notification asked for (a scene load, say) still happens now.
            Context.FinishFrame();
        }
        if (paused)
        {
            BuildFrameView();
            backend.Renderer.DrawFrame(FrameView);
            return;
        }
        frame.FrameCount++;
        frame.DeltaTime = deltaSeconds;
        frame.GameTime += deltaSeconds;
        frame.FixedAccumulator += deltaSeconds;

        // 2. Starts.
        Context.RunStarts();

        // 3. Physics steps.
        int steps = 0;
        while (frame.FixedAccumulator >= Time.FixedDeltaTime - 1e-9 && steps < MaxPhysicsStepsPerFrame)
        {
            frame.FixedAccumulator -= Time.FixedDeltaTime;
            frame.DeltaTime = Time.FixedDeltaTime;
            Context.RunFixedUpdates();
            Context.Physics.Integrate(Time.FixedDeltaTime);
            Context.Physics.UpdateTriggers();
            steps++;
        }
        if (steps == MaxPhysicsStepsPerFrame && frame.FixedAccumulator >= Time.FixedDeltaTime)
            frame.FixedAccumulator = 0;
        frame.DeltaTime = deltaSeconds;

        // 4. UI pointer events.
        Context.RoutePointer();

        // 5. Updates.
        Context.RunUpdates();

        // 6. Timers and routines.
        Context.Timers.RunDue();
        Context.Routines.Resume();
        // Platform services answer here, on the main thread, once a frame.
        Context.Ads.Pump(deltaSeconds);
        Context.ServicesLayer.Pump();

        // 7. Destruction and scene loads.
        Context.FinishFrame();
        ApplyCursor();

        // 8. Drawing and sound, from the engine's view of the frame.
        BuildFrameView();
        backend.Audio.Update(FrameView);
        backend.Renderer.DrawFrame(FrameView);
    }

    /// <summary>Tells every behaviour that the application quits.</summary>
    public void Shutdown()
    {
        using var culture = new InvariantCultureScope();
        Context.MakeCurrent();
        Context.NotifyQuit();
        EngineContext.ClearCurrent(Context);
    }

    private void BuildFrameView()
    {
        long start = Stopwatch.GetTimestamp();
        FrameView.Build(Context);
        FrameViewTicks = Stopwatch.GetTimestamp() - start;
    }

    /// <summary>Notices a minimise or restore and tells the behaviours; true when the state changed.</summary>
    private bool CheckPause()
    {
        bool minimized = backend.Window.IsMinimized && !Context.RunInBackground;
        if (minimized == paused) return false;
        paused = minimized;
        Context.NotifyPause(paused);
        return true;
    }

    private void ApplyCursor()
    {
        var input = Context.Input;
        if (input.CursorLocked == lastCursorLocked && input.CursorVisible == lastCursorVisible) return;
        lastCursorLocked = input.CursorLocked;
        lastCursorVisible = input.CursorVisible;
        backend.Window.SetCursor(lastCursorLocked, lastCursorVisible);
    }
}
