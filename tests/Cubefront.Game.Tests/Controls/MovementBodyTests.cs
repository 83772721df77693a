/*
 * Drives the movement body through its own flags, angles and Jump, without keys, then reads back
 * position, velocity and angles after a number of frames. The tests lay blocks around the player
 * at the height Top and either settle the body with StandOn or place it by hand at an exact
 * distance from a block. A frame carries one physics step of 0.02 seconds, and walking covers 5
 * blocks a second, so the expected distances follow from 0.1 blocks per frame. Where gravity would
 * blur the result, Flying is switched on first.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Scenes;

namespace Cubefront.Game.Tests.Controls;

/// <summary>The movement body on the player template's probes, one physics step per frame.</summary>
public class MovementBodyTests
{
    /// <summary>
    /// The height of the floor's top face: a block laid at y = Top stands on the floor at foot
    /// level, and a body at rest has its position about half a block higher.
    /// </summary>
    private const float Top = GameScene.SkyY;

    /// <summary>
    /// The yaw is shifted by 360 at most once a step: 190 becomes -170, and 180 becomes -180, so
    /// the upper end is excluded while -180 itself stays. The pitch is cut to between -90 and 90
    /// instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(0, 120, 0, 90)]
    [InlineData(0, -120, 0, -90)]
    [InlineData(190, 0, -170, 0)]
    [InlineData(-190, 0, 170, 0)]
    [InlineData(180, 0, -180, 0)]
    [InlineData(-180, 0, -180, 0)]
    [InlineData(600, 0, 240, 0)]
    public void TheLookIsBoundedByOneWrapAndAClampPerStep(float xRot, float yRot, float expectedX, float expectedY)
    {
        using var scene = GameScene.Sky();
        scene.Body.XRot = xRot;
        scene.Body.YRot = yRot;
        scene.Frames(1);
        Assert.Equal(expectedX, scene.Body.XRot, 3);
        Assert.Equal(expectedY, scene.Body.YRot, 3);
        // Only the row starting at 600 gets here: 600 - 360 = 240 is still out of range, and the
        // next step brings it to -120.
        if (expectedX == 240)
        {
            scene.Frames(1);
            Assert.Equal(-120, scene.Body.XRot, 3);
        }
    }

    [Fact]
    public void WalkingForTwoSecondsCoversTenBlocksAlongTheHeading()
    {
        using var scene = GameScene.Sky();
        // Wide enough that the ten-block walk does not run off the edge.
        scene.Floor(Top, radius: 16);
        scene.StandOn(Top);
        // A yaw of 90 faces along +x, so any movement in z would be a wrong heading.
        scene.Body.XRot = 90;
        Vector3 from = scene.Player.Transform.Position;
        scene.Body.MOVING_FORWARDS = true;
        scene.Frames(100);
        Vector3 moved = scene.Player.Transform.Position - from;
        Assert.Equal(10, moved.X, 1);
        Assert.Equal(0, moved.Z, 3);
        // The height may differ by one step of falling, 15 × 0.02 = 0.3 blocks, plus a little for
        // rounding.
        Assert.InRange(moved.Y, -0.31f, 0.31f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ForwardBeatsBackAndLeftBeatsRightEvenWhenBlocked(bool forwardAndBack)
    {
        using var scene = GameScene.Sky();
        scene.Floor(Top);
        scene.StandOn(Top);
        // A wall two high right beside the player: ahead in the one case, on the left in the other.
        Vector3 wall = forwardAndBack ? new Vector3(0, Top, 1) : new Vector3(-1, Top, 0);
        scene.Lay(wall);
        // The second block keeps the wall from being climbed as a step, which would give the body
        // a speed.
        scene.Lay(wall + Vector3.UnitY);
        // Both places leave 0.35 blocks to the wall's face, at z = 1 or at x = 0.
        scene.Player.Transform.Position = forwardAndBack ? new Vector3(0.5f, Top + 0.5f, 0.65f) : new Vector3(0.35f, Top + 0.5f, 0.5f);
        if (forwardAndBack)
        {
            scene.Body.MOVING_FORWARDS = true;
            scene.Body.MOVING_BACKWARDS = true;
        }
        else
        {
            scene.Body.MOVING_LEFT = true;
            scene.Body.MOVING_RIGHT = true;
        }
        scene.Frames(10);
        Vector3 velocity = scene.Rigidbody.Velocity;
        // With the winning direction blocked, the speed must be exactly zero; if the losing flag
        // took over, the body would back away from the wall.
        Assert.Equal(0, velocity.X);
        Assert.Equal(0, velocity.Z);
    }

    [Theory]
    // Block at foot level, two free cells above: the body climbs.
    [InlineData(new[] { 0 }, true)]
    // Block at foot level, a free cell, then a block: blocked.
    [InlineData(new[] { 0, 2 }, false)]
    // Free at foot level under a block at head height: blocked.
    [InlineData(new[] { 1 }, false)]
    public void AStepOfOneBlockIsClimbedAQuarterBlockPerStepWhenThereIsRoom(int[] blockLevels, bool climbs)
    {
        using var scene = GameScene.Sky();
        foreach (int level in blockLevels) scene.Lay(new Vector3(0, Top + level, 1));
        // Hovering, so the rise is not mixed with gravity.
        scene.Body.Flying = true;
        // The face is 0.35 blocks ahead, near enough for the very first step to meet it.
        var from = new Vector3(0.5f, Top + 0.5f, 0.65f);
        scene.Player.Transform.Position = from;
        scene.Body.MOVING_FORWARDS = true;
        scene.Frames(1);
        Vector3 moved = scene.Player.Transform.Position - from;
        if (climbs)
        {
            // The rise and the usual 5 × 0.02 = 0.1 forward happen in the same step; the body does
            // not wait until it has climbed.
            Assert.Equal(0.25f, moved.Y, 4);
            Assert.Equal(0.1f, moved.Z, 4);
        }
        else
        {
            Assert.Equal(Vector3.Zero, moved);
        }
    }

    [Fact]
    public void WalkingIntoASingleStepEndsStandingOnIt()
    {
        using var scene = GameScene.Sky();
        scene.Floor(Top);
        // A platform one block high covering z = 2 to 7, deep enough for the body to be still on
        // it at the end.
        for (int x = -3; x <= 3; x++)
            for (int z = 2; z <= 6; z++)
                scene.Lay(new Vector3(x, Top, z));
        scene.StandOn(Top);
        scene.Body.MOVING_FORWARDS = true;
        // At 0.1 blocks a frame this is about 4 blocks, from z = 0.5 to around 4.5.
        scene.Frames(40);
        Vector3 at = scene.Player.Transform.Position;
        Assert.InRange(at.Z, 3, 6);
        // Standing on the step: the feet in the step's row, head room above.
        Assert.InRange(at.Y, Top + 1.3f, Top + 1.7f);
    }

    [Fact]
    public void ABlockBesideTheBodyStopsASidewaysMoveWithoutAnyClimb()
    {
        using var scene = GameScene.Sky();
        scene.Floor(Top);
        scene.StandOn(Top, x: 0.7f);
        // One block high with free cells above: straight ahead this would be climbed, so an
        // unchanged height shows that sideways moves do not climb.
        scene.Lay(new Vector3(1, Top, 0));
        float y = scene.Player.Transform.Position.Y;
        scene.Body.MOVING_RIGHT = true;
        scene.Frames(10);
        Assert.Equal(0.7f, scene.Player.Transform.Position.X, 4);
        Assert.Equal(y, scene.Player.Transform.Position.Y, 4);
    }

    [Fact]
    public void AWallStopsTheBodyBeforeItsCentreReachesTheFace()
    {
        using var scene = GameScene.Sky();
        scene.Floor(Top);
        for (int x = -3; x <= 3; x++)
            for (int y = 0; y < 3; y++)
                scene.Lay(new Vector3(x, Top + y, 3));
        scene.StandOn(Top);
        scene.Body.MOVING_FORWARDS = true;
        // Without the wall, 50 frames would carry the body 5 blocks, to z = 5.5 and well past the
        // face at z = 3.
        scene.Frames(50);
        Assert.InRange(scene.Player.Transform.Position.Z, 2.4f, 2.75f);
    }

    /// <summary>
    /// Opposite flags cancel out here, unlike forward and back, where one of them wins.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void FlyingUpAndDownTogetherOrNeitherHovers(bool up, bool down)
    {
        using var scene = GameScene.Sky();
        scene.Body.Flying = true;
        scene.Body.MOVING_UP = up;
        scene.Body.MOVING_DOWN = down;
        Vector3 from = scene.Player.Transform.Position;
        scene.Frames(5);
        // Over nothing but air, with no move flag: exactly still.
        Assert.Equal(Vector3.Zero, scene.Rigidbody.Velocity);
        Assert.Equal(from, scene.Player.Transform.Position);
    }

    [Fact]
    public void AJumpLiftsAtFallingSpeedsFor350MillisecondsThenGravityReturns()
    {
        using var scene = GameScene.Sky();
        scene.Floor(Top);
        scene.StandOn(Top);
        scene.Body.Jump();
        var speeds = new List<float>();
        for (int i = 0; i < 18; i++)
        {
            scene.Frames(1);
            speeds.Add(scene.Rigidbody.Velocity.Y);
        }
        // 350 ms end within the 18th step of 20 ms, so 17 steps lift: 9.5, 9.0 and so on down to
        // 1.5. Halves are exact in floating point, which allows comparing without a tolerance.
        Assert.Equal(Enumerable.Range(0, 17).Select(k => 9.5f - 0.5f * k), speeds.Take(17));
        // The 18th step is already at full falling speed; the fall does not build up gradually.
        Assert.Equal(-15, speeds[17]);
        Assert.Equal(0, scene.Body.JumpAmount);
        Assert.True(scene.Until(() => scene.Rigidbody.Velocity.Y == 0, maxFrames: 100), "the body never landed");
    }

    /// <summary>
    /// The test below compares these strings to choose its set-up, so a changed wording here would
    /// silently skip that set-up.
    /// </summary>
    public static TheoryData<string> RefusedJumps => new() { "block one above", "block two above", "jump running", "nothing to push off" };

    [Theory]
    [MemberData(nameof(RefusedJumps))]
    public void AJumpIsRefusedUnderABlockWhileOneRunsOrWithNothingBelow(string situation)
    {
        using var scene = GameScene.Sky();
        // A floor one block thick is the case with nothing to push off. The other cases need the
        // second layer, or the jump would be refused for that reason and not for their own.
        scene.Floor(Top, thickness: situation == "nothing to push off" ? 1 : 2);
        scene.StandOn(Top);
        float y = scene.Player.Transform.Position.Y;
        // Rounding down turns the height into a cell: for y = Top + 0.5 the block goes to Top + 1,
        // and in the next case to Top + 2.
        if (situation == "block one above") scene.Lay(new Vector3(0, MathF.Floor(y + 1), 0));
        if (situation == "block two above") scene.Lay(new Vector3(0, MathF.Floor(y + 2), 0));
        // The 7 marks the running jump: a second one that was let through would replace it.
        if (situation == "jump running") scene.Body.Jump(7);
        scene.Body.Jump();
        Assert.Equal(situation == "jump running" ? 7 : 0, scene.Body.JumpAmount);
    }

    [Fact]
    public void ThePlayerWaitsForTheBlockStoreWhileABotWalks()
    {
        // A null seed leaves the block store unstarted, which is what holds the player in place.
        using var scene = GameScene.Sky(seed: null);
        var bot = new GameObject("Bot") { Tag = "Enemy" };
        bot.Transform.Position = new Vector3(0.5f, GameScene.SkyY + 1.5f, 20.5f);
        AABBController botBody = PlayerTemplate.AddBody(bot);
        // One frame for the new bot to start before the positions are noted.
        scene.Frames(1);
        Vector3 player = scene.Player.Transform.Position;
        Vector3 botFrom = bot.Transform.Position;
        scene.Body.MOVING_FORWARDS = true;
        botBody.MOVING_FORWARDS = true;
        scene.Frames(10);
        Assert.Equal(player, scene.Player.Transform.Position);
        Assert.Equal(Vector3.Zero, scene.Rigidbody.Velocity);
        // Ten frames at 0.1 blocks each.
        Assert.Equal(1, bot.Transform.Position.Z - botFrom.Z, 3);
    }

    [Fact]
    public void CheckSpawnDropsTheBodyOntoTheFirstSolidCellBelow()
    {
        using var scene = GameScene.Sky();
        scene.Floor(Top);
        scene.Body.Flying = true;
        scene.Player.Transform.Position = new Vector3(3.2f, Top + 12, -2.7f);
        using var log = Log.Capture();
        scene.Body.CheckSpawn();
        // The body lands in the middle of its cell: 3.2 lies in the cell from 3 to 4, and -2.7 in
        // the one from -3 to -2. No frame is run, so the move happens inside the call itself.
        Assert.Equal(new Vector3(3.5f, Top + 0.5f, -2.5f), scene.Player.Transform.Position);
        Assert.True(scene.Body.Spawned);
        Assert.Contains(log.Entries, e => e.Message == "Spawned");
    }
}
