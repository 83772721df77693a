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
}
