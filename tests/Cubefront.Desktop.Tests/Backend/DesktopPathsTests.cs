/*
 * Checks where saves, preferences and assets are placed: the XDG variables decide the first two,
 * with folders under the home directory when a variable is unset, empty or relative, and the
 * assets lie under the program's folder.
 */
using Cubefront.Engine.Desktop;

namespace Cubefront.Desktop.Tests;

public sealed class DesktopPathsTests
{
    [Theory]
    [InlineData(null, null, "/home/ann/.local/share/Cubefront", "/home/ann/.config/Cubefront")]
    [InlineData("/xdg/data", "/xdg/config", "/xdg/data/Cubefront", "/xdg/config/Cubefront")]
    [InlineData("", "", "/home/ann/.local/share/Cubefront", "/home/ann/.config/Cubefront")]
    // Relative XDG paths are not valid and are ignored.
    [InlineData("relative/data", "relative/config", "/home/ann/.local/share/Cubefront", "/home/ann/.config/Cubefront")]
    public void Saves_and_preferences_follow_the_XDG_folders(string? dataHome, string? configHome, string data, string config)
    {
        // The variables come from this dictionary through the lookup passed in, so the result does
        // not depend on the environment of the machine.
        var variables = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["XDG_CONFIG_HOME"] = configHome };

        var settings = DesktopPaths.Defaults(name => variables.GetValueOrDefault(name), "/home/ann", "/opt/cubefront");

        Assert.Equal((data, config, "/opt/cubefront/assets"), (settings.PersistentDataPath, settings.ConfigPath, settings.AssetsPath));
    }
}
