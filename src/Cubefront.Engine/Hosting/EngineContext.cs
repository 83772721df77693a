namespace Cubefront.Engine;

/// <summary>
/// Everything one running engine owns: its objects, behaviours, clocks, timers, routines,
/// physics, input, scenes and storage. The context is current on the thread that runs the host,
/// so several headless hosts can run side by side in tests.
/// </summary>
internal sealed partial class EngineContext
{
    [ThreadStatic] private static EngineContext? current;

    private readonly List<GameObject> objects = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> updaters = new();
    private readonly List<Behaviour> fixedUpdaters = new();
    private readonly List<Behaviour> awaitingStart = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly Dictionary<Type, System.Collections.IList> tracked = new();
    private long sequence;

    public EngineContext(EngineSettings settings)
    {
        Settings = settings;
        Frame = new FrameClock();
        Timers = new TimerSet(this);
        Routines = new RoutineSet(this);
        Physics = new PhysicsWorld();
        Scenes = new SceneRegistry();
        Input = new InputState();
    }

    public static EngineContext? Current => current;

    public static EngineContext RequireCurrent() =>
        current ?? throw new InvalidOperationException("No engine is running on this thread: create a host first.");

    public EngineSettings Settings { get; }

    public FrameClock Frame { get; }

    public TimerSet Timers { get; }

    public RoutineSet Routines { get; }

    public PhysicsWorld Physics { get; }

    public SceneRegistry Scenes { get; }

    public InputState Input { get; }

    /// <summary>The backend's way of opening web links; null where the host has none.</summary>
    public Hosting.ILinkOpener? LinkOpener { get; set; }

    /// <summary>Name of the scene that was built last.</summary>
    public string ActiveScene { get; set; } = "";

    /// <summary>A scene load asked for during this frame, done at its end.</summary>
    public string? PendingScene { get; set; }

    public bool QuitRequested { get; set; }

    public IReadOnlyList<GameObject> Objects => objects;

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    public void MakeCurrent() => current = this;

    public static void ClearCurrent(EngineContext context)
    {
        if (current == context) current = null;
    }

    public long NextSequence() => ++sequence;

    /// <summary>A list of every live component of type T, in creation order, kept by the components themselves.</summary>
    public List<T> Tracked<T>() where T : class
    {
        if (!tracked.TryGetValue(typeof(T), out var list))
        {
            list = new List<T>();
            tracked[typeof(T)] = list;
        }
        return (List<T>)list;
    }

    /// <summary>Objects made since the engine started, destroyed ones included.</summary>
    public long ObjectsMade { get; private set; }

    /// <summary>Objects removed from the scene since the engine started.</summary>
    public long ObjectsDestroyed { get; private set; }

    public void Register(GameObject gameObject)
    {
        objects.Add(gameObject);
        ObjectsMade++;
    }

    public void OnComponentAdded(Component component)
    {
        if (component is not Behaviour behaviour) return;
        behaviours.Add(behaviour);
        awaitingStart.Add(behaviour);
        var overrides = CallbackOverrides.Of(behaviour.GetType());
        if (overrides.Update) updaters.Add(behaviour);
        if (overrides.FixedUpdate) fixedUpdaters.Add(behaviour);
    }

    /// <summary>Runs a callback, logging an exception instead of letting it end the frame.</summary>
    public void RunGuarded(Behaviour behaviour, string callback, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"Exception in {behaviour}.{callback}: {e}");
        }
    }

    /// <summary>
    /// The same for a callback reached through the behaviour (a static lambda), so that a call made
    /// for every object that starts or goes (a shot's dust puff) makes no delegate.
    /// </summary>
    public void RunGuarded(Behaviour behaviour, string callback, Action<Behaviour> action)
    {
        try
        {
            action(behaviour);
        }
        catch (Exception e)
        {
            Log.Error($"Exception in {behaviour}.{callback}: {e}");
        }
    }

    public void RequestDestroy(GameObject target)
    {
        if (target.IsDestroyPending) return;
        target.IsDestroyPending = true;
        destroyQueue.Add(target);
    }
}
