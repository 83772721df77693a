using System.Numerics;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine;

/// <summary>
/// One engine's input for the current frame, derived from the backend's raw state: keys that went
/// down or up, the mouse, and the touches that the mouse stands in for.
/// </summary>
internal sealed class InputState
{
    private readonly RawInput raw = new();
    private readonly bool[] held;
    private readonly bool[] down;
    private readonly bool[] up;
    private readonly bool[] mouseHeld = new bool[RawInput.MouseButtonCount];
    private readonly bool[] mouseDown = new bool[RawInput.MouseButtonCount];
    private readonly bool[] mouseUp = new bool[RawInput.MouseButtonCount];
    private readonly List<Touch> touches = new();
    private Vector2 lastTouchPosition;
    private bool mouseTouchDown;

    public InputState()
    {
        int count = Enum.GetValues<Key>().Length;
        held = new bool[count];
        down = new bool[count];
        up = new bool[count];
    }

    public bool CursorLocked { get; set; }

    public bool CursorVisible { get; set; } = true;

    public bool HasTouchScreen { get; private set; }

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseDelta { get; private set; }

    public string TypedText { get; private set; } = "";

    public IReadOnlyList<Touch> Touches => touches;

    public bool GetKey(Key key) => held[(int)key];

    public bool GetKeyDown(Key key) => down[(int)key];

    public bool GetKeyUp(Key key) => up[(int)key];

    public bool AnyKeyDown
    {
        get
        {
            for (int i = 1; i < down.Length; i++)
                if (down[i]) return true;
            return mouseDown[0] || mouseDown[1] || mouseDown[2];
        }
    }

    public bool GetMouseButton(int button) => (uint)button < mouseHeld.Length && mouseHeld[button];

    public bool GetMouseButtonDown(int button) => (uint)button < mouseDown.Length && mouseDown[button];

    public bool GetMouseButtonUp(int button) => (uint)button < mouseUp.Length && mouseUp[button];

    /// <summary>Step 1 of the frame: reads the device and derives this frame's edges and touches.</summary>
    public void Poll(IInputSource source, IWindow window)
    {
        raw.MouseDelta = Vector2.Zero;
        raw.TypedText.Clear();
        raw.DeviceTouches.Clear();
        source.Poll(raw);
        HasTouchScreen = source.HasTouchScreen;
        ScreenWidth = window.Width;
        ScreenHeight = window.Height;

        for (int i = 0; i < held.Length; i++)
        {
            bool now = raw.IsHeld(i);
            down[i] = now && !held[i];
            up[i] = !now && held[i];
            held[i] = now;
        }
        for (int b = 0; b < mouseHeld.Length; b++)
        {
            bool now = raw.MouseButtons[b];
            mouseDown[b] = now && !mouseHeld[b];
            mouseUp[b] = !now && mouseHeld[b];
            mouseHeld[b] = now;
        }
        MousePosition = raw.MousePosition;
        MouseDelta = raw.MouseDelta;
        TypedText = raw.TypedText.Length == 0 ? "" : raw.TypedText.ToString();
        DeriveTouches();
    }

    private void DeriveTouches()
    {
        touches.Clear();
        if (raw.DeviceTouches.Count > 0)
        {
            touches.AddRange(raw.DeviceTouches);
            return;
        }
        if (CursorLocked && mouseTouchDown)
        {
            // The cursor was captured mid-drag: the finger lifts where it was, so nothing stays held.
            touches.Add(new Touch(0, lastTouchPosition, Vector2.Zero, TouchPhase.Ended));
            mouseTouchDown = false;
            return;
        }
        // In play the mouse is no finger: its motion is the look, which the game reads as MouseDelta.
        if (CursorLocked) return;
        // With a free cursor the held left button is the finger.
        if (mouseDown[0])
        {
            touches.Add(new Touch(0, MousePosition, Vector2.Zero, TouchPhase.Began));
            mouseTouchDown = true;
        }
        else if (mouseHeld[0] && mouseTouchDown)
        {
            var delta = MousePosition - lastTouchPosition;
            touches.Add(new Touch(0, MousePosition, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        else if (mouseUp[0] && mouseTouchDown)
        {
            touches.Add(new Touch(0, MousePosition, MousePosition - lastTouchPosition, TouchPhase.Ended));
            mouseTouchDown = false;
        }
        lastTouchPosition = MousePosition;
    }
}
