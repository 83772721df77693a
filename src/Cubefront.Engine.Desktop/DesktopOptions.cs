using System.Globalization;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// Command-line options of the desktop game, for development and test runs:
/// <code>
/// --scene NAME        start that scene
/// --map NAME          play that map in single player (read by the executable)
/// --frames N          end after frame N
/// --screenshot FILE   write frame N to a PNG (frame 1 without --frames)
/// --seed N            seed the game's random draws (the spawn point) before the first frame
/// --input SCRIPT      scripted input by frame, e.g. "60-90:look=0,-12;100-160:MouseLeft;30:Key.E"
/// --input-file FILE   the same from a file, one entry a line ("#" comments); see InputScript
/// --window WxH        the window's starting size in pixels, e.g. 1024x768
/// --record FOLDER     write every frame the game marks for capture to FOLDER/frame-NNNN.png
/// --record-fps N      captured frames are 1/N s of game time each (10 unless given)
/// --touch-controls    report a touch screen, so the on-screen touch controls are drawn
/// </code>
/// </summary>
public sealed record DesktopOptions
{
    /// <summary>The scene to start in place of the default one.</summary>
    public string? Scene { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where the last frame is written when <see cref="Frames"/> is given.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The seed of <see cref="Rand"/> on the game thread; null leaves the draws unseeded.</summary>
    public int? Seed { get; init; }

    /// <summary>The window's starting size; null keeps 1280 × 720.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Where captured frames are written; null records nothing.</summary>
    public string? RecordFolder { get; init; }

    public int RecordFramesPerSecond { get; init; } = 10;

    /// <summary>Report a touch screen: the on-screen touch controls are drawn as on a tablet.</summary>
    public bool TouchControls { get; init; }

    /// <summary>Input added to the devices' by frame number.</summary>
    public InputScript Input { get; init; } = InputScript.Empty;

    /// <summary>Reads the options; an unknown or malformed argument is logged and skipped.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (arg)
            {
                case "--scene" when value is not null:
                    options = options with { Scene = value };
                    i++;
                    break;
                case "--frames" when value is not null:
                    if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames > 0)
                        options = options with { Frames = frames };
                    else
                        Log.Warning($"--frames needs a positive whole number, not \"{value}\"; ignored");
                    i++;
                    break;
                case "--screenshot" when value is not null:
                    options = options with { ScreenshotPath = value };
                    i++;
                    break;
                case "--seed" when value is not null:
                    if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        options = options with { Seed = seed };
                    else
                        Log.Warning($"--seed needs a whole number, not \"{value}\"; ignored");
                    i++;
                    break;
                case "--input" when value is not null:
                    options = options with { Input = options.Input.Then(InputScript.Parse(value)) };
                    i++;
                    break;
                case "--input-file" when value is not null:
                    options = options with { Input = options.Input.Then(ReadScript(value)) };
                    i++;
                    break;
                case "--window" when value is not null:
                    if (ParseSize(value) is { } size)
                        options = options with { WindowSize = size };
                    else
                        Log.Warning($"--window needs a size such as 1024x768, not \"{value}\"; ignored");
                    i++;
                    break;
                case "--record" when value is not null:
                    options = options with { RecordFolder = value };
                    i++;
                    break;
                case "--record-fps" when value is not null:
                    if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int fps) && fps is > 0 and <= 120)
                        options = options with { RecordFramesPerSecond = fps };
                    else
                        Log.Warning($"--record-fps needs a whole number from 1 to 120, not \"{value}\"; ignored");
                    i++;
                    break;
                case "--touch-controls":
                    options = options with { TouchControls = true };
                    break;
                default:
                    Log.Warning($"Unknown or incomplete argument \"{arg}\"; ignored");
                    break;
            }
        }
        if (options.ScreenshotPath is not null && options.Frames is null)
        {
            Log.Warning("--screenshot without --frames: the screenshot is taken after frame 1");
            options = options with { Frames = 1 };
        }
        return options;
    }

    private static (int, int)? ParseSize(string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            && width is >= 320 and <= 7680 && height is >= 240 and <= 4320)
            return (width, height);
        return null;
    }

    private static InputScript ReadScript(string path)
    {
        try
        {
            return InputScript.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"--input-file \"{path}\" could not be read ({e.Message}); ignored");
            return InputScript.Empty;
        }
    }
}
