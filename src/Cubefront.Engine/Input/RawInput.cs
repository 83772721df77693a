using System.Numerics;
using System.Text;

namespace Cubefront.Engine.Hosting;

/// <summary>
/// The device state a backend reports each frame. Positions are screen pixels with the origin
/// at the bottom left and y up. The engine derives key edges, touches and the UI pointer from it.
/// </summary>
public sealed class RawInput
{
    public const int MouseButtonCount = 3;

    private readonly bool[] heldKeys = new bool[Enum.GetValues<Key>().Length];

    public Vector2 MousePosition { get; set; }

    /// <summary>Mouse motion since the last poll (raw motion while the cursor is locked).</summary>
    public Vector2 MouseDelta { get; set; }

    /// <summary>Left, right and middle button held.</summary>
    public bool[] MouseButtons { get; } = new bool[MouseButtonCount];

    /// <summary>Characters typed since the last poll, for text fields.</summary>
    public StringBuilder TypedText { get; } = new();

    /// <summary>Touches reported by the device itself; when any are present they replace the mouse's.</summary>
    public List<Touch> DeviceTouches { get; } = new();

    public bool IsHeld(Key key) => heldKeys[(int)key];

    public void SetHeld(Key key, bool held) => heldKeys[(int)key] = held;

    internal int KeyCount => heldKeys.Length;

    internal bool IsHeld(int key) => heldKeys[key];
}
