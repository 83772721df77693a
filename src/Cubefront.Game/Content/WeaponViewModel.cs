using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Content;

/// <summary>
/// The first-person gun's frame: a "Pose" object that its "fire" clip kicks back and up and
/// returns (the clip's first pose is the rest pose); the five guns' boxes hang below the pose.
/// </summary>
public static class WeaponViewModel
{
    public const string FireClip = "fire";

    /// <summary>Seconds of one kick; short enough that the fastest weapon's cadence fits it twice.</summary>
    public const float FireLength = 0.15f;

    public static readonly Vector3 RestPosition = Vector3.Zero;

    /// <summary>Makes the model under <paramref name="parent"/> on the given layer.</summary>
    public static GameObject Create(Transform parent, int layer)
    {
        var model = new GameObject("Weapon Model", parent) { Layer = layer };
        _ = new GameObject("Pose", model.Transform) { Layer = layer };
        var animation = model.AddComponent<Animation>();
        animation.AddClip(CreateFireClip());
        return model;
    }

    public static AnimationClip CreateFireClip()
    {
        Quaternion rest = Quaternion.Identity;
        Quaternion kicked = Rotation.Euler(-8, 0, 0);
        var track = new AnimationTrack("Pose",
        [
            new Keyframe(0, RestPosition, rest),
            new Keyframe(FireLength * 0.3f, RestPosition + new Vector3(0, 0.015f, -0.07f), kicked),
            new Keyframe(FireLength, RestPosition, rest),
        ]);
        return new AnimationClip(FireClip, FireLength, [track]);
    }
}
