namespace Cubefront.Engine;

internal sealed partial class EngineContext
{
    private PreferenceStore? preferences;
    private bool? persistentDataReady;
    private bool? configReady;

    /// <summary>The preference file, read when first used; kept in memory only when its folder cannot be made.</summary>
    public PreferenceStore Preferences => preferences ??= new PreferenceStore(Settings.ConfigPath, saves: ConfigReady);

    /// <summary>The save folder, made on first use so that the game can write into it at once.</summary>
    public string PersistentDataPath
    {
        get
        {
            _ = PersistentDataReady;
            return Settings.PersistentDataPath;
        }
    }

    /// <summary>The save folder exists or could be made; false (logged once) when it cannot be.</summary>
    public bool PersistentDataReady =>
        persistentDataReady ??= MakeFolder(Settings.PersistentDataPath, "data folder", "worlds and inventories are not saved this session");

    /// <summary>The configuration folder exists or could be made; false (logged once) when it cannot be.</summary>
    public bool ConfigReady =>
        configReady ??= MakeFolder(Settings.ConfigPath, "configuration folder", "preferences last only this session");

    /// <summary>
    /// Makes a folder where it is missing (a read-only home or a full disk can refuse). What
    /// stands already is left as it is: a file in the way of the name is not replaced.
    /// </summary>
    private static bool MakeFolder(string path, string what, string consequence)
    {
        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Cannot create the {what} {path}: {e.Message}; {consequence}");
            return false;
        }
    }
}
