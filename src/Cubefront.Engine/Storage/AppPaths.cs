namespace Cubefront.Engine;

/// <summary>The folders of the running engine: save files, configuration, packed assets.</summary>
public static class AppPaths
{
    public const string ApplicationFolder = "Cubefront";

    /// <summary>The per-user data folder where the game keeps its save files; it exists when read.</summary>
    public static string PersistentData => EngineContext.RequireCurrent().PersistentDataPath;

    /// <summary>
    /// Whether the data folder exists or could be made. When it cannot be (a read-only home, a
    /// full disk) the failure is logged once and the game runs without saving worlds there.
    /// </summary>
    public static bool PersistentDataAvailable => EngineContext.RequireCurrent().PersistentDataReady;

    /// <summary>Whether the configuration folder exists or could be made; when not, preferences last only this session.</summary>
    public static bool ConfigAvailable => EngineContext.RequireCurrent().ConfigReady;

    /// <summary>Makes both folders where they are missing, so that a host reports a problem with them at start.</summary>
    public static void Prepare()
    {
        _ = PersistentDataAvailable;
        _ = ConfigAvailable;
    }

    /// <summary>The per-user configuration folder that holds the preference file.</summary>
    public static string Config => EngineContext.RequireCurrent().Settings.ConfigPath;

    /// <summary>The folder of the packed assets.</summary>
    public static string AssetsFolder => EngineContext.RequireCurrent().Settings.AssetsPath;

    /// <summary>
    /// The desktop's folders: <c>$XDG_DATA_HOME/Cubefront</c> (else <c>~/.local/share/Cubefront</c>),
    /// <c>$XDG_CONFIG_HOME/Cubefront</c> (else <c>~/.config/Cubefront</c>) and the assets beside the executable.
    /// </summary>
    public static EngineSettings DesktopDefaults() => DesktopDefaults(Environment.GetEnvironmentVariable);

    /// <summary>The desktop's folders as the given environment describes them.</summary>
    public static EngineSettings DesktopDefaults(Func<string, string?> environment)
    {
        string home = environment("HOME") is { Length: > 0 } fromEnvironment
            ? fromEnvironment
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return new EngineSettings
        {
            PersistentDataPath = Path.Combine(BaseFolder(environment("XDG_DATA_HOME"), home, ".local", "share"), ApplicationFolder),
            ConfigPath = Path.Combine(BaseFolder(environment("XDG_CONFIG_HOME"), home, ".config"), ApplicationFolder),
            AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
        };
    }

    /// <summary>An XDG folder counts only when it is absolute, as the base directory convention says.</summary>
    private static string BaseFolder(string? variable, string home, params string[] fallback) =>
        !string.IsNullOrEmpty(variable) && Path.IsPathRooted(variable)
            ? variable
            : Path.Combine([home, .. fallback]);
}
