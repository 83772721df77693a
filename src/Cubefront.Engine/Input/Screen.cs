namespace Cubefront.Engine;

/// <summary>The window's drawing surface in pixels.</summary>
public static class Screen
{
    public static int Width => EngineContext.RequireCurrent().Input.ScreenWidth;

    public static int Height => EngineContext.RequireCurrent().Input.ScreenHeight;
}
