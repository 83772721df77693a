/*
 * Steps iterator bodies by hand: Start runs a body up to its first yield before returning, and
 * Resume carries it on in later frames. Both go through Advance, which turns the yielded value
 * into the condition that Resume tests, either a game time or another routine to wait for.
 * Stopping only marks a routine finished; Resume alone removes entries, after its loop, so bodies
 * may start or stop routines while the list is being walked by index.
 */
using System.Collections;

namespace Cubefront.Engine;

/// <summary>The routines of one engine, resumed after the frame's updates.</summary>
internal sealed class RoutineSet
{
    private readonly EngineContext context;
    private readonly List<Coroutine> running = new();

    public RoutineSet(EngineContext context) => this.context = context;

    public int Count => running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Coroutine(owner, body);
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Coroutine routine)
    {
        routine.IsFinished = true;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var routine in running)
            if (routine.Owner == owner)
                routine.IsFinished = true;
    }

    /// <summary>Resumes every routine whose wait is over; routines of inactive objects wait.</summary>
    public void Resume()
    {
        int frame = context.Frame.FrameCount;
        // Routines started during this pass run their first step at once and resume next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = running[i];
            // The frame check skips a routine already stepped this frame, such as one started
            // during the updates.
            if (routine.IsFinished || routine.LastFrame == frame) continue;
            // A skipped routine stays listed and its ResumeAt stands, so a wait that runs out
            // meanwhile is over once the object is active again.
            if (!routine.Owner.IsAttached || !routine.Owner.GameObject.ActiveInHierarchy) continue;
            if (routine.WaitingFor is { IsFinished: false }) continue;
            if (context.Frame.GameTime < routine.ResumeAt) continue;
            Advance(routine);
        }
        running.RemoveAll(r => r.IsFinished);
    }

    private void Advance(Coroutine routine)
    {
        routine.LastFrame = context.Frame.FrameCount;
        routine.WaitingFor = null;
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception e)
        {
            // A body that throws counts as finished, which also releases a routine waiting for it.
            Log.Error($"Exception in a routine of {routine.Owner}: {e}");
            more = false;
        }
        if (!more)
        {
            routine.IsFinished = true;
            return;
        }
        switch (routine.Body.Current)
        {
            case WaitForSeconds wait:
                // Yielding 0.5 seconds at game time 10 resumes on the first pass at 10.5 or later.
                routine.ResumeAt = context.Frame.GameTime + wait.Seconds;
                break;
            case Coroutine inner:
                routine.WaitingFor = inner;
                break;
            case IEnumerator nested:
                // The nested routine is listed after its parent, so the parent continues one pass
                // after it ends.
                routine.WaitingFor = Start(routine.Owner, nested);
                break;
            default:
                routine.ResumeAt = 0;
                break;
        }
    }
}
