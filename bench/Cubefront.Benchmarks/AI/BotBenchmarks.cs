using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.AI;
using Cubefront.Game.Content;
using Cubefront.Game.Controls;
using Cubefront.Game.Scenes;
using Cubefront.Game.Terrain;

namespace Cubefront.Benchmarks.AI;

/// <summary>
/// The 31 bots of a single-player game (11 Red, 20 Blue) in one frame: each bot's step (its
/// target, its sight of it, walking, turning and firing, the damage it sends) with its clips,
/// then its movement body's physics step and the move it makes. On an open stone floor in the
/// sky, after ten seconds of fighting, with health no shot can end, so the frames are the steady
/// ones of a fight: bots chasing, stopping, shooting and being hit. The second benchmark adds
/// the target search of every bot, which the bots' timers bring to the same frame. The third is
/// a whole headless frame of the same arena, engine and world included.
/// </summary>
[MemoryDiagnoser]
public class BotBenchmarks
{
    private const float Top = 400;
    private const int RedBots = 11, BlueBots = 20;

    private HeadlessHost host = null!;
    private Mob[] bots = [];
    private AABBController[] bodies = [];
    private Animation[] clips = [];
    private Rigidbody[] rigidbodies = [];
    private DateTime now;
    private const double FrameSeconds = 1 / 60.0;

    [GlobalSetup(Targets = [nameof(FrameOf31Bots), nameof(FrameOf31BotsAllSearchingForTargets)])]
    public void SetUpSteps()
    {
        SetUpArena();
        // From here the benchmark runs the bots' steps itself: the clocks they read move on by a frame at each.
        now = Clock.Now;
        host.Loop.WallClockSource = () => now;
    }

    [GlobalSetup(Target = nameof(HeadlessFrameOf31BotsInTheArena))]
    public void SetUpFrames() => SetUpArena();

    private void SetUpArena()
    {
        host = new HeadlessHost();
        host.MakeCurrent();
        Rand.Seed(31);
        MobTemplates.RegisterAll();
        var world = new GameObject("World").AddComponent<World>();
        var player = new GameObject("Player") { Tag = AABBController.PlayerTag };
        PlayerTemplate.AddBody(player);
        var eye = new GameObject("Main Camera", player.Transform) { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        host.RunFrames(1);
        world.Cache.Start(1234);
        for (int x = -60; x <= 60; x++)
            for (int z = -60; z <= 60; z++)
                for (int y = 1; y <= 2; y++)
                    world.Cache.SetBlock(new Vector3(x, Top - y, z), (byte)BlockType.Stone, false);
        player.Transform.Position = new Vector3(0.5f, Top + 0.5f, 0.5f);

        var made = new List<Mob>();
        for (int i = 0; i < RedBots + BlueBots; i++)
        {
            string template = i < RedBots ? MobTemplates.BotPath : MobTemplates.ZombiePath;
            var at = new Vector3(-24.5f + 6 * (i % 9), Top + 0.5f, -12.5f + 8 * (i / 9));
            made.Add(GameObject.Instantiate(template, at, Quaternion.Identity)!.GetComponent<Mob>()!);
        }
        host.RunFrames(1);
        foreach (var mob in made)
        {
            // They stay in the arena: no first placement at a spawn point, and no death.
            mob.CancelInvoke(nameof(Mob.Respawn));
            mob.Health = 1e9f;
        }
        host.RunSeconds(10);
        bots = made.ToArray();
        bodies = Array.ConvertAll(bots, b => b.GetComponent<AABBController>()!);
        clips = Array.ConvertAll(bots, b => b.Model!.GetComponent<Animation>()!);
        rigidbodies = Array.ConvertAll(bots, b => b.GetComponent<Rigidbody>()!);
        if (!bots.Any(b => b.Shooting)) throw new InvalidOperationException("The bots are not fighting: the benchmark would measure idle bots");
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark]
    public int FrameOf31Bots() => Frame(search: false);

    [Benchmark]
    public int FrameOf31BotsAllSearchingForTargets() => Frame(search: true);

    /// <summary>
    /// A whole headless frame of the arena: the bots as the engine runs them (with their effects,
    /// timers and triggers) beside the player and the world, whose ring is built by then.
    /// </summary>
    [Benchmark]
    public void HeadlessFrameOf31BotsInTheArena() => host.RunFrames(1);

    private int Frame(bool search)
    {
        now = now.AddTicks((long)(FrameSeconds * TimeSpan.TicksPerSecond));
        host.Loop.Context.Frame.GameTime += FrameSeconds;
        int shooting = 0;
        for (int i = 0; i < bots.Length; i++)
        {
            var bot = bots[i];
            if (search) bot.FindTarget();
            bot.Think();
            clips[i].Advance((float)FrameSeconds);
            if (bot.Shooting) shooting++;
        }
        for (int i = 0; i < bodies.Length; i++)
        {
            bodies[i].Step();
            bodies[i].Transform.Position += rigidbodies[i].Velocity * Time.FixedDeltaTime;
        }
        return shooting;
    }
}
