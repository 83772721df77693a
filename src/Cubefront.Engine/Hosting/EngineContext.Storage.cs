namespace Cubefront.Engine;

internal sealed partial class EngineContext
{
    private PreferenceStore? preferences;
    private bool persistentDataReady;

    /// <summary>The preference file, read when first used.</summary>
    public PreferenceStore Preferences => preferences ??= new PreferenceStore(Settings.ConfigPath);

    /// <summary>The save folder, made on first use so that the game can write into it at once.</summary>
    public string PersistentDataPath
    {
        get
        {
            if (!persistentDataReady)
            {
                try
                {
                    Directory.CreateDirectory(Settings.PersistentDataPath);
                    persistentDataReady = true;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Error($"Cannot create the data folder {Settings.PersistentDataPath}: {e.Message}");
                }
            }
            return Settings.PersistentDataPath;
        }
    }
}
