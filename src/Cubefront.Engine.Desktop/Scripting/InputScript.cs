using System.Globalization;
using System.Numerics;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// Input by frame number for repeatable runs, merged into what the devices report so the engine
/// sees it as real input. Entries are separated by ";" or line breaks, "#" starts a comment:
/// <code>
/// 60-90:look=0,-12      frames 60 to 90: 0 px right, 12 px down of mouse motion each frame
/// 100-160:MouseLeft     hold the left button (MouseRight, MouseMiddle)
/// 30:Key.E              hold E on frame 30 only (any name of the engine's Key)
/// 10-40:Key.W+MouseLeft several inputs on the same frames
/// 50-51:pointer=640,360 the pointer at x 640, y 360 (pixels from the bottom left), to click a widget
/// </code>
/// Look motion is in the engine's screen pixels, y up. A malformed entry is logged and skipped.
/// </summary>
public sealed class InputScript
{
    private readonly InputStep[] steps;

    private InputScript(InputStep[] steps) => this.steps = steps;

    public static InputScript Empty { get; } = new([]);

    public IReadOnlyList<InputStep> Steps => steps;

    /// <summary>This script's steps followed by <paramref name="other"/>'s.</summary>
    public InputScript Then(InputScript other) => new([.. steps, .. other.steps]);

    /// <summary>Adds the steps that cover <paramref name="frame"/> to the device state of that frame.</summary>
    public void Apply(int frame, RawInput input)
    {
        foreach (ref readonly InputStep step in steps.AsSpan())
        {
            if (!step.Covers(frame)) continue;
            switch (step.Kind)
            {
                case InputStepKind.Look:
                    input.MouseDelta += step.Look;
                    break;
                case InputStepKind.MouseButton:
                    input.MouseButtons[step.MouseButton] = true;
                    break;
                case InputStepKind.Key:
                    input.SetHeld(step.Key, true);
                    break;
                case InputStepKind.Pointer:
                    input.MousePosition = step.Look;
                    break;
            }
        }
    }

    public static InputScript Parse(string text)
    {
        var steps = new List<InputStep>();
        foreach (string rawLine in text.Split('\n'))
        {
            int comment = rawLine.IndexOf('#');
            string line = comment >= 0 ? rawLine[..comment] : rawLine;
            foreach (string rawEntry in line.Split(';'))
            {
                // No name holds a space, so spacing is dropped wherever it was put.
                string entry = string.Concat(rawEntry.Where(c => !char.IsWhiteSpace(c)));
                if (entry.Length == 0) continue;
                if (!TryParseEntry(entry, steps, out string? problem))
                    Log.Warning($"Input script entry \"{rawEntry.Trim()}\" ignored: {problem}");
            }
        }
        return new InputScript(steps.ToArray());
    }

    private static bool TryParseEntry(string entry, List<InputStep> steps, out string? problem)
    {
        int colon = entry.IndexOf(':');
        if (colon < 0)
        {
            problem = "expected FRAMES:INPUT";
            return false;
        }
        if (!TryParseFrames(entry[..colon].Trim(), out int first, out int last))
        {
            problem = "frames are N or N-M, counted from 1, with M not before N";
            return false;
        }
        var parsed = new List<InputStep>();
        foreach (string rawInput in entry[(colon + 1)..].Split('+'))
        {
            string input = rawInput.Trim();
            if (!TryParseInput(input, first, last, out InputStep step))
            {
                problem = $"\"{input}\" is not look=DX,DY, pointer=X,Y, MouseLeft, MouseRight, MouseMiddle or Key.NAME";
                return false;
            }
            parsed.Add(step);
        }
        steps.AddRange(parsed);
        problem = null;
        return true;
    }

    private static bool TryParseFrames(string text, out int first, out int last)
    {
        int dash = text.IndexOf('-');
        bool ok = dash < 0
            ? TryParseFrame(text, out first) & TryParseFrame(text, out last)
            : TryParseFrame(text[..dash], out first) & TryParseFrame(text[(dash + 1)..], out last);
        return ok && last >= first;
    }

    private static bool TryParseFrame(string text, out int frame) =>
        int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out frame) && frame >= 1;

    private static bool TryParseInput(string text, int first, int last, out InputStep step)
    {
        step = default;
        switch (text)
        {
            case "MouseLeft":
                step = new InputStep(first, last, InputStepKind.MouseButton, MouseButton: 0);
                return true;
            case "MouseRight":
                step = new InputStep(first, last, InputStepKind.MouseButton, MouseButton: 1);
                return true;
            case "MouseMiddle":
                step = new InputStep(first, last, InputStepKind.MouseButton, MouseButton: 2);
                return true;
        }
        if (text.StartsWith("look=", StringComparison.Ordinal))
        {
            string[] parts = text["look=".Length..].Split(',');
            if (parts.Length != 2 || !TryParsePixels(parts[0], out float dx) || !TryParsePixels(parts[1], out float dy))
                return false;
            step = new InputStep(first, last, InputStepKind.Look, Look: new Vector2(dx, dy));
            return true;
        }
        if (text.StartsWith("pointer=", StringComparison.Ordinal))
        {
            string[] parts = text["pointer=".Length..].Split(',');
            if (parts.Length != 2 || !TryParsePixels(parts[0], out float x) || !TryParsePixels(parts[1], out float y))
                return false;
            step = new InputStep(first, last, InputStepKind.Pointer, Look: new Vector2(x, y));
            return true;
        }
        if (text.StartsWith("Key.", StringComparison.Ordinal))
        {
            string name = text["Key.".Length..];
            // Enum parsing would also take numbers and comma lists; only a real key name counts.
            if (!Enum.GetNames<Key>().Contains(name) || name == nameof(Key.None)) return false;
            step = new InputStep(first, last, InputStepKind.Key, Key: Enum.Parse<Key>(name));
            return true;
        }
        return false;
    }

    private static bool TryParsePixels(string text, out float pixels) =>
        float.TryParse(text.Trim(), NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out pixels)
        && float.IsFinite(pixels);
}
