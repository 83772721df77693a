/*
 * Plays a one-second clip on a model in a headless host and checks the pose it gives a child
 * transform. MakeAnimated builds the model and clip; a test then sets the wrap mode, runs one
 * frame, plays, and steps on. Frames last 0.1 s, so a number of frames stands for a known clip
 * time.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Animation;

public class AnimationTests
{
    // The "Gun" child slides from z = 0 to z = 1 over one second.
    private static Cubefront.Engine.Animation MakeAnimated(out Transform gun)
    {
        var model = new GameObject("Model");
        gun = new GameObject("Gun", model.Transform).Transform;
        // The track finds the child by name, so this "Gun" must match the child's name above.
        var track = new AnimationTrack("Gun", new[]
        {
            new Keyframe(0f, Vector3.Zero, Quaternion.Identity),
            new Keyframe(1f, Vector3.UnitZ, Rotation.Euler(0, 90, 0)),
        });
        var clip = new AnimationClip("fire", 1f, new[] { track });
        return model.AddComponent<Cubefront.Engine.Animation>(a => a.AddClip(clip));
    }

    [Fact]
    public void OnceEndsHoldingTheLastPose()
    {
        using var host = new HeadlessHost(frameStep: 0.1f);
        var animation = MakeAnimated(out var gun);
        animation.WrapMode = WrapMode.Once;
        host.RunFrames(1);

        Assert.True(animation.Play("fire"));
        host.RunFrames(5);
        Assert.True(animation.IsPlaying("fire"));
        // Five frames of 0.1 s reach 0.5 s, halfway between the keyframes at z = 0 and z = 1.
        Assert.Equal(0.5f, gun.LocalPosition.Z, 3);

        // Six more frames make 1.1 s, past the clip's end, so the pose must stay at the last
        // keyframe.
        host.RunFrames(6);
        Assert.False(animation.IsPlaying());
        Assert.Equal(1f, gun.LocalPosition.Z, 3);
        Assert.True(Rotation.Angle(Rotation.Euler(0, 90, 0), gun.LocalRotation) < 0.01f);
    }

    [Fact]
    public void LoopWrapsAndSampleRestoresThePose()
    {
        using var host = new HeadlessHost(frameStep: 0.1f);
        var animation = MakeAnimated(out var gun);
        animation.WrapMode = WrapMode.Loop;
        host.RunFrames(1);

        animation.Play("fire");
        // Thirteen frames make 1.3 s, which wraps to 0.3 s in a one-second clip.
        host.RunFrames(13);
        Assert.True(animation.IsPlaying("fire"));
        Assert.Equal(0.3f, gun.LocalPosition.Z, 3);

        animation.Stop();
        // No frame runs between this call and the position check, so Sample has to write the pose
        // itself, and without starting playback.
        animation.Sample("fire", 0f);
        Assert.False(animation.IsPlaying());
        Assert.Equal(Vector3.Zero, gun.LocalPosition);
        using var log = Log.Capture();
        Assert.False(animation.Play("walk"));
        Assert.True(log.Contains("walk"));
    }
}
