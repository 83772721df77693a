using Cubefront.Engine;

namespace Cubefront.Game.Terrain;

public partial class World
{
    // The store's own Save and Load (the map and world files) are built with the map assets; until
    // they are merged, these are the one place that calls them.
    internal static Action<BlockCache> SaveFiles = _ => Log.Warning("World files: saving is not available in this build");
    internal static Action<BlockCache> LoadFiles = _ => Log.Warning("World files: loading is not available in this build");

    /// <summary>Writes the current world's files.</summary>
    public void Save() => SaveFiles(Cache);
}
