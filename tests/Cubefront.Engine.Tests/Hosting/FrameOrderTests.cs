/*
 * Pins down the order of callbacks within a frame. Scripts append labelled entries to one shared
 * list, and a test compares the whole list after a single host frame, so a missing, extra or
 * misplaced callback fails it. A test creates its host first, then objects whose behaviours are
 * set up in the AddComponent callback, and clears the trace between frames. The OnStart and
 * OnFirstUpdate hooks let it start timers, coroutines, destruction or a scene load from inside a
 * callback.
 */
using System.Collections;
using System.Numerics;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Hosting;

public class FrameOrderTests
{
    /// <summary>Writes every callback it receives into a shared trace.</summary>
    private sealed class Recorder : Behaviour
    {
        public string Label = "";
        public List<string> Trace = new();
        public Action<Recorder>? OnFirstUpdate;
        public Action<Recorder>? OnStart;
        private bool updated;

        protected internal override void Awake() => Trace.Add($"{Label}.Awake");

        protected internal override void Start()
        {
            Trace.Add($"{Label}.Start");
            OnStart?.Invoke(this);
        }

        protected internal override void FixedUpdate() => Trace.Add($"{Label}.FixedUpdate");

        protected internal override void Update()
        {
            Trace.Add($"{Label}.Update");
            // The flag is set after this check, so the hook runs in the first Update only.
            // Otherwise the kept probe would ask for the scene again in its second frame.
            if (!updated) OnFirstUpdate?.Invoke(this);
            updated = true;
        }

        protected internal override void OnTriggerEnter(Collider other) => Trace.Add($"{Label}.TriggerEnter");

        protected internal override void OnDestroy() => Trace.Add($"{Label}.OnDestroy");

        public void Ring() => Trace.Add($"{Label}.Timer");

        /// <summary>
        /// The part before the yield runs inside StartCoroutine; the rest follows in the next
        /// frame, after the updates.
        /// </summary>
        public IEnumerator Routine()
        {
            Trace.Add($"{Label}.Routine 1");
            yield return null;
            Trace.Add($"{Label}.Routine 2");
        }
    }

    /// <summary>Only reports its end, so the trace shows where destruction happens.</summary>
    private sealed class Mortal : Behaviour
    {
        public string Label = "";
        public List<string> Trace = new();

        protected internal override void OnDestroy() => Trace.Add($"{Label}.OnDestroy");
    }

    [Fact]
    public void OneFrameRunsStartsPhysicsUpdatesTimersThenDestructionAndSceneLoad()
    {
        // One physics step per frame, so each frame's trace is exact.
        using var host = new HeadlessHost(frameStep: Time.FixedDeltaTime);
        var trace = new List<string>();
        host.Scenes.Register("Next", () =>
            new GameObject("Newcomer").AddComponent<Recorder>(r => { r.Label = "Newcomer"; r.Trace = trace; }));

        var doomed = new GameObject("Doomed");
        doomed.AddComponent<Mortal>(m => { m.Label = "Doomed"; m.Trace = trace; });
        // Neither destroyed by name nor kept, so its OnDestroy can only come from the scene
        // change.
        new GameObject("Bystander").AddComponent<Mortal>(m => { m.Label = "Bystander"; m.Trace = trace; });
        var trigger = new GameObject("Gate");
        trigger.Transform.Position = new Vector3(1.5f, 0, 0);
        trigger.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        GameObject.KeepAcrossScenes(trigger);

        var probe = new GameObject("Probe");
        probe.AddComponent<BoxCollider>();
        // One step moves the probe's box into the gate.
        probe.AddComponent<Rigidbody>(b => b.Velocity = new Vector3(30, 0, 0));
        // Label and Trace must be set in this callback: Awake runs within AddComponent and already
        // writes to the trace.
        probe.AddComponent<Recorder>(r =>
        {
            r.Label = "Probe";
            r.Trace = trace;
            r.OnStart = self =>
            {
                // Even with a delay of 0 the timer does not ring inside Start, but later in the
                // same frame, after Update.
                self.Invoke(nameof(Recorder.Ring), 0);
                self.StartCoroutine(self.Routine());
            };
            r.OnFirstUpdate = _ =>
            {
                GameObject.Destroy(doomed);
                SceneLoader.Load("Next");
            };
        });
        GameObject.KeepAcrossScenes(probe);
        Assert.Equal(["Probe.Awake"], trace);

        trace.Clear();
        host.RunFrames(1);
        // Destroy and Load are both called in Probe.Update, yet take effect only after the timer,
        // the requested destruction before the old scene's objects.
        Assert.Equal(
        [
            "Probe.Start", "Probe.Routine 1",
            "Probe.FixedUpdate", "Probe.TriggerEnter",
            "Probe.Update",
            "Probe.Timer",
            "Doomed.OnDestroy", "Bystander.OnDestroy", "Newcomer.Awake",
        ], trace);
        Assert.Equal("Next", host.ActiveScene);

        trace.Clear();
        host.RunFrames(1);
        // Newcomer woke at the end of the last frame, so its Start comes now, ahead of physics.
        Assert.Equal(
        [
            "Newcomer.Start",
            "Probe.FixedUpdate", "Newcomer.FixedUpdate",
            "Probe.Update", "Newcomer.Update",
            "Probe.Routine 2",
        ], trace);
        Assert.Null(GameObject.Find("Bystander"));
        Assert.NotNull(GameObject.Find("Gate"));
    }

    [Fact]
    public void ObjectsMadeDuringUpdateStartInTheNextFrame()
    {
        using var host = new HeadlessHost(frameStep: Time.FixedDeltaTime);
        var trace = new List<string>();
        new GameObject("Maker").AddComponent<Recorder>(r =>
        {
            r.Label = "Maker";
            r.Trace = trace;
            // AddComponent wakes the new object at once, in the middle of Maker's Update, but its
            // Start and first updates wait for the next frame.
            r.OnFirstUpdate = _ =>
                new GameObject("Made").AddComponent<Recorder>(m => { m.Label = "Made"; m.Trace = trace; });
        });

        host.RunFrames(1);
        Assert.Equal(["Maker.Awake", "Maker.Start", "Maker.FixedUpdate", "Maker.Update", "Made.Awake"], trace);
        trace.Clear();
        host.RunFrames(1);
        Assert.Equal(["Made.Start", "Maker.FixedUpdate", "Made.FixedUpdate", "Maker.Update", "Made.Update"], trace);
    }
}
