namespace Cubefront.Engine;

/// <summary>Scene changes: a load takes effect at the end of the frame.</summary>
public static class SceneLoader
{
    /// <summary>Whether an engine runs on this thread; tools that use game types without one check it.</summary>
    public static bool HasEngine => EngineContext.Current is not null;

    public static string ActiveScene => EngineContext.RequireCurrent().ActiveScene;

    public static void Load(string name) => EngineContext.RequireCurrent().PendingScene = name;

    public static bool Exists(string name) => EngineContext.RequireCurrent().Scenes.Contains(name);

    /// <summary>Ends the application after this frame.</summary>
    public static void Quit() => EngineContext.RequireCurrent().QuitRequested = true;
}
