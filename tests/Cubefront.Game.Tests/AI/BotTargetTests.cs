using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.AI;
using Cubefront.Game.Networking;
using Cubefront.Game.Player;
using Cubefront.Game.Tests.Support;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.AI;

/// <summary>Whom a bot hunts, when it walks, when it shoots and where it walks: on a stone floor in the sky.</summary>
public sealed class BotTargetTests : IDisposable
{
    private const float Top = GameScene.SkyY;
    private readonly GameScene scene = GameScene.Sky(frozen: true);

    public BotTargetTests() => scene.Floor(Top, radius: 40);

    public void Dispose() => scene.Dispose();

    /// <summary>A body's position standing on the floor over (x, z).</summary>
    private static Vector3 On(float x, float z) => new(x, Top + 0.5f, z);

    private void PutPlayer(Vector3 at) => scene.Player.Transform.Position = at;

    [Fact]
    public void ABotHuntsTheNearestLiveBotOrThePlayerOfEitherTeamThePlayerWinningATieAndNeverItself()
    {
        var hunter = scene.AddBot(On(0.5f, 0.5f), Team.Red, still: true);
        PutPlayer(On(10.5f, 0.5f));
        var tied = scene.AddBot(On(0.5f, 10.5f), Team.Blue, still: true);
        var twin = scene.AddBot(On(0.5f, 0.5f), Team.Red, still: true);

        hunter.FindTarget();
        // The twin stands where the hunter stands: distance 0 is the bot itself and is passed over.
        Assert.Same(scene.Player.Transform, hunter.Target);

        var sameTeam = scene.AddBot(On(6.5f, 0.5f), Team.Red, still: true);
        hunter.FindTarget();
        Assert.Same(sameTeam.Transform, hunter.Target);

        sameTeam.Dead = true;
        scene.Health.Dead = true;
        hunter.FindTarget();
        // A dead bot is no candidate; the player is, even while dead.
        Assert.Same(scene.Player.Transform, hunter.Target);
        _ = (tied, twin);
    }

    public static TheoryData<float, bool, bool, bool> Distances() => new()
    {
        // distance, a wall between, walks, shoots
        { 3f, false, false, true },
        { 3.5f, true, true, false },
        { 14.5f, false, false, true },
        { 15f, false, true, false },
        { 25f, false, true, false },
        { 25.5f, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void ABotWalksFromBeyond3UpTo25AndStopsToShootNearerThan15WhenItSeesItsTarget(float distance, bool wall, bool walks, bool shoots)
    {
        var bot = scene.AddBot(On(0.5f, 0.5f), still: true);
        PutPlayer(On(0.5f + distance, 0.5f));
        if (wall) scene.Lay(new Vector3(2, Top, 0));
        bot.Target = scene.Player.Transform;
        var body = bot.GetComponent<Game.Controls.AABBController>()!;

        scene.Frames(2);

        Assert.Equal((walks, shoots), (body.MOVING_FORWARDS, bot.Shooting));
        Assert.Equal(!wall, bot.CanSeeTarget());
    }

    [Fact]
    public void ABotWalksAlongItsOwnFacingTowardItsTargetWhateverWayThePlayerLooks()
    {
        var bot = scene.AddBot(On(0.5f, 0.5f));
        PutPlayer(On(20.5f, 0.5f));
        scene.Look(yaw: 180);
        bot.Target = scene.Player.Transform;

        scene.Seconds(1);

        Vector3 moved = bot.Transform.Position - On(0.5f, 0.5f);
        Assert.True(moved.X > 3, $"the bot moved {moved}");
        Assert.InRange(moved.Z, -0.01f, 0.01f);
        Assert.True(Vector3.Distance(bot.BoundingBoxes!.Forward, Vector3.UnitX) < 1e-3f);
    }

    [Fact]
    public void ABotWithoutATargetWandersToWaypointsSixToNineBlocksAwayOnEachAxis()
    {
        var bot = scene.AddBot(On(0.5f, 0.5f));
        PutPlayer(On(200.5f, 0.5f));
        var seen = new List<Vector3>();
        bot.Target = null;
        Vector3 last = bot.WayPoint;
        float farthest = 0;

        // The target search every 5 s would give it the player: taken back each frame.
        for (int frame = 0; frame < 1000; frame++)
        {
            scene.Frames(1);
            bot.Target = null;
            // The farthest it got, not where it ends: a random walk may come back near its start.
            farthest = MathF.Max(farthest, Vector3.Distance(bot.Transform.Position, On(0.5f, 0.5f)));
            if (bot.WayPoint == last) continue;
            last = bot.WayPoint;
            // Chosen in this frame's step, from where the bot stands now.
            seen.Add(bot.WayPoint - bot.Transform.Position);
        }

        Assert.InRange(seen.Count, 10, 14);
        Assert.All(seen, offset =>
        {
            Assert.InRange(MathF.Abs(offset.X), 5.5f, 9.5f);
            Assert.InRange(MathF.Abs(offset.Z), 5.5f, 9.5f);
        });
        Assert.True(farthest > 3, "the bot did not walk");
    }
}
