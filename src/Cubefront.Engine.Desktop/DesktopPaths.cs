namespace Cubefront.Engine.Desktop;

/// <summary>The desktop's folders: saves under the XDG data folder, preferences under the XDG config folder, assets beside the executable.</summary>
public static class DesktopPaths
{
    private const string AppFolder = "Cubefront";

    public static EngineSettings Defaults() => new()
    {
        PersistentDataPath = Path.Combine(XdgFolder("XDG_DATA_HOME", ".local/share"), AppFolder),
        ConfigPath = Path.Combine(XdgFolder("XDG_CONFIG_HOME", ".config"), AppFolder),
        AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
    };

    private static string XdgFolder(string variable, string fallbackUnderHome)
    {
        // The XDG rules ignore a relative path in the variable.
        string? value = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value)) return value;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        return Path.Combine(home, fallbackUnderHome);
    }
}
