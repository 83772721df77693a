namespace Cubefront.Engine;

/// <summary>
/// The preference store: integers and strings by key, kept in the configuration folder. A missing
/// key reads as 0 or empty; every change is on disk when the call returns.
/// </summary>
public static class Prefs
{
    private static PreferenceStore Store => EngineContext.RequireCurrent().Preferences;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(Checked(key), defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(Checked(key), defaultValue);

    public static void SetInt(string key, int value) => Store.Set(Checked(key), value);

    public static void SetString(string key, string? value) => Store.Set(Checked(key), value ?? "");

    public static bool HasKey(string key) => Store.HasKey(Checked(key));

    public static void DeleteKey(string key) => Store.Delete(Checked(key));

    public static void DeleteAll() => Store.DeleteAll();

    private static string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));
}
