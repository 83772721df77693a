using Cubefront.Engine;

namespace Cubefront.Game.Tests.Maps;

/// <summary>
/// The whole game scene once the ring is full: standing still, and flying across a map. Alone,
/// so that no other test's garbage brings on a collection in the middle of a measured frame
/// (the thread's count of allocated bytes then takes in the unused rest of its allocation block).
/// </summary>
[Collection(SteadyFrames.Name)]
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

    /// <summary>
    /// Every frame of almost a minute counts, from the first after the ring filled: the timers' first
    /// calls, the build points rising on the HUD, the body landing and the message line fading.
    /// </summary>
    [Theory]
    [InlineData("Hills")]
    [InlineData("City")]
    public void StandingStillForThousandsOfFramesNoFrameAllocates(string map)
    {
        using var scene = GameScene.Play(map);
        scene.Inventory.NumBlocks = 0;
        Assert.True(scene.Until(() => scene.RingIsFull && scene.World.TerrainToDrawQueue.Count == 0, 600));

        var allocating = FramesThatAllocate(scene, 3000, countsFrame: () => true);

        Assert.True(allocating.Count == 0, $"Frames that allocated (frame: bytes): {string.Join(", ", allocating)}");
        Assert.True(scene.Inventory.NumBlocks >= 10, "The build points did not rise during the run");
    }

    /// <summary>The frames that create or redraw chunks build meshes and are left out; every other frame of the flight counts.</summary>
    [Fact]
    public void FlyingAcrossAMapNoFrameAllocatesButThoseThatMakeChunks()
    {
        using var scene = GameScene.Play("Winter");
        Assert.True(scene.Until(() => scene.RingIsFull && scene.World.TerrainToDrawQueue.Count == 0, 600));
        scene.Press(Key.Tab);
        scene.Hold(Key.Space);
        scene.Seconds(2);
        scene.Release(Key.Space);
        scene.Hold(Key.W);
        var start = scene.Player.Transform.Position;

        int created = 0;
        bool MakesNoChunks()
        {
            bool quiet = scene.RingIsFull && scene.World.TerrainToDrawQueue.Count == 0;
            if (!quiet) created++;
            return quiet;
        }
        var allocating = FramesThatAllocate(scene, 3000, MakesNoChunks);

        float flown = System.Numerics.Vector3.Distance(start, scene.Player.Transform.Position);
        Assert.True(flown > 200, $"The player flew only {flown} blocks");
        Assert.True(created > 0 && created < 2000, $"{created} of 3000 frames made chunks");
        Assert.True(allocating.Count == 0, $"Frames that allocated (frame: bytes): {string.Join(", ", allocating)}");
    }

    /// <summary>
    /// Runs the frames one by one; the frames that allocated, of those that <paramref name="countsFrame"/>
    /// (asked before each) lets count. A frame with a collection in it cannot be measured and is
    /// left out; a scene that allocated enough to bring on more than a few would fail anyway. Each
    /// frame's main camera is also asked about every mesh it draws, as a backend asks for the
    /// pieces it draws.
    /// </summary>
    private static List<string> FramesThatAllocate(GameScene scene, int frames, Func<bool> countsFrame)
    {
        var allocating = new List<string>();
        int collected = 0;
        for (int frame = 1; frame <= frames; frame++)
        {
            bool counts = countsFrame();
            int collections = GC.CollectionCount(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Frames(1);
            var view = scene.Host.FrameView.Cameras[0];
            foreach (var draw in view.Opaque) view.MayBeSeen(draw.Mesh.Bounds.Transformed(draw.LocalToWorld));
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (GC.CollectionCount(0) != collections)
            {
                collected++;
                continue;
            }
            if (counts && allocated != 0 && allocating.Count < 50) allocating.Add($"{frame}: {allocated}");
        }
        if (collected > 3) allocating.Add($"{collected} frames had a collection in them");
        return allocating;
    }
}
