using System.Numerics;

namespace Cubefront.Engine.Hosting;

/// <summary>
/// The headless host's input device: tests press keys, move the mouse and touch the screen, and
/// the state is reported through the same poll as a real device's.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private static readonly Key[] allKeys = Enum.GetValues<Key>();

    private readonly HashSet<Key> held = new();
    private readonly bool[] mouseButtons = new bool[RawInput.MouseButtonCount];
    private readonly List<Touch> pendingTouches = new();
    private Vector2 mousePosition;
    private Vector2 pendingDelta;
    private string pendingText = "";

    /// <summary>What the device reports about a touch screen; none unless a test says so.</summary>
    public bool HasTouchScreen { get; set; }

    public void Press(Key key) => held.Add(key);

    public void Release(Key key) => held.Remove(key);

    public void ReleaseAll()
    {
        held.Clear();
        Array.Clear(mouseButtons);
    }

    public void MoveMouse(Vector2 position) => mousePosition = position;

    /// <summary>Raw mouse motion for the next poll (the look while the cursor is locked).</summary>
    public void AddMouseMotion(Vector2 delta) => pendingDelta += delta;

    public void SetMouseButton(int button, bool down) => mouseButtons[button] = down;

    /// <summary>A touch reported for the next frame only.</summary>
    public void Touch(Touch touch) => pendingTouches.Add(touch);

    public void Type(string text) => pendingText += text;

    public void Poll(RawInput input)
    {
        foreach (var key in allKeys)
            input.SetHeld(key, held.Contains(key));
        for (int b = 0; b < mouseButtons.Length; b++)
            input.MouseButtons[b] = mouseButtons[b];
        input.MousePosition = mousePosition;
        input.MouseDelta = pendingDelta;
        input.TypedText.Append(pendingText);
        input.DeviceTouches.AddRange(pendingTouches);
        pendingDelta = Vector2.Zero;
        pendingText = "";
        pendingTouches.Clear();
    }
}
