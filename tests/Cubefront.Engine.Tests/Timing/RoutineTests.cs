/*
 * Checks when coroutines resume on a headless host whose clock moves by a fixed step per frame.
 * Runner supplies the routines and logs each step with its game time; a test starts one on it,
 * runs frames or seconds, and compares the log. A routine runs up to its first yield inside
 * StartCoroutine, so the log has an entry before another frame passes.
 */
using System.Collections;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Timing;

public class RoutineTests
{
    /// <summary>
    /// An eighth is exact in binary, so sums of steps are exact and times can be compared with
    /// plain equality: eight frames make 1 s.
    /// </summary>
    private const float Step = 0.125f;

    private sealed class Runner : Behaviour
    {
        public readonly List<(string Step, double At)> Log = new();

        private void Mark(string step) => Log.Add((step, Time.GameTime));

        public IEnumerator WaitThenFrame()
        {
            Mark("begin");
            yield return new WaitForSeconds(1);
            Mark("after wait");
            yield return null;
            Mark("next frame");
        }

        public IEnumerator Outer()
        {
            Mark("outer");
            yield return Inner();
            Mark("outer done");
        }

        private IEnumerator Inner()
        {
            Mark("inner");
            yield return new WaitForSeconds(0.5f);
            Mark("inner done");
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Mark("tick");
                yield return null;
            }
        }
    }

    [Fact]
    public void WaitForSecondsResumesOnTheFrameThatReachesTheTime()
    {
        using var host = new HeadlessHost(frameStep: Step);
        var runner = new GameObject("Runner").AddComponent<Runner>();
        host.RunFrames(1);

        runner.StartCoroutine(runner.WaitThenFrame());
        host.RunSeconds(2);

        // One frame has run, so the routine begins at 0.125; the 1 s wait ends at 1.125, and the
        // null yield resumes one step later, at 1.25.
        Assert.Equal(
        [
            ("begin", Step),
            ("after wait", Step + 1),
            ("next frame", Step + 1 + Step),
        ], runner.Log);
    }

    [Fact]
    public void YieldedRoutineIsWaitedFor()
    {
        using var host = new HeadlessHost(frameStep: Step);
        var runner = new GameObject("Runner").AddComponent<Runner>();
        host.RunFrames(1);

        runner.StartCoroutine(runner.Outer());
        host.RunSeconds(1);

        Assert.Equal(["outer", "inner", "inner done", "outer done"], runner.Log.Select(l => l.Step));
        var innerDone = runner.Log.Single(l => l.Step == "inner done").At;
        Assert.Equal(Step + 0.5, innerDone);
        // Only the order is fixed: the outer routine may go on in the frame that ends the inner
        // one or later.
        Assert.True(runner.Log.Single(l => l.Step == "outer done").At >= innerDone);
    }

    [Fact]
    public void StoppedRoutinesAndRoutinesOfDestroyedObjectsDoNotResume()
    {
        using var host = new HeadlessHost(frameStep: Step);
        var stopped = new GameObject("Stopped").AddComponent<Runner>();
        var doomed = new GameObject("Doomed").AddComponent<Runner>();
        var handle = stopped.StartCoroutine(stopped.Forever());
        doomed.StartCoroutine(doomed.Forever());
        host.RunFrames(2);

        stopped.StopCoroutine(handle);
        GameObject.Destroy(doomed.GameObject);
        host.RunFrames(1);
        // Counted a frame after Destroy, so a last tick during that frame is allowed; later frames
        // must add none.
        int stoppedTicks = stopped.Log.Count, doomedTicks = doomed.Log.Count;
        host.RunFrames(3);

        Assert.Equal(3, stoppedTicks);
        Assert.Equal(stoppedTicks, stopped.Log.Count);
        Assert.Equal(doomedTicks, doomed.Log.Count);
        Assert.True(handle.IsFinished);
    }

    [Fact]
    public void RoutinesOfInactiveObjectsWaitUntilReactivated()
    {
        using var host = new HeadlessHost(frameStep: Step);
        var runner = new GameObject("Runner").AddComponent<Runner>();
        runner.StartCoroutine(runner.Forever());
        host.RunFrames(1);
        runner.GameObject.SetActive(false);
        host.RunFrames(3);
        int whileInactive = runner.Log.Count;

        runner.GameObject.SetActive(true);
        host.RunFrames(2);

        // One tick at the start and one in the next frame; three inactive frames add none, and two
        // active ones make 4.
        Assert.Equal(2, whileInactive);
        Assert.Equal(4, runner.Log.Count);
    }
}
