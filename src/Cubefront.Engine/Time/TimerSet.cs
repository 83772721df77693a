using System.Reflection;

namespace Cubefront.Engine;

/// <summary>
/// The named timers of one engine (<c>Invoke</c>, <c>InvokeRepeating</c>) on game time. A timer
/// whose period has passed several times within one frame catches up, so counts stay exact. The
/// method is bound to its owner once, when the timer is set: a call through reflection allocates
/// on its first calls, which would land in frames long after the start.
/// </summary>
internal sealed class TimerSet
{
    /// <summary>A runaway repeat (a tiny period after a long pause) gives up catching up beyond this.</summary>
    private const int MaxCatchUpCalls = 100;

    private readonly EngineContext context;
    private readonly List<Timer> timers = new();

    public TimerSet(EngineContext context) => this.context = context;

    public int Count => timers.Count;

    public void Schedule(Behaviour owner, string methodName, float delay, float period)
    {
        var method = FindMethod(owner, methodName);
        if (method is null)
        {
            Log.Error($"Cannot invoke \"{methodName}\" on {owner}: it has no method of that name without parameters");
            return;
        }
        timers.Add(new Timer(owner, methodName, Bind(owner, method), context.Frame.GameTime + Math.Max(0, delay), period));
    }

    public void Cancel(Behaviour owner, string methodName)
    {
        foreach (var timer in timers)
            if (timer.Owner == owner && timer.MethodName == methodName)
                timer.Cancelled = true;
    }

    public void CancelAll(Behaviour owner)
    {
        foreach (var timer in timers)
            if (timer.Owner == owner)
                timer.Cancelled = true;
    }

    public bool IsScheduled(Behaviour owner, string methodName)
    {
        foreach (var timer in timers)
            if (!timer.Cancelled && timer.Owner == owner && timer.MethodName == methodName)
                return true;
        return false;
    }

    /// <summary>Calls every timer that is due, in the order in which they were scheduled.</summary>
    public void RunDue()
    {
        double now = context.Frame.GameTime;
        int count = timers.Count;
        bool anyFinished = false;
        for (int i = 0; i < count; i++)
        {
            var timer = timers[i];
            int calls = 0;
            while (!timer.Cancelled && timer.DueAt <= now && calls < MaxCatchUpCalls)
            {
                if (!timer.Owner.IsAttached || timer.Owner.GameObject.IsDestroyed)
                {
                    timer.Cancelled = true;
                    break;
                }
                // Timers of inactive objects keep their schedule but do not fire.
                if (!timer.Owner.GameObject.ActiveInHierarchy) break;
                calls++;
                if (timer.Period > 0) timer.DueAt += timer.Period;
                else timer.Cancelled = true;
                Call(timer);
            }
            if (calls == MaxCatchUpCalls && timer.DueAt <= now) timer.DueAt = now + timer.Period;
            anyFinished |= timer.Cancelled;
        }
        if (anyFinished || timers.Count != count) timers.RemoveAll(t => t.Cancelled);
    }

    private static void Call(Timer timer)
    {
        try
        {
            timer.Call();
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            Log.Error($"Exception in {timer.Owner}.{timer.MethodName}: {e.InnerException}");
        }
        catch (Exception e)
        {
            Log.Error($"Exception in {timer.Owner}.{timer.MethodName}: {e}");
        }
    }

    /// <summary>A call of the method on its owner; one that returns a value is called through reflection.</summary>
    private static Action Bind(Behaviour owner, MethodInfo method) =>
        method.ReturnType == typeof(void) ? method.CreateDelegate<Action>(owner) : () => method.Invoke(owner, null);

    private static MethodInfo? FindMethod(Behaviour owner, string methodName)
    {
        foreach (var method in MessageDispatch.Receivers(owner.GetType(), methodName))
            if (method.GetParameters().Length == 0)
                return method;
        return null;
    }

    private sealed class Timer(Behaviour owner, string methodName, Action call, double dueAt, float period)
    {
        public Behaviour Owner { get; } = owner;
        public string MethodName { get; } = methodName;
        public Action Call { get; } = call;
        public double DueAt { get; set; } = dueAt;
        public float Period { get; } = period;
        public bool Cancelled { get; set; }
    }
}
