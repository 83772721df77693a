/*
 * Covers where the program keeps its data, configuration and assets. The desktop defaults are
 * worked out from environment variables; the other tests give a headless host its folders and
 * check when they come into being, what happens when they cannot, and that a host without settings
 * gets a folder of its own. AppPaths and Prefs are static and follow the current host, so a host
 * must exist before their folders are checked.
 */
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Storage;

public class AppPathsTests
{
    [Theory]
    [InlineData("/xdg/data", "/xdg/config", "/xdg/data/Cubefront", "/xdg/config/Cubefront")]
    [InlineData(null, null, "/home/ann/.local/share/Cubefront", "/home/ann/.config/Cubefront")]
    [InlineData("", "", "/home/ann/.local/share/Cubefront", "/home/ann/.config/Cubefront")]
    // Relative XDG folders are invalid and ignored.
    [InlineData("data", "config", "/home/ann/.local/share/Cubefront", "/home/ann/.config/Cubefront")]
    public void DesktopFoldersFollowTheXdgVariables(string? dataHome, string? configHome, string data, string config)
    {
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = "/home/ann",
            ["XDG_DATA_HOME"] = dataHome,
            ["XDG_CONFIG_HOME"] = configHome,
        };

        // The variables come through a lookup function, so the test leaves the real environment of
        // the process alone. An unset variable reads as null.
        var settings = AppPaths.DesktopDefaults(name => environment.GetValueOrDefault(name));

        Assert.Equal(data, settings.PersistentDataPath);
        Assert.Equal(config, settings.ConfigPath);
        // The assets lie beside the program and do not depend on the XDG variables.
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "assets"), settings.AssetsPath);
    }

    [Fact]
    public void PersistentDataIsTheHostsFolderAndExists()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(settings: folder.Settings);
        // Starting the host does not make the folder; it must exist once PersistentData has been
        // read.
        Assert.False(Directory.Exists(folder.Settings.PersistentDataPath));

        Assert.Equal(folder.Settings.PersistentDataPath, AppPaths.PersistentData);
        Assert.True(Directory.Exists(AppPaths.PersistentData));
        Assert.True(AppPaths.PersistentDataAvailable);
        Assert.Equal(folder.Settings.ConfigPath, AppPaths.Config);
    }

    [Fact]
    public void FoldersThatCannotBeMadeAreLoggedOnceAndPreferencesThenLastOnlyInMemory()
    {
        using var folder = new TempFolder();
        // A file where the folders' parent should be: no folder can be made below it.
        string blocker = folder.Write("blocker", [1, 2, 3]);
        var settings = folder.Settings with
        {
            PersistentDataPath = Path.Combine(blocker, "data"),
            ConfigPath = Path.Combine(blocker, "config"),
        };
        // Capture begins before the host starts, so that errors logged during start-up are counted
        // too.
        using var log = Log.Capture();
        using var host = new HeadlessHost(settings: settings);

        AppPaths.Prepare();
        Assert.False(AppPaths.PersistentDataAvailable);
        Assert.False(AppPaths.ConfigAvailable);
        Prefs.SetInt("Credits", 40);
        Prefs.SetString("Map", "Hills");
        // Reading the path again after the failure must not log a second error.
        _ = AppPaths.PersistentData;

        Assert.Equal(40, Prefs.GetInt("Credits"));
        Assert.Equal(1, log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("Cannot create the data folder " + settings.PersistentDataPath, StringComparison.Ordinal)));
        Assert.Equal(1, log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("Cannot create the configuration folder " + settings.ConfigPath, StringComparison.Ordinal)));
        // Two errors in all, one for each folder: the two preference changes made without a
        // configuration folder add none.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(blocker));
    }

    [Fact]
    public void EachHeadlessHostHasAFreshDataFolder()
    {
        string first;
        using (var host = new HeadlessHost())
        {
            // The path is kept because AppPaths answers for the next host once this one is
            // disposed.
            first = AppPaths.PersistentData;
            File.WriteAllText(Path.Combine(first, "World_level.txt"), "saved");
        }
        using var next = new HeadlessHost();
        Assert.NotEqual(first, AppPaths.PersistentData);
        Assert.Empty(Directory.GetFiles(AppPaths.PersistentData));
        // The first host removed its folder when disposed, along with the file saved in it.
        Assert.False(Directory.Exists(first));
    }
}
