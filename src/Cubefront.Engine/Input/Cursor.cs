namespace Cubefront.Engine;

/// <summary>The mouse pointer: locked in play (motion turns the view), free while a window needs clicks.</summary>
public static class Cursor
{
    public static bool Locked
    {
        get => EngineContext.RequireCurrent().Input.CursorLocked;
        set => EngineContext.RequireCurrent().Input.CursorLocked = value;
    }

    public static bool Visible
    {
        get => EngineContext.RequireCurrent().Input.CursorVisible;
        set => EngineContext.RequireCurrent().Input.CursorVisible = value;
    }
}
