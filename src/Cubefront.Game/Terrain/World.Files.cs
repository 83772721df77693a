using Cubefront.Engine;

namespace Cubefront.Game.Terrain;

public partial class World
{
    // The one place that reaches the store's own Save and Load (the map and world files); tests may swap them.
    internal static Action<BlockCache> SaveFiles = store => store.Save();
    internal static Action<BlockCache> LoadFiles = store => store.Load();

    /// <summary>Writes the current world's files.</summary>
    public void Save() => SaveFiles(Cache);
}
