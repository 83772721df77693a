/*
 * Checks the order in which a behaviour is awakened, started, updated and destroyed. Walker
 * records what was called and what it saw, and the tests compare those records before and after
 * running frames. Awake comes as soon as an object is active, Start waits for a frame in which the
 * behaviour is enabled, and Update follows it in that same frame. Destruction waits for the end of
 * the frame.
 */
using System.Numerics;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Walker : Behaviour
    {
        public float Speed = 1;
        public bool Awoken;
        /// <summary>
        /// Starts at -1, a speed no test sets, so a Start that did not run cannot look like one
        /// that did.
        /// </summary>
        public float SpeedAtStart = -1;
        public int Starts;
        public int Updates;
        public bool StartedBeforeFirstUpdate;

        protected internal override void Awake() => Awoken = true;

        protected internal override void Start()
        {
            Starts++;
            SpeedAtStart = Speed;
        }

        protected internal override void Update()
        {
            // Decided on the first update alone: true only if Start has already run, and run once.
            if (Updates == 0) StartedBeforeFirstUpdate = Starts == 1;
            Updates++;
        }
    }

    [Fact]
    public void InstantiateAwakensAtOnceAndStartSeesFieldsSetRightAfter()
    {
        using var host = new HeadlessHost();
        var template = new Template("Tests/Lifecycle/Walker", root => root.AddComponent<Walker>());

        var made = GameObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var walker = made.GetComponent<Walker>()!;
        Assert.True(walker.Awoken);
        Assert.Equal(0, walker.Starts);
        // Set after Awake but before any frame, so Start must read 7 and not the default 1.
        walker.Speed = 7;

        host.RunFrames(3);
        Assert.Equal(7, walker.SpeedAtStart);
        Assert.True(walker.StartedBeforeFirstUpdate);
        Assert.Equal(1, walker.Starts);
        // Three frames give three updates, so the frame that runs Start also runs the first
        // Update.
        Assert.Equal(3, walker.Updates);
        Assert.Equal(new Vector3(1, 2, 3), made.Transform.Position);
    }

    [Fact]
    public void InactiveObjectsWaitForActivationAndDisabledBehavioursForEnabling()
    {
        using var host = new HeadlessHost();
        var sleeper = new GameObject("Sleeper");
        // Switched off before the component is added, which holds back Awake as well as Start. The
        // disabled behaviour below sits on an active object and loses only Start and Update.
        sleeper.SetActive(false);
        var late = sleeper.AddComponent<Walker>();
        var paused = new GameObject("Paused").AddComponent<Walker>(w => w.Enabled = false);

        host.RunFrames(2);
        Assert.False(late.Awoken);
        Assert.Equal(0, late.Starts);
        Assert.True(paused.Awoken);
        Assert.Equal(0, paused.Starts);

        sleeper.SetActive(true);
        paused.Enabled = true;
        // No frame has run since SetActive, so activation itself must call Awake.
        Assert.True(late.Awoken);
        host.RunFrames(2);
        Assert.All(new[] { late, paused }, w =>
        {
            Assert.Equal(1, w.Starts);
            Assert.Equal(2, w.Updates);
            Assert.True(w.StartedBeforeFirstUpdate);
        });
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameAndTakesTheChildren()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        var child = new GameObject("Child", parent.Transform);
        var childWalker = child.AddComponent<Walker>();
        host.RunFrames(1);

        GameObject.Destroy(parent);
        // Destroy only schedules the removal: until a frame has run, the parent is not marked and
        // the child can still be found.
        Assert.False(parent.IsDestroyed);
        Assert.Same(child, GameObject.Find("Child"));
        host.RunFrames(1);

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(GameObject.Find("Child"));
        // Taken after the destruction, so it does not matter whether the child was updated during
        // its last frame; the count just must not rise again.
        int updates = childWalker.Updates;
        host.RunFrames(2);
        Assert.Equal(updates, childWalker.Updates);
    }
}
