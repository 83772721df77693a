using Cubefront.Engine.Hosting;
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

/// <summary>The game window: its size, minimised state, close request and the mouse capture.</summary>
internal sealed class RaylibWindow : IWindow
{
    public const string Title = "Cubefront";
    public const int StartWidth = 1280;
    public const int StartHeight = 720;

    private bool cursorJustChanged;
    private bool cursorLocked;
    private bool cursorVisible = true;
    private bool cursorHeldFree;

    public void Open(int width = StartWidth, int height = StartHeight)
    {
        if (DisplayProbe.Problem() is { } problem) throw new InvalidOperationException(problem);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is the display reachable?)");
        Raylib.SetWindowMinSize(320, 240);
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public bool IsMinimized => Raylib.IsWindowMinimized();

    public bool CloseRequested => Raylib.WindowShouldClose();

    public void SetCursor(bool locked, bool visible)
    {
        cursorLocked = locked;
        cursorVisible = visible;
        if (!cursorHeldFree) ApplyCursor(locked, visible);
    }

    /// <summary>Frees the cursor for an overlay (the advert card) whatever the game asks, and gives the game's choice back after.</summary>
    public void HoldCursorFree(bool hold)
    {
        if (hold == cursorHeldFree) return;
        cursorHeldFree = hold;
        if (hold) ApplyCursor(false, true);
        else ApplyCursor(cursorLocked, cursorVisible);
    }

    private void ApplyCursor(bool locked, bool visible)
    {
        if (locked)
            Raylib.DisableCursor();
        else
        {
            Raylib.EnableCursor();
            if (!visible) Raylib.HideCursor();
        }
        cursorJustChanged = true;
    }

    /// <summary>Whether the window holds the mouse captured now (what the game asked for, unless an overlay holds it free).</summary>
    public bool CursorCaptured => cursorLocked && !cursorHeldFree;

    /// <summary>True once after the cursor was captured or freed.</summary>
    public bool TakeCursorJustChanged()
    {
        bool changed = cursorJustChanged;
        cursorJustChanged = false;
        return changed;
    }

    public void Close() => Raylib.CloseWindow();
}
