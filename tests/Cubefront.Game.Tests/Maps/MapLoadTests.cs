/*
 * Plays a small test map through the game scene and checks what the store holds afterwards, both
 * for a whole map and for one whose assets are spoiled. A test first changes the temporary map
 * folder if it needs to, then starts the scene, which reads the assets while starting, and last
 * looks at the store, the captured log and the bots found by tag. Changes to the folder must
 * therefore come before Play. A failed load shows in two places: Started stays false and the log
 * holds an error that names the asset or the value.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Networking;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Maps;

/// <summary>Loading a map's assets into the game scene's store, and what a bad asset does.</summary>
public sealed class MapLoadTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case that spoils this
    /// folder does not affect the next one.
    /// </summary>
    private readonly TestMapFolder assets = new();

    public void Dispose() => assets.Dispose();

    private GameScene Play(string map = TestMapFolder.Map, Action? beforeStart = null, bool bots = false) =>
        GameScene.Play(map, assets: assets.Root, beforeStart: beforeStart, bots: bots);

    /// <summary>The bots that the bot game brings in whatever the map: its Red ones and its wave.</summary>
    private const int BotGameBots = Game.BotGame.GameManager.RedBots + Game.BotGame.GameManager.WaveBots;

    [Fact]
    public void AMapLoadsItsSettingsMasksSpawnPointsAndSkyBoxThenStarts()
    {
        // The capture has to begin before Play, because the lines checked below are logged while
        // the scene starts.
        using var log = Log.Capture();
        using var scene = Play();
        var store = scene.Store;

        Assert.True(store.Started);
        Assert.Equal((99, Biome.Snow, 3, 0.5f, 8, 1),
            (store.seed, store.levelBiome, store.levelOctaves, store.levelFrequency, store.levelAmplitude, store.levelSkyBox));
        Assert.Equal(ChangeRecords.Mask(37), store.changeMasks[TestMapFolder.MaskedChunk]);
        Assert.Equal(
            [new SpawnPoint(new(10.5f, 20, 30.5f), Team.Red), new SpawnPoint(new(-5.5f, 6, 7.5f), Team.Blue), new SpawnPoint(new(0.5f, 4, 0.5f), Team.Unset)],
            store.SpawnPoints);
        // The last field of the level text is an index into the scene's sky boxes, so the 1 read
        // above selects the second entry.
        Assert.Same(scene.World.SkyBoxes[1], RenderSettings.Skybox);
        // One change record is 4108 bytes: 12 for the chunk's origin and 4096 for its mask, one
        // byte for each of the 16 x 16 x 16 blocks.
        Assert.Contains("Read 4108 bytes for 1 changes", log.Messages);
        Assert.Contains("Starting with seed 99", log.Messages);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// A row holds a label, the action that spoils the folder and a piece of text the error must
    /// contain. The action takes the folder as its argument because this static data is made
    /// without a test instance.
    /// </summary>
    public static TheoryData<string, Action<TestMapFolder>, string> BadMaps() => new()
    {
        { "missing level asset", a => a.Remove("level.txt"), "Maps/Test_level" },
        { "missing blocks asset", a => a.Remove("blocks.bytes"), "Maps/Test_blocks" },
        { "missing spawns asset", a => a.Remove("spawns.txt"), "Maps/Test_spawns" },
        { "unknown biome name", a => a.Level = "99;Tundra;3;0.5;8;1", "biome \"Tundra\"" },
        { "level with five fields", a => a.Level = "99;Snow;3;0.5;8", "found 5: the sky box is missing" },
        { "spawn record with three fields", a => a.Spawns = "1;10;20;30|2;5;6|", "found 3" },
        { "sky box outside the list", a => a.Level = "99;Snow;3;0.5;8;4", "sky box 4 is not one of the scene's 4" },
        { "negative sky box", a => a.Level = "99;Snow;3;0.5;8;-1", "sky box -1" },
    };

    [Theory]
    [MemberData(nameof(BadMaps))]
    public void ABadMapIsLoggedAndLeavesTheStoreNotStarted(string kind, Action<TestMapFolder> spoil, string named)
    {
        // The label only tells the rows apart in the test results. The discard marks it as used.
        _ = kind;
        spoil(assets);
        using var log = Log.Capture();

        using var scene = Play(bots: true);
        // The extra frames would reveal a store that starts late, after the failed load.
        scene.Frames(3);

        Assert.False(scene.Store.Started);
        Assert.True(log.Contains(LogLevel.Error, named), string.Join("\n", log.Messages));
        Assert.True(log.Contains(LogLevel.Error, "Map \"Test\" not loaded"));
        Assert.DoesNotContain(log.Messages, m => m.StartsWith("Starting with seed", StringComparison.Ordinal));
        // Bots are switched on, yet only the bot game's own are found. The map's bots are made
        // when the match starts, and here it does not.
        Assert.Equal(BotGameBots, GameObject.FindAllWithTag(Game.AI.Mob.EnemyTag).Length);
    }

    [Fact]
    public void ABlocksAssetWithACutShortLastRecordStillLoadsItsWholeRecordsAndStarts()
    {
        // With 4108 + 3000 bytes, one whole record fits and 3000 bytes are left over, which is the
        // number the warning must give.
        var blocks = new byte[BlockCache.changeSize + 3000];
        ChangeRecords.Write(blocks, 0, TestMapFolder.MaskedChunk, 37);
        assets.Blocks = blocks;
        using var log = Log.Capture();

        using var scene = Play();

        Assert.True(scene.Store.Started);
        Assert.Equal(ChangeRecords.Mask(37), scene.Store.changeMasks[TestMapFolder.MaskedChunk]);
        Assert.True(log.Contains(LogLevel.Warning, "3000 bytes after the last whole change record ignored"));
    }

    [Fact]
    public void AMapNameWithoutAssetsLeavesTheStoreNotStarted()
    {
        using var log = Log.Capture();

        using var scene = Play("Atlantis");

        Assert.False(scene.Store.Started);
        Assert.True(log.Contains(LogLevel.Error, "Maps/Atlantis_level"));
    }

    [Fact]
    public void LoadingTwiceKeepsOtherMasksReplacesTheMapsAndDoublesTheSpawnPoints()
    {
        using var scene = Play();
        var store = scene.Store;
        // This block lies in a chunk the map's blocks asset does not name, so the second load must
        // leave its mask alone.
        var edited = new Vector3(16, 0, 16);
        store.SetBlock(edited, (byte)BlockType.Glass, true);
        // Alters the mask that came from the map, so that the comparison with Mask(37) below shows
        // the second load putting the asset's mask back.
        store.changeMasks[TestMapFolder.MaskedChunk][0] = (byte)BlockType.Dirt;

        store.Load();

        // Loading appends to the list without clearing it: 3 points and 3 again make 6, in the
        // same order.
        Assert.Equal(6, store.SpawnPoints.Count);
        Assert.Equal(store.SpawnPoints.Take(3), store.SpawnPoints.Skip(3));
        Assert.Equal(ChangeRecords.Mask(37), store.changeMasks[TestMapFolder.MaskedChunk]);
        Assert.Equal((byte)BlockType.Glass, store.GetBlock(edited));
        Assert.True(store.Started);
    }

    [Fact]
    public void SinglePlayerCreatesSevenBotsAtTheOriginAndMultiplayerNone()
    {
        using var scene = Play(bots: true);

        var bots = GameObject.FindAllWithTag(Game.AI.Mob.EnemyTag);
        Assert.Equal(BlockCache.SingleplayerBots + BotGameBots, bots.Length);
        // The map's come first, made while the match started; every bot starts at the origin.
        Assert.All(bots, bot => Assert.Equal(Vector3.Zero, bot.Transform.Position));
        Assert.All(bots.Take(BlockCache.SingleplayerBots), bot => Assert.Equal(Game.Content.MobTemplates.BotPath, "Mobs/" + bot.Name));

        // Zero under this key means multiplayer. The second load starts the match again but adds
        // no bots, so the count must equal the one taken before.
        Prefs.SetInt(NetworkManager.SingleplayerKey, 0);
        scene.Store.Load();
        Assert.Equal(bots.Length, GameObject.FindAllWithTag(Game.AI.Mob.EnemyTag).Length);
    }
}
