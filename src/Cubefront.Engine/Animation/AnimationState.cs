namespace Cubefront.Engine;

/// <summary>One clip on one animation: its wrap mode, playback time and whether it plays.</summary>
public sealed class AnimationState
{
    private Transform?[]? resolved;

    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    public float Speed { get; set; } = 1f;

    public bool IsPlaying { get; internal set; }

    public float Length => Clip.Length;

    internal void Apply(Transform root, float time) => Clip.Apply(root, time, resolved ??= Clip.Resolve(root));
}
