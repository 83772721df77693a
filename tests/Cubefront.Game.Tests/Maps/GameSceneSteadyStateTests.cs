using Cubefront.Engine;
using Cubefront.Game.Misc;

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
    /// calls, the build points rising on the HUD, the body landing, the message line fading and a
    /// hurt player's health coming back every 5 s.
    /// </summary>
    [Theory]
    [InlineData("Hills")]
    [InlineData("City")]
    public void StandingStillForThousandsOfFramesNoFrameAllocates(string map)
    {
        using var scene = GameScene.Play(map);
        scene.Inventory.NumBlocks = 0;
        Assert.True(scene.Until(() => scene.RingIsFull && scene.World.TerrainToDrawQueue.Count == 0, 600));

        scene.Health.Health = 20;

        var allocating = FramesThatAllocate(scene, 3000, countsFrame: () => true);

        Assert.True(allocating.Count == 0, $"Frames that allocated (frame: bytes): {string.Join(", ", allocating)}");
        Assert.True(scene.Inventory.NumBlocks >= 10, "The build points did not rise during the run");
        Assert.True(scene.Health.Health > 20, "The player's health did not come back during the run");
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
    /// Three thousand frames of a game with the 31 bots (the player stands still, where in this run
    /// no shot reaches it: a player under fire has the next test): they wander, hunt, shoot, dig, die
    /// and come back. Every frame counts but those that do what needs new memory, each for its reason:
    /// a frame that makes scene objects (a shot's dust puff, a dead bot's gun drop and its gun: made
    /// afresh, as a reused puff would keep its old place among the puffs that blend over each other,
    /// and its seed; their Start in the next frame and their destruction when they are done count);
    /// one in which a dug chunk's mesh outgrew its arrays (they grow with room to spare, so a chunk
    /// grows seldom); one in which a block is changed in a chunk for the first time (its change mask
    /// is made), or a chunk beyond the ring is read for the first time (a bot's line of fire: its
    /// blocks are made).
    /// </summary>
    [Fact]
    public void AGameWithTheBotsNoFrameAllocatesButThoseThatNeedNewMemory()
    {
        using var scene = GameScene.Play("Winter", bots: true, beforeStart: () => Rand.Seed(2));
        Assert.True(scene.Until(() => scene.RingIsFull && scene.World.TerrainToDrawQueue.Count == 0, 1200));
        // Some things are set up at their first use and kept: the parts a bot's clip moves, found at its
        // first play, and what the runtime makes when the first gun drop is cleared away (a minute after
        // the first death). Let those come first.
        scene.Seconds((float)GunDrop.LifetimeSeconds + 10);
        var world = scene.World;
        (long Growths, long Versions) Meshes()
        {
            long growths = 0, versions = 0;
            foreach (var chunk in world.chunks)
            {
                if (chunk?.Mesh is not { } mesh) continue;
                growths += mesh.Growths;
                versions += mesh.Version;
            }
            return (growths, versions);
        }

        long made = 0, destroyed = 0, destroyedCounted = 0;
        (long Growths, long Versions) meshes = default;
        int masks = 0, cached = 0, redrawsCounted = 0, framesCounted = 0, startsCounted = 0;
        bool counts = false, madeLastFrame = false;
        bool Counts()
        {
            made = scene.Host.ObjectsMade;
            destroyed = scene.Host.ObjectsDestroyed;
            meshes = Meshes();
            masks = scene.Store.changeMasks.Count;
            cached = scene.Store.CachedChunks;
            counts = scene.RingIsFull;
            return counts;
        }
        bool NeededMemory()
        {
            var now = Meshes();
            bool madeBefore = madeLastFrame;
            madeLastFrame = scene.Host.ObjectsMade != made;
            bool needed = madeLastFrame || now.Growths != meshes.Growths
                || scene.Store.changeMasks.Count != masks || scene.Store.CachedChunks != cached;
            if (needed || !counts) return needed;
            framesCounted++;
            if (now.Versions != meshes.Versions) redrawsCounted++;
            if (madeBefore) startsCounted++;
            destroyedCounted += scene.Host.ObjectsDestroyed - destroyed;
            return needed;
        }
        var allocating = FramesThatAllocate(scene, 3000, Counts, NeededMemory);

        Assert.True(framesCounted > 1500, $"Only {framesCounted} of 3000 frames counted");
        Assert.True(redrawsCounted > 10, $"Only {redrawsCounted} counted frames redrew a dug chunk");
        Assert.True(startsCounted > 100, $"Only {startsCounted} counted frames started objects made the frame before");
        Assert.True(destroyedCounted > 100, $"Only {destroyedCounted} objects were destroyed in counted frames");
        Assert.True(allocating.Count == 0, $"Frames that allocated (frame: bytes): {string.Join(", ", allocating)}");
    }

    /// <summary>
    /// A bot shooting the player again and again in the open, where its shots clear no block: every
    /// frame counts, the hits among them (each takes health and flashes the damage indicator, its fade
    /// often cut short by the next hit). The first seconds of hits come first: a bot's clips find their
    /// parts at their first play.
    /// </summary>
    [Fact]
    public void APlayerShotAgainAndAgainNoFrameAllocates()
    {
        using var scene = GameScene.Sky(frozen: true, singleplayer: true);
        scene.Floor(GameScene.SkyY, radius: 40);
        Rand.Seed(7);
        var standing = new System.Numerics.Vector3(0, GameScene.SkyY + 0.5f, 0.5f);
        var bot = scene.AddBot(standing with { X = 0.5f }, still: true);
        scene.Player.Transform.Position = standing with { X = 5.5f };
        scene.Health.MaxHealth = scene.Health.Health = 1_000_000;
        bool Aim()
        {
            bot.Target = scene.Player.Transform;
            return scene.RingIsFull && scene.World.TerrainToDrawQueue.Count == 0;
        }
        Assert.True(scene.Until(Aim, 1200));
        for (int frame = 0; frame < 300; frame++)
        {
            Aim();
            scene.Frames(1);
        }

        float health = 0;
        int hits = 0, hitsWhileFading = 0;
        var group = scene.Find<UIGroupAlpha>(Scenes.GameHud.DamageIndicatorName);
        bool fading = false;
        bool Counts()
        {
            health = scene.Health.Health;
            fading = group.Alpha is > 0 and < 1;
            return Aim();
        }
        bool Hit()
        {
            if (scene.Health.Health >= health) return false;
            hits++;
            if (fading) hitsWhileFading++;
            return false;
        }
        var allocating = FramesThatAllocate(scene, 3000, Counts, Hit);

        Assert.True(hits > 30, $"The player was hit only {hits} times");
        Assert.True(hitsWhileFading > 10, $"Only {hitsWhileFading} hits came while the indicator was fading");
        Assert.True(allocating.Count == 0, $"Frames that allocated (frame: bytes): {string.Join(", ", allocating)}");
    }

    /// <summary>
    /// Runs the frames one by one; the frames that allocated, of those that <paramref name="countsFrame"/>
    /// (asked before each) lets count and <paramref name="neededMemory"/> (asked after) does not excuse.
    /// A frame with a collection (or a collector's pause) in it cannot be measured and is left out; a scene that allocated
    /// enough to bring on more than a few would fail anyway. Each frame's main camera is also asked
    /// about every mesh it draws, as a backend asks for the pieces it draws.
    /// </summary>
    private static List<string> FramesThatAllocate(GameScene scene, int frames, Func<bool> countsFrame, Func<bool>? neededMemory = null)
    {
        var allocating = new List<string>();
        int collected = 0;
        for (int frame = 1; frame <= frames; frame++)
        {
            bool counts = countsFrame();
            int collections = GC.CollectionCount(0);
            var paused = GC.GetTotalPauseDuration();
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Frames(1);
            var view = scene.Host.FrameView.Cameras[0];
            foreach (var draw in view.Opaque) view.MayBeSeen(draw.Mesh.Bounds.Transformed(draw.LocalToWorld));
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (neededMemory?.Invoke() == true) counts = false;
            // A background collection's first pause retires the thread's block before its count goes up.
            if (GC.CollectionCount(0) != collections || GC.GetTotalPauseDuration() != paused)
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
