namespace Cubefront.Engine;

/// <summary>
/// Plays a <see cref="VideoClip"/> into <see cref="Texture"/>, frame by frame on game time, and
/// its sound track through the audio source set for track 0. <see cref="Prepare"/> reads the
/// clip's files; the next frame decodes them (a few tens of milliseconds for a short clip, once,
/// so that preparing takes the same frames in every host) and <see cref="IsPrepared"/> turns true. A clip plays once: when its last frame has had its time the player stops and the
/// texture keeps that frame.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    private readonly AudioSource?[] targets = new AudioSource?[1];
    private readonly bool[] tracksEnabled = [true];
    private Func<DecodedClip>? preparing;
    private DecodedClip? clip;
    private bool playWhenPrepared;
    private float frameTime;

    /// <summary>Prepares and plays the clip as soon as the object wakes.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public VideoSource Source { get; set; } = VideoSource.VideoClip;

    public VideoAudioOutputMode AudioOutputMode { get; set; } = VideoAudioOutputMode.AudioSource;

    public VideoClip? Clip { get; set; }

    public bool IsPrepared => clip is not null;

    public bool IsPlaying { get; private set; }

    /// <summary>The picture of the current frame; made when the clip is prepared.</summary>
    public Texture2D? Texture { get; private set; }

    /// <summary>The index of the frame shown now.</summary>
    public int Frame { get; private set; }

    public int FrameCount => clip?.Frames.Length ?? 0;

    /// <summary>Seconds of the whole clip, once prepared.</summary>
    public float Length => clip?.Length ?? 0f;

    public void EnableAudioTrack(ushort track, bool enabled)
    {
        if (track < tracksEnabled.Length) tracksEnabled[track] = enabled;
    }

    public void SetTargetAudioSource(ushort track, AudioSource? source)
    {
        if (track < targets.Length) targets[track] = source;
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    /// <summary>Starts reading and decoding the clip; a second call while it prepares does nothing.</summary>
    public void Prepare()
    {
        if (preparing is not null || clip is not null) return;
        if (Clip is not { } source)
        {
            Log.Warning($"{this}: Prepare with no clip");
            return;
        }
        byte[]? frames = Assets.LoadBytes(source.AssetPath, VideoClip.FramesExtension);
        if (frames is null) return;
        byte[]? sound = Assets.Exists(source.AssetPath, VideoClip.SoundExtension)
            ? Assets.LoadBytes(source.AssetPath, VideoClip.SoundExtension)
            : null;
        string name = source.AssetPath;
        preparing = () => ClipDecoder.Decode(name, frames, sound);
    }

    /// <summary>Plays from the start; an unprepared clip is prepared first and plays once it is.</summary>
    public void Play()
    {
        if (clip is null)
        {
            playWhenPrepared = true;
            Prepare();
            return;
        }
        IsPlaying = true;
        Frame = 0;
        frameTime = 0;
        ShowFrame(0);
    }

    public void Stop()
    {
        IsPlaying = false;
        playWhenPrepared = false;
    }

    protected internal override void Update()
    {
        if (preparing is { } decode) FinishPreparing(decode);
        if (!IsPlaying || clip is null) return;
        frameTime += Time.DeltaTime;
        int frame = Frame;
        while (frameTime >= clip.Durations[frame])
        {
            frameTime -= clip.Durations[frame];
            if (frame + 1 >= clip.Frames.Length)
            {
                // The end: the last frame stays up.
                IsPlaying = false;
                break;
            }
            frame++;
        }
        if (frame != Frame) ShowFrame(frame);
    }

    private void FinishPreparing(Func<DecodedClip> decode)
    {
        preparing = null;
        try
        {
            clip = decode();
        }
        catch (InvalidDataException e)
        {
            // It stays unprepared; whoever waits for it waits on.
            Log.Error($"{this}: {Clip} could not be decoded: {e.Message}");
            return;
        }
        Texture = new Texture2D(clip.Width, clip.Height)
        {
            Name = Clip!.AssetPath,
            FilterMode = FilterMode.Bilinear,
            WrapMode = TextureWrapMode.Clamp,
        };
        ShowFrame(0);
        if (AudioOutputMode == VideoAudioOutputMode.AudioSource && tracksEnabled[0] && targets[0] is { } target && clip.Sound is not null)
            target.Clip = clip.Sound;
        if (playWhenPrepared)
        {
            playWhenPrepared = false;
            Play();
        }
    }

    private void ShowFrame(int frame)
    {
        if (clip is null || Texture is null) return;
        Frame = frame;
        Texture.SetPixels(clip.Frames[frame]);
        Texture.Apply();
    }
}
