namespace Cubefront.Engine;

/// <summary>
/// Plays one clip. The playback position advances with game time (held while paused or while
/// the listener is paused), so a source stops by itself when its clip has played out, with or
/// without a sound device. The desktop backend mirrors the frame's voices onto the device;
/// <see cref="PlayCount"/> tells it when a clip was started again.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private bool tracked;

    public AudioClip? Clip { get; set; }

    /// <summary>Starts the clip when the object wakes (off unless set).</summary>
    public bool PlayOnAwake { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = Mathf.Clamp01(value);
    }

    private float volume = 1f;

    public bool Mute { get; set; }

    /// <summary>Within this many blocks of the listener (the main camera) the source sounds at its full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>
    /// Beyond this many blocks of the listener the source is silent; between the two distances
    /// it fades linearly. 0, as by default, sounds alike everywhere (the player's own sounds).
    /// </summary>
    public float MaxDistance { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    /// <summary>Bumped by every <see cref="Play"/>, so a restart of a playing clip is seen.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The loudness the backend plays at: volume, mute, the listener's volume and its distance together.</summary>
    public float EffectiveVolume => Mute ? 0f : Volume * Context.Audio.Volume * DistanceFactor();

    /// <summary>1 up to <see cref="MinDistance"/> from the main camera, falling to 0 at <see cref="MaxDistance"/>.</summary>
    private float DistanceFactor()
    {
        if (MaxDistance <= 0 || Camera.FindMain(Context) is not { } ears) return 1f;
        float distance = System.Numerics.Vector3.Distance(Transform.Position, ears.Transform.Position);
        if (distance <= MinDistance) return 1f;
        return Mathf.Clamp01(1f - (distance - MinDistance) / MathF.Max(1e-3f, MaxDistance - MinDistance));
    }

    /// <summary>Whether sound comes out now: playing, not paused, not held by the listener's pause.</summary>
    public bool IsAudible => IsPlaying && !IsPaused && !Context.Audio.Paused;

    internal override void OnAwake()
    {
        base.OnAwake();
        if (tracked) return;
        tracked = true;
        GameObject.Context.Tracked<AudioSource>().Add(this);
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    /// <summary>Starts the clip from the beginning (from the pause point after <see cref="Pause"/>, use <see cref="UnPause"/>).</summary>
    public void Play()
    {
        if (Clip is null)
        {
            Log.Warning($"{this}: Play with no clip");
            return;
        }
        if (!GameObject.ActiveInHierarchy || !Enabled)
        {
            Log.Warning($"{this}: cannot play while inactive or disabled");
            return;
        }
        Time = 0;
        IsPlaying = true;
        IsPaused = false;
        PlayCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Time = 0;
    }

    public void Pause()
    {
        if (IsPlaying) IsPaused = true;
    }

    public void UnPause() => IsPaused = false;

    protected internal override void Update() => Advance(Engine.Time.DeltaTime);

    internal override void OnActiveChanged(bool active)
    {
        base.OnActiveChanged(active);
        if (!active) Stop();
    }

    internal void Advance(float seconds)
    {
        if (!IsAudible || Clip is null) return;
        Time += seconds;
        float length = Clip.Length;
        if (Time < length) return;
        if (Loop && length > 0) Time %= length;
        else Stop();
    }
}
