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
        var options = DesktopOptions.Parse(args);
        using var host = new DesktopHost(settings, options);
        GameScenes.Register(host.Scenes);
        return host.Run(options.Scene ?? GameScenes.Splash, GameScenes.Splash);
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
