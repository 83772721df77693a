using Cubefront.Game.Terrain;
using Cubefront.MapBuilder;

namespace Cubefront.Game.Tests.Support;

/// <summary>The four maps as their files ship beside the tests.</summary>
public static class BuiltInMaps
{
    public static TheoryData<string> Names() => new(MapFiles.Designs.Select(d => d.Name));

    public static string AssetFile(string map, string kind) =>
        Path.Combine(AppContext.BaseDirectory, "assets", "Maps", map + "_" + kind);

    /// <summary>A store loaded straight from the committed files and started, to compare a scene's world with.</summary>
    public static BlockCache LoadCommitted(string map)
    {
        var store = new BlockCache();
        Assert.True(store.LoadLevelFromAsset(File.ReadAllText(AssetFile(map, "level.txt")), map));
        Assert.True(store.LoadChangesFromAsset(File.ReadAllBytes(AssetFile(map, "blocks.bytes")), map));
        Assert.True(store.LoadSpawnsFromAsset(File.ReadAllText(AssetFile(map, "spawns.txt")), map));
        store.Start(store.seed);
        return store;
    }
}
