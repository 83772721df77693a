using System.Collections;

namespace Cubefront.Engine;

/// <summary>
/// A component with game logic. The engine calls the overridden callbacks in the frame order:
/// Awake when created (or first activated), Start once before the first Update, FixedUpdate
/// every physics step, Update every frame.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    /// <summary>A disabled behaviour gets no Start, Update or FixedUpdate until enabled again.</summary>
    public bool Enabled
    {
        get => enabled;
        set => enabled = value;
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && IsAttached && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;

    internal bool HasAwoken { get; set; }

    internal bool HasStarted { get; set; }

    internal EngineContext Context => GameObject.Context;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    internal override void OnAwake()
    {
        if (HasAwoken) return;
        HasAwoken = true;
        Context.RunGuarded(this, nameof(Awake), static b => b.Awake());
    }

    internal override void OnRemoved()
    {
        Context.Timers.CancelAll(this);
        Context.Routines.StopAll(this);
        if (HasAwoken)
            Context.RunGuarded(this, nameof(OnDestroy), static b => b.OnDestroy());
    }

    /// <summary>Calls the method of that name on this behaviour after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Context.Timers.Schedule(this, methodName, delay, 0);

    /// <summary>Calls the method of that name after <paramref name="first"/> seconds, then every <paramref name="period"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float first, float period) =>
        Context.Timers.Schedule(this, methodName, first, period);

    public void CancelInvoke() => Context.Timers.CancelAll(this);

    public void CancelInvoke(string methodName) => Context.Timers.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Context.Timers.IsScheduled(this, methodName);

    /// <summary>Runs the routine up to its first yield now, then resumes it each frame as it asks.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Context.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) Context.Routines.Stop(routine);
    }

    public void StopAllCoroutines() => Context.Routines.StopAll(this);
}
