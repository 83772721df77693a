namespace Cubefront.Engine;

/// <summary>
/// A named motion of an object's child transforms over <see cref="Length"/> seconds, from
/// keyframe tracks, or computed by a pose function (root transform, time).
/// </summary>
public sealed class AnimationClip
{
    private readonly AnimationTrack[] tracks;
    private readonly Action<Transform, float>? pose;

    public AnimationClip(string name, float length, IEnumerable<AnimationTrack> tracks, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        Length = Math.Max(0f, length);
        this.tracks = tracks.ToArray();
        WrapMode = wrapMode;
    }

    public AnimationClip(string name, float length, Action<Transform, float> pose, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        Length = Math.Max(0f, length);
        tracks = Array.Empty<AnimationTrack>();
        this.pose = pose;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    public float Length { get; }

    /// <summary>The wrap mode a clip starts with when added to an animation.</summary>
    public WrapMode WrapMode { get; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>Poses the transforms below <paramref name="root"/> at a time; missing paths are skipped.</summary>
    internal void Apply(Transform root, float time, Transform?[] resolved)
    {
        for (int i = 0; i < tracks.Length; i++)
            if (resolved[i] is { } target)
                tracks[i].Apply(target, time);
        pose?.Invoke(root, time);
    }

    /// <summary>The transforms the tracks move, looked up once per animated object.</summary>
    internal Transform?[] Resolve(Transform root)
    {
        var found = new Transform?[tracks.Length];
        for (int i = 0; i < tracks.Length; i++)
        {
            found[i] = tracks[i].Path.Length == 0 ? root : root.Find(tracks[i].Path);
            if (found[i] is null) Log.Warning($"Clip \"{Name}\" on \"{root.GameObject.Name}\": no child \"{tracks[i].Path}\"");
        }
        return found;
    }
}
