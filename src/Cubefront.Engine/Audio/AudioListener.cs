namespace Cubefront.Engine;

/// <summary>The ears of the game: a pause for every sound and the master volume.</summary>
public static class AudioListener
{
    /// <summary>While set, every source holds its place and nothing sounds.</summary>
    public static bool Pause
    {
        get => EngineContext.RequireCurrent().Audio.Paused;
        set => EngineContext.RequireCurrent().Audio.Paused = value;
    }

    /// <summary>0 to 1.</summary>
    public static float Volume
    {
        get => EngineContext.RequireCurrent().Audio.Volume;
        set => EngineContext.RequireCurrent().Audio.Volume = Mathf.Clamp01(value);
    }
}
