using System.Globalization;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// Command-line options of the desktop game: <c>--scene NAME</c> starts that scene,
/// <c>--frames N</c> ends after frame N, and <c>--screenshot FILE</c> writes frame N to a PNG.
/// </summary>
public sealed record DesktopOptions
{
    /// <summary>The scene to start in place of the default one.</summary>
    public string? Scene { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where the last frame is written when <see cref="Frames"/> is given.</summary>
    public string? ScreenshotPath { get; init; }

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
}
