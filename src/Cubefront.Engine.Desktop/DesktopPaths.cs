namespace Cubefront.Engine.Desktop;

/// <summary>The desktop's folders: saves under the XDG data folder, preferences under the XDG config folder, assets beside the executable.</summary>
public static class DesktopPaths
{
    private const string AppFolder = "Cubefront";

    public static EngineSettings Defaults() => Defaults(
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        AppContext.BaseDirectory);

    internal static EngineSettings Defaults(Func<string, string?> variable, string home, string baseDirectory)
    {
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        return new EngineSettings
        {
            PersistentDataPath = Path.Combine(XdgFolder(variable("XDG_DATA_HOME"), home, ".local/share"), AppFolder),
            ConfigPath = Path.Combine(XdgFolder(variable("XDG_CONFIG_HOME"), home, ".config"), AppFolder),
            AssetsPath = Path.Combine(baseDirectory, "assets"),
        };
    }

    // The XDG rules ignore a relative path in the variable.
    private static string XdgFolder(string? value, string home, string fallbackUnderHome) =>
        !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine(home, fallbackUnderHome);
}
