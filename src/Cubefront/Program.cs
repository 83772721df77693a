using System.Globalization;
using Cubefront.Engine;
using Cubefront.Engine.Desktop;
using Cubefront.Game.Scenes;

namespace Cubefront;

public static class Program
{
    /// <summary>Name of the log file in the data folder; the previous run's log is kept beside it.</summary>
    public const string LogFileName = "Cubefront.log";

    public static int Main(string[] args)
    {
        // Every thread of the game (the frames, the network threads, the log) writes numbers the
        // same way whatever the desktop's language: names, log lines and files are read back.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        var settings = AppPaths.DesktopDefaults();
        OpenLog(settings.PersistentDataPath);
        string? map = TakeMapArgument(ref args);
        var options = DesktopOptions.Parse(args);
        using var host = new DesktopHost(settings, options);
        GameScenes.Register(host.Scenes);
        if (map is not null) GameSceneBuilder.ChooseSingleplayerMap(map);
        string defaultScene = map is null ? GameScenes.Splash : GameScenes.Game;
        return host.Run(options.Scene ?? defaultScene, GameScenes.Splash);
    }

    /// <summary>
    /// Development switch "--map NAME": plays that map in single player (the game scene starts
    /// unless "--scene" names another). The pair is removed from the arguments.
    /// </summary>
    private static string? TakeMapArgument(ref string[] args)
    {
        int at = Array.IndexOf(args, "--map");
        if (at < 0 || at + 1 >= args.Length) return null;
        string map = args[at + 1];
        args = [.. args[..at], .. args[(at + 2)..]];
        return map;
    }

    private static void OpenLog(string folder)
    {
        string path = Path.Combine(folder, LogFileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The host reports the folder when it starts (once); the log then goes to the console only.
            return;
        }
        try
        {
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, "Cubefront-previous.log"), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The previous log could not be kept: {e.Message}");
        }
        Log.OpenFile(path);
    }
}
