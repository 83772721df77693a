using Cubefront.Engine;
using Cubefront.Game.Terrain.Noise;

namespace Cubefront.Game.Terrain;

public partial class BlockCache
{
    /// <summary>
    /// A store holding one built-in map's terrain, edits and spawn points for drawing a picture
    /// of it outside a game: nothing is started or kept, no bots or sky box; null (logged) when
    /// the map's assets do not read.
    /// </summary>
    internal static BlockCache? LoadForPicture(string map)
    {
        var store = new BlockCache();
        string levelPath = AssetPath(map, filename_level);
        string blocksPath = AssetPath(map, filename_blocks);
        string spawnsPath = AssetPath(map, filename_spawns);
        if (Assets.LoadText(levelPath) is not { } level || !store.LoadLevelFromAsset(level, levelPath)
            || Assets.LoadBytes(blocksPath) is not { } blocks || !store.LoadChangesFromAsset(blocks, blocksPath)
            || Assets.LoadText(spawnsPath) is not { } spawns || !store.LoadSpawnsFromAsset(spawns, spawnsPath))
            return null;
        // The generator alone, without Start: chunks made for the picture are not cached.
        store.noise = new ChunkNoise(store.seed);
        return store;
    }
}
