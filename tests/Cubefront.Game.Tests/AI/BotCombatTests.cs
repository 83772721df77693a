/*
 * Plays bot fights on a scene made anew for each test, with a floor of radius 40 and a fixed
 * random seed. A test places bots and the player with On, steps the scene by frames, by seconds or
 * until a condition holds, and then checks health, blocks, credits or respawns. Several tests set
 * the bot's Target again before every step, which keeps it on the chosen enemy whatever it would
 * pick by itself.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.AI;
using Cubefront.Game.Content;
using Cubefront.Game.Misc;
using Cubefront.Game.Networking;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;
using Cubefront.Game.Tests.Support;

namespace Cubefront.Game.Tests.AI;

/// <summary>Bots shooting, digging, killing and dying, and coming back: on a stone floor in the sky.</summary>
public sealed class BotCombatTests : IDisposable
{
    private const float Top = GameScene.SkyY;
    private readonly GameScene scene = GameScene.Sky(frozen: true);

    public BotCombatTests()
    {
        scene.Floor(Top, radius: 40);
        // A fixed seed makes the choices drawn from Rand repeat from run to run, which the ranges
        // checked below rely on.
        Rand.Seed(7);
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The height is half a unit above Top, the level at which the floor is laid.
    /// </summary>
    private static Vector3 On(float x, float z) => new(x, Top + 0.5f, z);

    [Fact]
    public void AShotgunBotDecidesMoreThan750MsApartFiresAtAboutHalfTheDecisionsAndEachShotDeals17AndAHalfToThePlayer()
    {
        var bot = scene.AddBot(On(0.5f, 0.5f), weapon: Weapon.Shotgun, still: true);
        scene.Player.Transform.Position = On(5.5f, 0.5f);
        // Regeneration would raise health between hits and spoil the differences taken below. 1000
        // health outlasts even 40 hits of 17.5, which take 700.
        scene.Controller.CancelInvoke(nameof(Game.Controls.PlayerController.RegenHealth));
        scene.Health.MaxHealth = scene.Health.Health = 1000;
        var shot = bot.WeaponsObject!.Transform.GetChild(0).GameObject.GetComponent<AudioSource>()!;
        var decisions = new List<DateTime>();
        var hits = new List<float>();

        for (int frame = 0; frame < 1500; frame++)
        {
            bot.Target = scene.Player.Transform;
            float health = scene.Health.Health;
            DateTime lastDecision = bot.LastAttack;
            scene.Frames(1);
            // A changed LastAttack marks a decision, whether or not a shot follows; a fall in
            // health over the same frame marks a hit.
            if (bot.LastAttack != lastDecision) decisions.Add(bot.LastAttack);
            if (scene.Health.Health < health) hits.Add(health - scene.Health.Health);
        }

        // Pairs each decision with the next one, so every gap between neighbours is checked.
        Assert.All(decisions.Zip(decisions.Skip(1)), pair => Assert.True((pair.Second - pair.First).TotalMilliseconds > 750));
        Assert.InRange(decisions.Count, 30, 40);
        // Whether a decision leads to a shot is left to chance, so the range is wide: 36 decisions
        // allow 9 to 27 hits.
        Assert.InRange(hits.Count, decisions.Count / 4, decisions.Count * 3 / 4);
        Assert.All(hits, damage => Assert.Equal(17.5f, damage));
        // One sound per hit: no shot was heard that did not wound, and none wounded in silence.
        Assert.Equal(hits.Count, shot.PlayCount);
    }

    [Fact]
    public void EveryShotClearsTheFirstBlockOnItsLevelLineOfFireWithinRangeEvenBeyondAHitTarget()
    {
        var bot = scene.AddBot(On(0.5f, 0.5f), weapon: Weapon.Shotgun, still: true);
        scene.Player.Transform.Position = On(5.5f, 0.5f);
        scene.Health.MaxHealth = scene.Health.Health = 1000;
        // The line of fire runs a block above the floor: these stand on it, behind the player.
        var near = new Vector3(12, Top + 1, 0);
        var far = new Vector3(20, Top + 1, 0);
        // 26.5 units from the bot along x, against 11.5 and 19.5 for the other two.
        var beyondRange = new Vector3(27, Top + 1, 0);
        foreach (var cell in new[] { near, far, beyondRange }) scene.Lay(cell);

        // A shot clears the first block in its way, so far can go only after near, and waiting for
        // far covers both.
        Assert.True(scene.Until(() => { bot.Target = scene.Player.Transform; return scene.BlockAt(far) == BlockType.Air; }, 3000));

        Assert.Equal(BlockType.Air, scene.BlockAt(near));
        Assert.Equal(BlockType.Stone, scene.BlockAt(beyondRange));
        Assert.True(scene.Health.Health < 1000, "the player was not hit");
        // The dust of a cleared block settles and its object goes.
        Assert.NotNull(Engine.GameObject.Find("Block Dust"));
        scene.Seconds(2);
        Assert.Null(Engine.GameObject.Find("Block Dust"));
    }

    /// <summary>
    /// The limit is tested on the points before the kill: 20 gains four and ends at 24, past the
    /// limit, while 21 gains none.
    /// </summary>
    [Theory]
    [InlineData(20, 24)]
    [InlineData(21, 21)]
    public void ABotThePlayerShootsDeadPaysAKillTwoCreditsAndFourBuildPointsBelow21(int pointsBefore, int pointsAfter)
    {
        var bot = scene.AddBot(On(0.5f, 5.5f), still: true);
        bot.Health = 10;
        // Yaw 0 looks along +z, where the bot stands 5 units away.
        scene.StopAt(GameScene.CellOf(On(0.5f, 0.5f)), yaw: 0);
        scene.Inventory.NumBlocks = pointsBefore;
        int credits = scene.GameManager.Credits;

        scene.HoldMouse(GameScene.LeftButton);
        Assert.True(scene.Until(() => bot.Dead, 60), "the player's shot did not kill the bot");
        scene.ReleaseMouse(GameScene.LeftButton);

        Assert.True(bot.LastShotPlayer);
        Assert.Equal(1, scene.Controller.Kills);
        Assert.Equal("You killed an enemy!\n(Total kills: 1)", scene.MessageLine.Text);
        Assert.Equal(credits + 2, scene.GameManager.Credits);
        // The credits are stored in Prefs as well as held by the manager, so both must show the
        // two that were added.
        Assert.Equal(credits + 2, Prefs.GetInt("Credits"));
        Assert.Equal(pointsAfter, scene.Inventory.NumBlocks);
    }

    [Fact]
    public void ABotKilledByAnotherBotPaysThePlayerNothingEvenIfThePlayerHitItBefore()
    {
        var victim = scene.AddBot(On(5.5f, 0.5f), Team.Blue, still: true);
        var killer = scene.AddBot(On(0.5f, 0.5f), Team.Red, weapon: Weapon.AK47, still: true);
        // 30 units to the side of the line between the bots, which keeps the player out of their
        // fight.
        scene.Player.Transform.Position = On(0.5f, 30.5f);
        // Marks the player as the last to hit the victim; the killer's shot must clear that mark,
        // because the reward goes by the last hit.
        victim.OnShotByPlayer(scene.Player.Transform);
        victim.Health = 10;
        int points = scene.Inventory.NumBlocks;

        Assert.True(scene.Until(() => { killer.Target = victim.Transform; return victim.Dead; }, 600));

        Assert.False(victim.LastShotPlayer);
        Assert.Equal(0, scene.Controller.Kills);
        Assert.Equal(0, Prefs.GetInt("Credits"));
        Assert.Equal(points, scene.Inventory.NumBlocks);
    }

    [Fact]
    public void ADeadBotLiesWithoutItsColliderTakesNoDamageAndComesBackAfter4SecondsAtItsTeamsSpawnLeavingItsGun()
    {
        var bot = scene.AddBot(On(5.5f, 5.5f), Team.Blue, weapon: Weapon.Rifle);
        // Stored lower by SpawnLift, which the respawn adds back, so the bot returns at the height
        // given by On.
        var spawn = On(20.5f, 0.5f) - new Vector3(0, Mob.SpawnLift, 0);
        // The Red point comes first in the list, so a blue bot sent to the first point regardless
        // of team would fail the distance check.
        scene.Store.SpawnPoints.Add(new SpawnPoint(On(-20.5f, 0.5f), Team.Red));
        scene.Store.SpawnPoints.Add(new SpawnPoint(spawn, Team.Blue));
        scene.Player.Transform.Position = On(0.5f, 30.5f);
        bot.OnShotByPlayer(scene.Player.Transform);

        bot.TakeDamage(150);
        Vector3 fellAt = bot.Transform.Position;
        scene.Frames(1);
        // Has no effect on a dead bot: health stays at 100 - 150 = -50 instead of falling to -100.
        bot.TakeDamage(50);

        Assert.True(bot.Dead);
        Assert.Equal(-50f, bot.Health);
        Assert.False(bot.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(bot.Model!.GetComponent<Animation>()!.IsPlaying(SoldierClips.Die));

        // One frame and 3.9 s leave the bot just short of its 4 s; the 0.2 s that follow take it
        // past them.
        scene.Seconds(3.9f);
        Assert.True(bot.Dead);
        scene.Seconds(0.2f);

        Assert.False(bot.Dead);
        Assert.Equal(Mob.FullHealth, bot.Health);
        Assert.True(bot.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(Vector3.Distance(spawn + new Vector3(0, Mob.SpawnLift, 0), bot.Transform.Position) < 0.5f, $"respawned at {bot.Transform.Position}");
        Assert.True(bot.LastShotPlayer, "a respawn does not forget who hit the bot last");
        var drop = Engine.GameObject.FindObjectOfType<GunDrop>()!;
        Assert.Equal(Weapon.Rifle, drop.DroppedWeapon);
        Assert.True(Vector3.Distance(fellAt, drop.Transform.Position) < 0.01f);
        Assert.Equal(Weapon.Rifle, bot.SelectedWeapon);
    }

    [Fact]
    public void ABotThatDiesWithoutATargetWandersDeadUntilTheNextSearchAndThenComesBackAtOnce()
    {
        var bot = scene.AddBot(On(0.5f, 0.5f), Team.Red);
        scene.Store.SpawnPoints.Add(new SpawnPoint(On(-20.5f, 0.5f) - new Vector3(0, Mob.SpawnLift, 0), Team.Red));
        scene.Player.Transform.Position = On(0.5f, 200.5f);
        // Just after the search of the fifth second: the next comes 5 s later.
        scene.Seconds(5.1f);
        bot.TakeDamage(200);
        bot.Target = null;
        Vector3 fellAt = bot.Transform.Position;

        // 5.1 + 4.7 = 9.8 s: the usual 4 s since the death are over, yet the bot stays dead,
        // because without a target it has to wait for the search at 10 s.
        scene.Seconds(4.7f);
        Assert.True(bot.Dead);
        Assert.True(Vector3.Distance(fellAt, bot.Transform.Position) > 1, "a dead bot without a target keeps wandering");

        // Brings the time to 10.1 s, just past that search.
        scene.Seconds(0.3f);
        Assert.False(bot.Dead);
        Assert.True(bot.Transform.Position.X < -15, $"respawned at {bot.Transform.Position}");
    }

    [Fact]
    public void ABotWithoutAShotSoundAbandonsItsShotsAndSaysSoOnce()
    {
        var bot = scene.AddBot(On(0.5f, 0.5f), still: true);
        bot.ClearWeapon();
        scene.Player.Transform.Position = On(5.5f, 0.5f);
        // Stands behind the player in the line of fire, so a shot that went on without its sound
        // would show in the block as well as in the player's health.
        var wall = new Vector3(12, Top + 1, 0);
        scene.Lay(wall);
        using var log = Log.Capture();

        for (int frame = 0; frame < 500; frame++)
        {
            bot.Target = scene.Player.Transform;
            scene.Frames(1);
        }

        Assert.Equal(scene.Health.MaxHealth, scene.Health.Health);
        Assert.Equal(BlockType.Stone, scene.BlockAt(wall));
        // 500 frames leave time for several attempts, so a single entry shows that the warning is
        // not repeated.
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no shot sound"));
    }
}
