namespace Cubefront.Game.Tests.Maps;

/// <summary>The whole game scene once the ring is full and the player stands still.</summary>
public class GameSceneSteadyStateTests
{
    [Fact]
    public void AFrameOfStandingStillAllocatesNothing()
    {
        using var scene = GameScene.Play("Hills");
        Assert.True(scene.Until(() => scene.RingIsFull && scene.World.TerrainToDrawQueue.Count == 0, 600));
        // Let the body land, the message line fade and the timers settle into their rhythm.
        scene.Seconds(6);

        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Frames(120);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120;

        Assert.Equal(0, perFrame);
    }
}
