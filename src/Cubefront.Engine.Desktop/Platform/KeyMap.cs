/*
 * Builds one fixed table, once at type initialisation, that pairs engine keys with raylib's keys.
 * RaylibInput.Poll walks it twice each frame, first releasing every listed key, then marking those
 * whose device key is down.
 */
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

/// <summary>Which physical key stands for each of the engine's keys.</summary>
public static class KeyMap
{
    private static readonly (Key Key, KeyboardKey Device)[] pairs = Build();

    /// <summary>Every engine key with its device key (the keypad's Enter counts as Return too).</summary>
    public static ReadOnlySpan<(Key Key, KeyboardKey Device)> Pairs => pairs;

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>();
        // Adding an offset works only while both enums number their letters consecutively: i = 2
        // pairs Key.A + 2 with KeyboardKey.C.
        for (int i = 0; i < 26; i++)
            list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++)
            list.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++)
            list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        // Return has two rows, so a reader must combine them: storing each row's state directly
        // would let an idle keypad Enter, coming later, undo a held main Enter. A key without a
        // row is never polled.
        list.AddRange(new (Key, KeyboardKey)[]
        {
            (Key.Space, KeyboardKey.Space),
            (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Return, KeyboardKey.Enter),
            (Key.Return, KeyboardKey.KpEnter),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Delete, KeyboardKey.Delete),
            (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt),
            (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.UpArrow, KeyboardKey.Up),
            (Key.DownArrow, KeyboardKey.Down),
            (Key.LeftArrow, KeyboardKey.Left),
            (Key.RightArrow, KeyboardKey.Right),
            (Key.Minus, KeyboardKey.Minus),
            (Key.Equals, KeyboardKey.Equal),
            (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period),
            (Key.Slash, KeyboardKey.Slash),
        });
        return list.ToArray();
    }
}
