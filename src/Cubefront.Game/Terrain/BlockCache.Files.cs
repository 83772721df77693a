using Cubefront.Engine;

namespace Cubefront.Game.Terrain;

/// <summary>Saving the world into the persistent data directory, named after the world.</summary>
public partial class BlockCache
{
    public const string WorldNameKey = "WorldName";

    /// <summary>The prefix of every per-world file: the persistent data path, "/" and the preference "WorldName".</summary>
    public static string GetDocumentsPath() => AppPaths.PersistentData + "/" + Prefs.GetString(WorldNameKey);

    /// <summary>
    /// Whether a world name keeps its files inside the persistent data directory: no path
    /// separator, no "..", not rooted, nothing a file name cannot hold.
    /// </summary>
    public static bool IsSafeWorldName(string name) =>
        name.IndexOfAny(['/', '\\', Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar]) < 0
        && !name.Contains("..", StringComparison.Ordinal)
        && !Path.IsPathRooted(name)
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    /// <summary>
    /// Writes the world's level, blocks and spawns files; true when all three were written.
    /// Failures end the save with an error in the log and leave the previous save whole.
    /// </summary>
    public bool Save()
    {
        Log.Info("Saving...");
        string worldName = Prefs.GetString(WorldNameKey);
        if (!IsSafeWorldName(worldName))
        {
            Log.Error($"Cannot save: the world name \"{Log.Excerpt(worldName)}\" is not a valid file name");
            return false;
        }
        if (!AppPaths.PersistentDataAvailable)
        {
            Log.Error($"Cannot save: the data folder {AppPaths.PersistentData} could not be created");
            return false;
        }
        if (!SaveFiles(GetDocumentsPath())) return false;
        Log.Info("Finished saving.");
        return true;
    }
}
