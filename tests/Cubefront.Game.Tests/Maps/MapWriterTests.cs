/*
 * Checks how BlockCache writes a world to its three files, and that a failed save leaves the
 * earlier files as they were. The round trip saves one store and loads the files into a second one
 * with the same readers the game uses for maps, so writer and readers must change together. The
 * failure tests provoke errors either with a callback that throws or with a folder standing where
 * a file should go, then compare the folder's contents with those from before.
 */
using System.Numerics;
using System.Text;
using Cubefront.Engine;
using Cubefront.Game.Networking;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Maps;

public sealed class MapWriterTests : IDisposable
{
    /// <summary>
    /// A new folder for each test case, deleted with all it holds, including the folders that some
    /// cases put in the way of a save.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("cubefront-writer-").FullName;

    /// <summary>
    /// SaveFiles adds "_level.txt", "_blocks.bytes" and "_spawns.txt" to this path.
    /// </summary>
    private string Prefix => Path.Combine(folder, "World");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AStoreWithoutAMapWritesTheDefaultsAndEmptyFiles()
    {
        Assert.True(new BlockCache().SaveFiles(Prefix));

        // The biome is written as its number, here 0, which the level reader accepts as well as a
        // name.
        Assert.Equal("1234;0;2;0.25;10;0", File.ReadAllText(Prefix + "_level.txt"));
        Assert.Empty(File.ReadAllBytes(Prefix + "_blocks.bytes"));
        Assert.Empty(File.ReadAllBytes(Prefix + "_spawns.txt"));
    }

    [Fact]
    public void SavedFilesUseTheFixedNotationAndReadBackAsAMap()
    {
        var store = new BlockCache { seed = -42, levelBiome = Biome.Snow, levelOctaves = 3, levelFrequency = 1.5f, levelAmplitude = 24, levelSkyBox = 2 };
        store.changeMasks[new Vector3(-16, 32, 0)] = ChangeRecords.Mask(9);
        store.changeMasks[new Vector3(-32, 0, 16)] = ChangeRecords.Mask(43);
        // 12345678 is written with seven significant digits as 1.234568E+07 and reads back as
        // 12345680. That is why this point is compared with the rounded value below, and the
        // second with its original.
        store.SpawnPoints.Add(new SpawnPoint(new(1.5f, 0.00001f, 12345678f), Team.Red));
        store.SpawnPoints.Add(new SpawnPoint(new(-3, 0.0001f, 12), Team.Unset));

        Assert.True(DecimalCommaCulture.Run(() => store.SaveFiles(Prefix)));

        byte[] levelBytes = File.ReadAllBytes(Prefix + "_level.txt");
        Assert.Equal("-42;3;3;1.5;24;2", Encoding.UTF8.GetString(levelBytes));
        // 0xEF would be the first byte of a UTF-8 byte order mark. The file is read as bytes
        // because ReadAllText would silently drop such a mark.
        Assert.NotEqual(0xEF, levelBytes[0]);
        Assert.Equal("1;1.5;1E-05;1.234568E+07|0;-3;0.0001;12|", File.ReadAllText(Prefix + "_spawns.txt"));

        var copy = new BlockCache();
        Assert.True(copy.LoadLevelFromAsset(File.ReadAllText(Prefix + "_level.txt"), "level"));
        Assert.True(copy.LoadChangesFromAsset(File.ReadAllBytes(Prefix + "_blocks.bytes"), "blocks"));
        Assert.True(copy.LoadSpawnsFromAsset(File.ReadAllText(Prefix + "_spawns.txt"), "spawns"));
        Assert.Equal((-42, Biome.Snow, 3, 1.5f, 24, 2),
            (copy.seed, copy.levelBiome, copy.levelOctaves, copy.levelFrequency, copy.levelAmplitude, copy.levelSkyBox));
        // A dictionary promises no order, so both sides are sorted by x, which differs between the
        // two origins.
        Assert.Equal(store.changeMasks.OrderBy(e => e.Key.X), copy.changeMasks.OrderBy(e => e.Key.X));
        Assert.Equal(
            [new SpawnPoint(new(1.5f, 0.00001f, 12345680f), Team.Red), store.SpawnPoints[1]],
            copy.SpawnPoints);
    }

    [Fact]
    public void ChangeRecordsAreLittleEndianAndInOriginOrder()
    {
        var store = new BlockCache();
        // Added with the larger x first, so the file shows the writer's sorting and not the order
        // of insertion.
        store.changeMasks[new Vector3(16, 0, 0)] = ChangeRecords.Mask(1);
        store.changeMasks[new Vector3(-16, 48, -256)] = ChangeRecords.Mask(2);

        Assert.True(store.SaveFiles(Prefix));

        byte[] bytes = File.ReadAllBytes(Prefix + "_blocks.bytes");
        Assert.Equal(2 * 4108, bytes.Length);
        // Three 32-bit integers, lowest byte first: -16 is F0 FF FF FF, 48 is 30 00 00 00 and -256
        // is 00 FF FF FF.
        Assert.Equal(new byte[] { 0xF0, 0xFF, 0xFF, 0xFF, 48, 0, 0, 0, 0x00, 0xFF, 0xFF, 0xFF }, bytes[..12]);
        Assert.Equal(ChangeRecords.Mask(2), bytes[12..4108]);
        Assert.Equal(new byte[] { 16, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, bytes[4108..4120]);
    }

    [Fact]
    public void AWriteThatFailsHalfWayKeepsThePreviousFileWhole()
    {
        string path = Prefix + "_blocks.bytes";
        File.WriteAllText(path, "the previous save");
        using var log = Log.Capture();

        bool written = BlockCache.WriteAllAtomically(
        [
            (path, fs =>
            {
                fs.Write(new byte[100]);
                throw new IOException("No space left on device");
            }),
        ]);

        Assert.False(written);
        Assert.Equal("the previous save", File.ReadAllText(path));
        // With the target as the sole file left, the half-written temporary file must have been
        // removed.
        Assert.Equal([path], Directory.GetFiles(folder));
        Assert.True(log.Contains(LogLevel.Error, "No space left on device"));
    }

    [Theory]
    [InlineData("_level.txt.tmp")]
    [InlineData("_blocks.bytes.tmp")]
    [InlineData("_spawns.txt.tmp")]
    [InlineData("_spawns.txt")]
    public void ASaveThatFailsOnAnyFileLeavesThePreviousSaveWhole(string inTheWay)
    {
        var previous = new BlockCache { seed = 77 };
        previous.changeMasks[new Vector3(0, 16, 0)] = ChangeRecords.Mask(3);
        previous.SpawnPoints.Add(new SpawnPoint(new(1, 2, 3), Team.Blue));
        string[] names = ["_level.txt", "_blocks.bytes", "_spawns.txt"];
        // In the "_spawns.txt" case a folder takes the place of the final file, so there can be no
        // earlier save. The snapshot is then empty, and the failed save must leave no files at
        // all.
        if (inTheWay != "_spawns.txt")
            Assert.True(previous.SaveFiles(Prefix));
        var before = names.Where(n => File.Exists(Prefix + n)).ToDictionary(n => n, n => File.ReadAllBytes(Prefix + n));
        // A folder under a temporary name stops that file from being opened; one under the final
        // name stops the finished file from being put in place.
        Directory.CreateDirectory(Prefix + inTheWay);

        var edited = new BlockCache { seed = 78 };
        edited.changeMasks[new Vector3(0, 16, 0)] = ChangeRecords.Mask(9);
        using var log = Log.Capture();

        Assert.False(edited.SaveFiles(Prefix));

        // The error gives the final file's name even when the temporary one was blocked.
        Assert.True(log.Contains(LogLevel.Error, inTheWay.Replace(".tmp", "", StringComparison.Ordinal)));
        Assert.Equal(before.Keys.Order(), Directory.GetFiles(folder).Select(f => f[Prefix.Length..]).Order());
        foreach (var (name, bytes) in before)
            Assert.Equal(bytes, File.ReadAllBytes(Prefix + name));
        // Cleaning up after the failure must not remove something the save did not make.
        Assert.True(Directory.Exists(Prefix + inTheWay));
    }
}
