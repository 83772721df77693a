namespace Cubefront.Engine;

/// <summary>
/// Named clips on an object, advanced on game time each frame. Playing a clip stops the others;
/// a clip played with wrap mode Once stops at its end holding its last pose, one with Loop
/// starts over.
/// </summary>
public sealed class Animation : Behaviour
{
    private readonly List<AnimationState> states = new();

    /// <summary>The clip that <see cref="Play()"/> plays; the first added unless set.</summary>
    public string? DefaultClip { get; set; }

    public bool PlayAutomatically { get; set; }

    /// <summary>Sets the wrap mode of every clip.</summary>
    public WrapMode WrapMode
    {
        set
        {
            foreach (var state in states) state.WrapMode = value;
        }
    }

    public IReadOnlyList<AnimationState> States => states;

    /// <summary>The state of a clip by name; null (logged) when there is none.</summary>
    public AnimationState? this[string name] => Find(name, log: true);

    /// <summary>Adds a clip under its own name or <paramref name="name"/>, replacing one of that name.</summary>
    public void AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        states.RemoveAll(s => s.Name == name);
        states.Add(new AnimationState(name, clip));
        DefaultClip ??= name;
    }

    public AnimationClip? GetClip(string name) => Find(name, log: false)?.Clip;

    public bool IsPlaying()
    {
        foreach (var state in states)
            if (state.IsPlaying) return true;
        return false;
    }

    public bool IsPlaying(string name) => Find(name, log: false)?.IsPlaying ?? false;

    /// <summary>Plays the default clip.</summary>
    public bool Play() => DefaultClip is { } name && Play(name);

    /// <summary>Plays a clip from the start, or carries on if it is already playing; stops the others.</summary>
    public bool Play(string name)
    {
        var state = Find(name, log: true);
        if (state is null) return false;
        foreach (var other in states)
            if (other != state) other.IsPlaying = false;
        if (!state.IsPlaying)
        {
            state.Time = 0;
            state.IsPlaying = true;
            state.Apply(Transform, 0);
        }
        return true;
    }

    /// <summary>Stops every clip where it is and rewinds it.</summary>
    public void Stop()
    {
        foreach (var state in states)
        {
            state.IsPlaying = false;
            state.Time = 0;
        }
    }

    public void Stop(string name)
    {
        if (Find(name, log: false) is { } state)
        {
            state.IsPlaying = false;
            state.Time = 0;
        }
    }

    /// <summary>Poses the object as the clip is at <paramref name="time"/>, without playing it.</summary>
    public void Sample(string name, float time)
    {
        if (Find(name, log: true) is { } state) state.Apply(Transform, Wrapped(state, time));
    }

    protected internal override void Start()
    {
        if (PlayAutomatically) Play();
    }

    protected internal override void Update() => Advance(Time.DeltaTime);

    /// <summary>Moves the playing clips on by <paramref name="seconds"/> and poses the object.</summary>
    internal void Advance(float seconds)
    {
        foreach (var state in states)
        {
            if (!state.IsPlaying) continue;
            state.Time += seconds * state.Speed;
            if (state.WrapMode == WrapMode.Once && state.Time >= state.Length)
            {
                state.Apply(Transform, state.Length);
                state.IsPlaying = false;
                state.Time = 0;
                continue;
            }
            state.Apply(Transform, Wrapped(state, state.Time));
        }
    }

    private static float Wrapped(AnimationState state, float time) =>
        state.WrapMode == WrapMode.Loop && state.Length > 0 ? Mathf.Repeat(time, state.Length) : Math.Clamp(time, 0f, state.Length);

    private AnimationState? Find(string name, bool log)
    {
        foreach (var state in states)
            if (state.Name == name) return state;
        if (log) Log.Warning($"{this}: no animation clip \"{name}\"");
        return null;
    }
}
