namespace Cubefront.Engine;

/// <summary>Application-wide settings of the running engine.</summary>
public static class Application
{
    /// <summary>Keeps the game running while its window is minimised; once set, it stays set.</summary>
    public static bool RunInBackground
    {
        get => EngineContext.RequireCurrent().RunInBackground;
        set => EngineContext.RequireCurrent().RunInBackground = value;
    }

    /// <summary>
    /// For content tools: whether the frames drawn now are wanted in a recording. A host that
    /// records (the desktop's --record) writes those frames out, each one a fixed step of game time.
    /// </summary>
    public static bool CapturingFrames
    {
        get => EngineContext.RequireCurrent().CapturingFrames;
        set => EngineContext.RequireCurrent().CapturingFrames = value;
    }

    /// <summary>Ends the application after this frame.</summary>
    public static void Quit() => EngineContext.RequireCurrent().QuitRequested = true;
}
