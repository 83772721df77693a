/*
 * Checks the small visual and audible effects by stepping a game scene through exact times or
 * frames and reading the state of its objects. Each test builds its own scene with GameScene.Sky,
 * causes one effect through a hit, a key, a turn or a move, and compares values before and after.
 * Only the falling and walking tests start unfrozen, as they need the player's body to move by
 * itself. Where a floor is needed it is laid at Top, and On gives positions just above that
 * height.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.AI;
using Cubefront.Game.Content;
using Cubefront.Game.Misc;
using Cubefront.Game.Scenes;
using Cubefront.Game.Tests.Support;

namespace Cubefront.Game.Tests.Misc;

/// <summary>The small effects: the hit flashes, footsteps, the gun's lag, name plates, tracers and the test key.</summary>
public class EffectsTests
{
    private const float Top = GameScene.SkyY;

    /// <summary>
    /// Half a unit above the floor height, so only the place in the plane has to be given.
    /// </summary>
    private static Vector3 On(float x, float z) => new(x, Top + 0.5f, z);

    /// <summary>
    /// Counted from the second hit, the checks fall at 0.5, 1.05, 1.65 and 2.25 seconds: rising,
    /// full, half-way down and gone. The two hits are sent to different object names, yet the one
    /// alpha group answers both.
    /// </summary>
    [Fact]
    public void ASecondHitHalfWayThroughTheFlashFadesInAgainFromThereHoldsAndFadesOutAndBothNamesReachTheOneIndicator()
    {
        using var scene = GameScene.Sky(frozen: true);
        var group = scene.Find<UIGroupAlpha>(GameHud.DamageIndicatorName);
        Assert.Equal(0, group.Alpha);

        scene.Find(GameHud.DamageIndicatorName).SendMessage("FlashWhenHit");
        scene.Seconds(0.5f);
        Assert.Equal(0.5f, group.Alpha, 0.03f);

        scene.Find(GameHud.DamageIndicatorAlias).SendMessage("FlashWhenHit");
        scene.Seconds(0.5f);
        // From the alpha reached, not from nothing: half-way from 0.5 to 1.
        Assert.Equal(0.75f, group.Alpha, 0.03f);
        // The rise from 0.5 takes a full second again, so at 1.05 seconds the alpha has just
        // reached 1 and is being held; that is why this check needs no tolerance.
        scene.Seconds(0.55f);
        Assert.Equal(1f, group.Alpha);
        scene.Seconds(0.6f);
        Assert.Equal(0.5f, group.Alpha, 0.05f);
        scene.Seconds(0.6f);
        Assert.Equal(0f, group.Alpha);

        scene.Press(Key.N);
        Assert.True(group.Alpha > 0, "the N key flashes the indicator");
    }

    [Fact]
    public void ABotHitTwiceWithinATenthOfASecondIsRedFromTheFirstHitUntilATenthAfterItAndEndsInItsOwnSkin()
    {
        using var scene = GameScene.Sky(frozen: true);
        scene.Floor(Top);
        var bot = scene.AddBot(On(0.5f, 5.5f), still: true);
        var parts = SoldierFigure.PartRenderers(bot.Model!);
        // Taken before the first hit. The later checks compare the very object and not its colour,
        // so each part must get back this one shared material.
        Material own = parts[0].Material!;

        bot.TakeDamage(1);
        Assert.All(parts, p => Assert.Equal(DamageFlasher.FlashColour, p.Material!.Color));
        Assert.True(bot.Model!.GetComponent<Animation>()!.IsPlaying(SoldierClips.Hit));
        scene.Frames(2);
        // The second hit lands while the parts are red. If the flasher took the material it finds
        // now for the bot's own, the bot would stay red for good.
        bot.TakeDamage(1);
        scene.Frames(1);
        Assert.All(parts, p => Assert.Equal(DamageFlasher.FlashColour, p.Material!.Color));
        scene.Frames(3);

        // Six frames after the first hit but only four after the second: the flash ends by the
        // first hit's time, and the second does not lengthen it.
        Assert.All(parts, p => Assert.Same(own, p.Material));
        // Runs past the time at which a flash counted from the second hit would end, in case that
        // changes the material once more.
        scene.Frames(10);
        Assert.All(parts, p => Assert.Same(own, p.Material));
    }

    [Fact]
    public void FallingStraightDownMakesNoStepAndLeavesTheCrosshairAlone()
    {
        using var scene = GameScene.Sky();
        var crosshair = scene.Find("Crosshair").Transform;
        var steps = scene.Find<AudioSource>("Player");
        // The rig put the body where it falls from; the step check has seen it there by now.
        scene.Seconds(2);
        // Size and play count are taken after the two seconds of settling, so a step caused by
        // placing the body does not count against the fall.
        Vector3 size = crosshair.LocalScale;
        int played = steps.PlayCount;
        float from = scene.Player.Transform.Position.Y;

        scene.Seconds(3);

        // Without a real fall the two checks below would pass for a player who merely stood still.
        Assert.True(scene.Player.Transform.Position.Y < from - 20, "the player did not fall");
        Assert.Equal(played, steps.PlayCount);
        Assert.Equal(size, crosshair.LocalScale);
    }

    [Fact]
    public void WalkingSoundsAFreshlyDrawnStepAtMostEveryHalfSecondAndSpreadsTheCrosshairWhichGathersAgainOnStopping()
    {
        using var scene = GameScene.Sky();
        // The wide floor keeps ground under the player for all 200 frames of walking.
        scene.Floor(Top, radius: 40);
        scene.StandOn(Top);
        var crosshair = scene.Find("Crosshair").Transform;
        Vector3 size = crosshair.LocalScale;
        var steps = scene.Find<AudioSource>("Player");
        var stepTimes = new List<DateTime>();
        var clips = new HashSet<AudioClip>();

        scene.Hold(Key.W);
        // Goes one frame at a time, so that a rise in the play count can be tied to its time and
        // to the clip set in that frame.
        for (int frame = 0; frame < 200; frame++)
        {
            int before = steps.PlayCount;
            scene.Frames(1);
            if (steps.PlayCount == before) continue;
            stepTimes.Add(Clock.Now);
            clips.Add(steps.Clip!);
        }
        // Read before the key is released, as the crosshair starts to gather again once the player
        // stops.
        Vector3 walkingSize = crosshair.LocalScale;
        scene.Release(Key.W);
        scene.Seconds(1);

        Assert.InRange(stepTimes.Count, 6, 8);
        Assert.All(stepTimes.Zip(stepTimes.Skip(1)), pair => Assert.True((pair.Second - pair.First).TotalMilliseconds > 500));
        // A draw may repeat a clip, so two different ones among the steps are enough.
        Assert.True(clips.Count >= 2, "every step is the same clip");
        Assert.Subset(SynthSounds.Footsteps().ToHashSet(), clips);
        // The crosshair eases toward twice its size, so the limit sits a little below 2; the check
        // after it allows a tenth above the resting size for the same reason.
        Assert.True(walkingSize.X > 1.9f * size.X, $"walking spread the crosshair to {walkingSize}, not toward {2 * size}");
        Assert.True(crosshair.LocalScale.X < 1.1f * size.X, $"standing left the crosshair at {crosshair.LocalScale}");
    }

    [Fact]
    public void TheFirstPersonGunTrailsATurnOfTheViewAndCatchesUp()
    {
        using var scene = GameScene.Sky(frozen: true);
        var lag = scene.Find("Gun Lag").Transform;
        var camera = scene.MainCamera.Transform;

        scene.Look(yaw: 90);
        // Measured right after the turn, before more time passes: of the 90° more than 60° must
        // still be missing, and under 1° after two seconds.
        float behind = Rotation.Angle(lag.Rotation, camera.Rotation);
        scene.Seconds(2);

        Assert.True(behind > 60, $"the gun followed the turn at once ({behind}° behind)");
        Assert.True(Rotation.Angle(lag.Rotation, camera.Rotation) < 1, "the gun never caught up");
    }

    [Fact]
    public void ANamePlateTurnsOnlyAboutTheVerticalTowardTheCamera()
    {
        using var scene = GameScene.Sky(frozen: true);
        scene.Floor(Top);
        var bot = scene.AddBot(On(10.5f, 0.5f), still: true);
        // Six units up puts the camera well above the plate, so a plate that also pitched toward
        // it would fail the check that its facing is level.
        scene.Player.Transform.Position = On(0.5f, 0.5f) + new Vector3(0, 6, 0);
        scene.Frames(1);

        Vector3 facing = bot.labelNamePlate!.Transform.Forward;
        Vector3 toEye = scene.MainCamera.Transform.Position - bot.labelNamePlate.Transform.Position;

        Assert.Equal(0, facing.Y, 1e-4f);
        // The height is taken out of the direction to the camera before comparing. A dot product
        // of 0.999 allows about 2.6° of error.
        Assert.True(Vector3.Dot(Vector3.Normalize(facing), Vector3.Normalize(toEye with { Y = 0 })) > 0.999f);
    }

    [Fact]
    public void AFigureThatFacesThePlayerTurnsWhollyTowardTheCameraPitchIncluded()
    {
        using var scene = GameScene.Sky(frozen: true);
        var figure = new GameObject("Facing Figure");
        figure.AddComponent<FacePlayer>();
        // Four units to the side and three below, a distance of five, so the way to the camera is
        // about (-0.8, 0.6, 0) and needs a clear upward pitch.
        figure.Transform.Position = scene.MainCamera.Transform.Position + new Vector3(4, -3, 0);
        scene.Frames(1);

        Vector3 toEye = Vector3.Normalize(scene.MainCamera.Transform.Position - figure.Transform.Position);
        Assert.True(Vector3.Dot(figure.Transform.Forward, toEye) > 0.9999f, $"faces {figure.Transform.Forward}, not {toEye}");
    }

    [Fact]
    public void ATracerWaitsHiddenUntilItHasADestinationThenFliesThereAndEnds()
    {
        using var scene = GameScene.Sky(frozen: true);
        var tracer = GameObject.Instantiate(EffectTemplates.Tracer, On(0.5f, 0.5f), Quaternion.Identity)!;
        var projectile = tracer.GetComponent<Projectile>()!;
        var line = tracer.GetComponent<LineRenderer>()!;
        // A whole second without a destination: the tracer must neither move, show its line nor
        // end by itself.
        scene.Seconds(1);
        Assert.False(line.Enabled);
        Assert.Equal(On(0.5f, 0.5f), tracer.Transform.Position);

        var target = On(0.5f, 9.5f);
        projectile.ShootTowards(target);
        scene.Frames(2);
        Assert.True(line.Enabled);
        // The way leads from z 0.5 to 9.5. After two frames the tracer must have left the start
        // but not yet arrived, so it flies and does not jump.
        Assert.InRange(tracer.Transform.Position.Z, 1.5f, 9.4f);
        Assert.True(Vector3.Distance(tracer.Transform.Forward, Vector3.UnitZ) < 1e-3f);

        scene.Seconds(0.2f);
        Assert.True(tracer.IsDestroyed);
    }

    [Fact]
    public void HoldingZPlaysTheFiguresDefaultClip()
    {
        using var scene = GameScene.Sky(frozen: true);
        var dummy = MobTemplates.CreateDummy(On(0.5f, 5.5f), Quaternion.Identity);
        var clips = dummy.Model!.GetComponent<Animation>()!;
        // The clip must not be playing before the key is held, or the last check would prove
        // nothing.
        scene.Frames(1);
        Assert.False(clips.IsPlaying());

        scene.Hold(Key.Z);
        scene.Frames(2);

        Assert.True(clips.IsPlaying(clips.DefaultClip!));
    }
}
