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
        var settings = AppPaths.DesktopDefaults();
        OpenLog(settings.PersistentDataPath);
        string? map = TakeMapArgument(ref args);
        bool bots = !TakeSwitch(ref args, "--no-bots");
        var options = DesktopOptions.Parse(args);
        using var host = new DesktopHost(settings, options);
        GameScenes.Register(host.Scenes, bots ? GameSceneOptions.Default : GameSceneOptions.WithoutBots);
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

    /// <summary>
    /// Development switch "--no-bots": the game scene has no bots, neither the map's nor the bot
    /// game's, for a quiet look at the world. The switch is removed from the arguments.
    /// </summary>
    private static bool TakeSwitch(ref string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        if (at < 0) return false;
        args = [.. args[..at], .. args[(at + 1)..]];
        return true;
    }

    private static void OpenLog(string folder)
    {
        string path = Path.Combine(folder, LogFileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, "Cubefront-previous.log"), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The previous log could not be kept: {e.Message}");
        }
        Log.OpenFile(path);
    }
}
