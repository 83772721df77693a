/*
 * Checks when trigger colliders report that another collider has entered or left, and to whom.
 * Small behaviours on the objects record the callbacks, and the tests move, disable or overlap the
 * objects and then read the records. The host's frame step equals the fixed physics step, so
 * running frames advances the physics in step with them. Callbacks arrive while frames run, so
 * each change is followed by a run before its effect is checked.
 */
using System.Numerics;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Collisions;

public class TriggerTests
{
    /// <summary>
    /// Keeps the callbacks in order with the other object's name, so a test can check sequence and
    /// partner as well as number.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public readonly List<string> Events = new();

        protected internal override void OnTriggerEnter(Collider other) => Events.Add($"enter {other.Name}");

        protected internal override void OnTriggerExit(Collider other) => Events.Add($"exit {other.Name}");
    }

    [Fact]
    public void BodyPassingThroughATriggerEntersAndExitsOnceOnBothSides()
    {
        using var host = new HeadlessHost(frameStep: Time.FixedDeltaTime);
        var zone = new GameObject("Zone");
        zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4, 4, 4); });
        var zoneEvents = zone.AddComponent<Counter>();
        var runner = new GameObject("Runner");
        // The zone reaches from x = -2 to 2. Starting at -5 and moving 5 a second, the runner's
        // centre passes those edges at 0.6 s and 1.4 s, so two seconds cover both entry and exit.
        runner.Transform.Position = new Vector3(-5, 0, 0);
        runner.AddComponent<BoxCollider>();
        runner.AddComponent<Rigidbody>(b => b.Velocity = new Vector3(5, 0, 0));
        var runnerEvents = runner.AddComponent<Counter>();

        // Ten units at five a second: in, across, and out the far side.
        host.RunSeconds(2);
        Assert.Equal(["enter Zone", "exit Zone"], runnerEvents.Events);
        Assert.Equal(["enter Runner", "exit Runner"], zoneEvents.Events);

        // By now the runner is well clear, and a further second must add no repeated events.
        host.RunSeconds(1);
        Assert.Equal(2, runnerEvents.Events.Count);
    }

    [Fact]
    public void DisablingATriggerWhileInsideCountsAsLeaving()
    {
        using var host = new HeadlessHost(frameStep: Time.FixedDeltaTime);
        var zone = new GameObject("Zone");
        var trigger = zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4, 4, 4); });
        var runner = new GameObject("Runner");
        runner.AddComponent<BoxCollider>();
        runner.AddComponent<Rigidbody>();
        var events = runner.AddComponent<Counter>();
        host.RunFrames(3);
        Assert.Equal(["enter Zone"], events.Events);

        // The runner is left where it is, so the exit can come only from the trigger being
        // switched off.
        trigger.Enabled = false;
        host.RunFrames(3);
        Assert.Equal(["enter Zone", "exit Zone"], events.Events);
    }

    /// <summary>
    /// Counts in plain integers, because the strings and list of Counter would themselves allocate
    /// and spoil the measurement.
    /// </summary>
    private sealed class Tally : Behaviour
    {
        public int Entered, Left;

        protected internal override void OnTriggerEnter(Collider other) => Entered++;

        protected internal override void OnTriggerExit(Collider other) => Left++;
    }

    [Fact]
    public void EnteringAndLeavingTriggersAllocatesNothing()
    {
        using var host = new HeadlessHost(frameStep: Time.FixedDeltaTime);
        new GameObject("Zone").AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2, 2, 2); });
        var runner = new GameObject("Runner");
        runner.AddComponent<BoxCollider>();
        runner.AddComponent<Rigidbody>();
        var tally = runner.AddComponent<Tally>();
        // One call is a full visit: a frame at the zone's centre, then a frame at x = 10, far
        // outside a zone that reaches to x = 1. Each position needs its own frame to be noticed.
        void StepInAndOut()
        {
            runner.Transform.Position = Vector3.Zero;
            host.RunFrames(1);
            runner.Transform.Position = new Vector3(10, 0, 0);
            host.RunFrames(1);
        }
        // The first visit is made outside the measurement, so that one-time setup costs are not
        // counted.
        StepInAndOut();

        var allocated = AllocationMeter.Measure(50, StepInAndOut);

        // One warm-up visit and 50 measured ones make 51, which also proves that the callbacks
        // really ran while memory was being measured.
        Assert.Equal((51, 51), (tally.Entered, tally.Left));
        // A result of zero bytes counts only if the meter reports that it measured enough.
        Assert.True(allocated.EnoughMeasured, $"{allocated}");
        Assert.Equal(0, allocated.Bytes);
    }

    [Fact]
    public void ObjectWithoutBodyDoesNotSetOffTriggers()
    {
        using var host = new HeadlessHost(frameStep: Time.FixedDeltaTime);
        new GameObject("Zone").AddComponent<BoxCollider>(c => c.IsTrigger = true);
        // Both objects stand at the origin and so overlap from the start; what is missing is a
        // Rigidbody on either of them.
        var wall = new GameObject("Wall");
        wall.AddComponent<BoxCollider>();
        var events = wall.AddComponent<Counter>();

        host.RunFrames(3);

        Assert.Empty(events.Events);
    }
}
