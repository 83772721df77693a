/*
 * Checks that minimising the window freezes updates and game time and that restoring it resumes
 * them, using a behaviour that counts its updates and notes each pause message.
 */
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Hosting;

public class PauseTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Heard = new();
        public int Updates;

        protected internal override void Update() => Updates++;

        protected internal override void OnApplicationPause(bool paused) => Heard.Add(paused ? "paused" : "resumed");
    }

    [Fact]
    public void AMinimisedWindowStopsTheGameUntilItIsRestored()
    {
        using var host = new HeadlessHost();
        var recorder = new GameObject("Recorder").AddComponent<Recorder>();
        host.RunFrames(3);
        int updates = recorder.Updates;
        float gameTime = Time.GameTime;

        host.Backend.IsMinimized = true;
        host.RunFrames(10);

        // Ten minimised frames give one message: it marks the change, not each frame.
        Assert.Equal(["paused"], recorder.Heard);
        Assert.True(host.Loop.IsPaused);
        Assert.Equal(updates, recorder.Updates);
        Assert.Equal(gameTime, Time.GameTime);

        host.Backend.IsMinimized = false;
        host.RunFrames(2);

        Assert.Equal(["paused", "resumed"], recorder.Heard);
        // Exactly two more updates for two frames, so the minimised frames are not caught up.
        Assert.Equal(updates + 2, recorder.Updates);
    }
}
