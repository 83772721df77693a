namespace Cubefront.Engine.Hosting;

public interface IWindow
{
    /// <summary>Size of the drawing surface in pixels.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>Minimised windows pause the application.</summary>
    bool IsMinimized { get; }

    bool CloseRequested { get; }

    /// <summary>Captures the mouse for play (raw motion, hidden pointer) or frees it.</summary>
    void SetCursor(bool locked, bool visible);
}
