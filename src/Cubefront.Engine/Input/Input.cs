using System.Numerics;

namespace Cubefront.Engine;

/// <summary>Keys, mouse and touches of the current frame.</summary>
public static class Input
{
    private static InputState State => EngineContext.RequireCurrent().Input;

    /// <summary>Held this frame.</summary>
    public static bool GetKey(Key key) => State.GetKey(key);

    /// <summary>Went down this frame.</summary>
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    /// <summary>Went up this frame.</summary>
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    public static bool AnyKeyDown => State.AnyKeyDown;

    /// <summary>The device has a touch screen (a desktop has none).</summary>
    public static bool HasTouchScreen => State.HasTouchScreen;

    public static int TouchCount => State.Touches.Count;

    public static Touch GetTouch(int index) => State.Touches[index];

    public static IReadOnlyList<Touch> Touches => State.Touches;

    /// <summary>The pointer, in screen pixels from the bottom left.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>Mouse motion this frame in pixels, y up; raw motion while the cursor is locked.</summary>
    public static Vector2 MouseDelta => State.MouseDelta;

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    /// <summary>Characters typed this frame.</summary>
    public static string InputString => State.TypedText;
}
