namespace Cubefront.Engine;

/// <summary>The keyframes of one transform below the animated object, by path ("" is the object itself, "Arm/Hand" a grandchild).</summary>
public sealed class AnimationTrack
{
    public AnimationTrack(string path, IEnumerable<Keyframe> keys)
    {
        Path = path;
        Keys = keys.OrderBy(k => k.Time).ToArray();
        if (Keys.Length == 0) throw new ArgumentException($"Track \"{path}\" needs at least one keyframe.", nameof(keys));
    }

    public string Path { get; }

    public Keyframe[] Keys { get; }

    /// <summary>Applies the pose at <paramref name="time"/>: linear between keys for position, spherical for rotation.</summary>
    public void Apply(Transform target, float time)
    {
        var keys = Keys;
        if (time <= keys[0].Time || keys.Length == 1)
        {
            Set(target, keys[0]);
            return;
        }
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float span = b.Time - a.Time;
            float t = span > 0 ? (time - a.Time) / span : 1f;
            target.LocalPosition = System.Numerics.Vector3.Lerp(a.LocalPosition, b.LocalPosition, t);
            target.LocalRotation = Rotation.Slerp(a.LocalRotation, b.LocalRotation, t);
            return;
        }
        Set(target, keys[^1]);
    }

    private static void Set(Transform target, Keyframe key)
    {
        target.LocalPosition = key.LocalPosition;
        target.LocalRotation = key.LocalRotation;
    }
}
