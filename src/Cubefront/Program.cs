using System.Globalization;
using Cubefront.Engine;
using Cubefront.Engine.Desktop;
using Cubefront.Game.Networking;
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
        string? map = TakeArgument(ref args, "--map");
        string? masterServer = TakeArgument(ref args, "--master-server");
        bool showCrafting = TakeFlag(ref args, "--show-crafting");
        bool showAdvert = TakeFlag(ref args, "--show-advert");
        bool leaveOutBots = TakeFlag(ref args, "--no-bots");
        bool drawHidden = TakeFlag(ref args, "--no-occlusion");
        bool gatherBots = TakeFlag(ref args, "--bots-in-view");
        var options = DesktopOptions.Parse(args);
        using var host = new DesktopHost(settings, options);
        GameScenes.Register(host.Scenes);
        if (masterServer is not null) UseMasterServer(masterServer);
        if (map is not null) GameSceneBuilder.ChooseSingleplayerMap(map);
        DevelopmentSwitches.Current.ShowCraftingWindows = showCrafting;
        DevelopmentSwitches.Current.ShowAdvert = showAdvert;
        DevelopmentSwitches.Current.LeaveOutBots = leaveOutBots;
        DevelopmentSwitches.Current.DrawHiddenChunks = drawHidden;
        DevelopmentSwitches.Current.GatherBotsInView = gatherBots;
        string defaultScene = map is null ? GameScenes.Splash : GameScenes.Game;
        return host.Run(options.Scene ?? defaultScene, GameScenes.Splash);
    }

    /// <summary>
    /// The value of a switch of the executable, the pair removed from the arguments: "--map NAME"
    /// plays that map in single player (the game scene starts unless "--scene" names another);
    /// "--master-server ADDRESS" is the master server the server browser asks.
    /// </summary>
    private static string? TakeArgument(ref string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        if (at < 0 || at + 1 >= args.Length) return null;
        string value = args[at + 1];
        args = [.. args[..at], .. args[(at + 2)..]];
        return value;
    }

    /// <summary>
    /// "ADDRESS" or "ADDRESS:PORT", the address a dotted IPv4 address or a host name and the port
    /// 5001 unless given; anything else is logged and the default kept.
    /// </summary>
    private static void UseMasterServer(string value)
    {
        if (!MasterServerAddress.TryParse(value, out string address, out int port))
        {
            Log.Warning($"--master-server needs an IPv4 address or a host name, with a port after \":\" if not {ServerList.MasterServerPortDefault}, " +
                        $"not \"{value}\"; the master server stays {ServerList.MASTERSERVER_IP}:{ServerList.MasterServerPort}");
            return;
        }
        ServerList.MASTERSERVER_IP = address;
        ServerList.MasterServerPort = port;
        Log.Info($"Master server: {address}:{port}");
    }

    /// <summary>
    /// Development switches "--show-crafting" (the game scene shows its crafting and inventory
    /// windows, which nothing in the game opens), "--show-advert" (a rewarded advert is asked
    /// for as soon as one is loaded), "--no-bots" (the game scene has no bots, for a quiet look
    /// at a map), "--bots-in-view" (every bot gathered in view, to measure the frame with
    /// them) and "--no-occlusion" (every chunk in view is drawn, hidden or not, to compare the
    /// picture with). The flag is removed from the arguments.
    /// </summary>
    private static bool TakeFlag(ref string[] args, string flag)
    {
        int at = Array.IndexOf(args, flag);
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
