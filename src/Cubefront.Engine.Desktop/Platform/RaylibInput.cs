using System.Numerics;
using System.Text;
using Cubefront.Engine.Hosting;
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// Reads the keyboard and mouse each frame. Positions become the engine's pixels from the bottom
/// left; while the cursor is locked the mouse reports raw motion only. A development
/// <see cref="Script"/> adds its input on the frames it names, as if the devices reported it.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private readonly RaylibWindow window;
    private int polls;

    public RaylibInput(RaylibWindow window) => this.window = window;

    /// <summary>Scripted input by frame number; the engine polls once per frame, so poll N is frame N.</summary>
    public InputScript Script { get; set; } = InputScript.Empty;

    /// <summary>While it is up, the advert card takes the input instead of the game.</summary>
    public AdCard? AdCard { get; set; }

    /// <summary>A desktop has no touch screen; the development switch "--touch-controls" says it has.</summary>
    public bool HasTouchScreen { get; set; }

    public void Poll(RawInput input)
    {
        foreach (var (key, _) in KeyMap.Pairs)
            input.SetHeld(key, false);
        foreach (var (key, device) in KeyMap.Pairs)
            if (Raylib.IsKeyDown(device))
                input.SetHeld(key, true);

        input.MouseButtons[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.MouseButtons[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        input.MouseButtons[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);

        int height = Raylib.GetScreenHeight();
        var position = Raylib.GetMousePosition();
        input.MousePosition = new Vector2(position.X, height - position.Y);
        var delta = Raylib.GetMouseDelta();
        // The first motion after capturing the cursor is the jump to the capture point, not a look;
        // and motion of a free cursor is no look either, even in a frame in which the game asks
        // for the capture (the window captures it only at the end of that frame).
        bool jumped = window.TakeCursorJustChanged();
        input.MouseDelta = jumped || !window.CursorCaptured ? Vector2.Zero : new Vector2(delta.X, -delta.Y);

        AppendTypedText(input.TypedText);
        Script.Apply(++polls, input);
        AdCard?.TakeInput(input, Raylib.GetScreenWidth(), height);
    }

    private static void AppendTypedText(StringBuilder text)
    {
        for (int codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (codepoint < 0x20 || codepoint > 0x10FFFF || codepoint is >= 0xD800 and <= 0xDFFF) continue;
            if (codepoint < 0x10000) text.Append((char)codepoint);
            else text.Append(char.ConvertFromUtf32(codepoint));
        }
    }
}
