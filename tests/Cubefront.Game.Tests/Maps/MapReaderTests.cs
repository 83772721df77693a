/*
 * Feeds texts and byte arrays straight to the three readers of BlockCache, for the level, the
 * block changes and the spawn points, with no scene or files involved. A reader returns whether it
 * succeeded and writes into the store as it goes, so a failure keeps what was read before the bad
 * part. The name passed along with the data is what the log messages use to say which asset was
 * meant. The tests fix the limits of the formats: what is tolerated, what is refused and what is
 * left in the store.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Networking;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Maps;

public class MapReaderTests
{
    /// <summary>
    /// The rows give the biome by name and by number, end in a line break, and put white space
    /// round the fields. Fields after the sixth are ignored.
    /// </summary>
    [Theory]
    [InlineData("1234;Hills;2;0.25;10;0")]
    [InlineData("1234;0;2;0.25;10;0")]
    [InlineData("1234;Hills;2;0.25;10;0\n")]
    [InlineData(" 1234 ;Hills;2 ;\t0.25;10; 0;extra;fields")]
    public void LevelTextsByNameNumberAndWithALineBreakReadTheSame(string text)
    {
        // A new store already holds biome 0, 2 octaves, frequency 0.25, amplitude 10 and sky box
        // 0, the same values as the texts. Starting from others proves that these fields are
        // really written.
        var store = new BlockCache { levelBiome = Biome.City, levelOctaves = 9, levelFrequency = 9, levelAmplitude = 9, levelSkyBox = 9 };

        Assert.True(store.LoadLevelFromAsset(text, "level"));

        Assert.Equal((1234, Biome.Hills, 2, 0.25f, 10, 0),
            (store.seed, store.levelBiome, store.levelOctaves, store.levelFrequency, store.levelAmplitude, store.levelSkyBox));
    }

    [Fact]
    public void ALevelTextReadsTheSameUnderADecimalCommaCulture()
    {
        var store = new BlockCache();

        // The read runs under a culture with a decimal comma, where parsing by the current culture
        // would not take "1.5" as one and a half.
        Assert.True(DecimalCommaCulture.Run(() => store.LoadLevelFromAsset("-7;Snow;3;1.5;24;2", "level")));

        Assert.Equal((-7, Biome.Snow, 3, 1.5f, 24, 2),
            (store.seed, store.levelBiome, store.levelOctaves, store.levelFrequency, store.levelAmplitude, store.levelSkyBox));
    }

    /// <summary>
    /// A biome number is cast without a range check, so 7 and -3 load though they may have no name.
    /// Octaves have an upper bound only: 32 loads here, 33 is refused in the next test, and zero
    /// and negative counts pass.
    /// </summary>
    [Theory]
    [InlineData("1234;7;2;0.25;10;0", 7, 2)]
    [InlineData("1234;-3;2;0.25;10;0", -3, 2)]
    [InlineData("1234;2147483647;2;0.25;10;0", int.MaxValue, 2)]
    [InlineData("1234;Snow;32;0.25;10;0", 3, 32)]
    [InlineData("1234;Hills;0;0.25;10;0", 0, 0)]
    [InlineData("1234;Hills;-5;0.25;10;0", 0, -5)]
    public void AnyWholeBiomeNumberAndOctaveCountsUpToTheBoundLoad(string text, int biome, int octaves)
    {
        var store = new BlockCache();

        Assert.True(store.LoadLevelFromAsset(text, "level"));

        Assert.Equal(((Biome)biome, octaves, 10), (store.levelBiome, store.levelOctaves, store.levelAmplitude));
    }

    /// <summary>
    /// The last column shows how far the reader came. The seed is stored before the biome is looked
    /// at, so "1234;Forest" leaves 1234, while a bad seed leaves the 1 set beforehand. Biome names
    /// are case-sensitive, and an empty text counts as one empty field, so its seed is reported and
    /// not a missing field.
    /// </summary>
    [Theory]
    [InlineData("1234;Forest;2;0.25;10;0", "biome \"Forest\"", 1234)]
    [InlineData("1234;hills;2;0.25;10;0", "biome \"hills\"", 1234)]
    [InlineData("1234;1.5;2;0.25;10;0", "biome \"1.5\"", 1234)]
    [InlineData("1234;Hills;2;0.25;10", "found 5: the sky box is missing", 1234)]
    [InlineData("77;Desert", "found 2: the octaves is missing", 77)]
    [InlineData("", "seed \"\"", 1)]
    [InlineData("99;Hills;33;0.25;10;0", "33 octaves", 99)]
    [InlineData("99;Hills;2000000000;0.25;10;0", "2000000000 octaves", 99)]
    [InlineData("99;Hills;two;0.25;10;0", "octaves \"two\"", 99)]
    [InlineData("1,5;Hills;2;0.25;10;0", "seed \"1,5\"", 1)]
    [InlineData("5;Hills;2;0,25;10;0", "frequency \"0,25\"", 5)]
    public void ABadLevelTextIsLoggedAndKeepsWhatWasReadBeforeIt(string text, string named, int seedAfter)
    {
        var store = new BlockCache { seed = 1 };
        using var log = Log.Capture();

        Assert.False(store.LoadLevelFromAsset(text, "Maps/Test_level"));

        Assert.True(log.Contains(LogLevel.Error, "Maps/Test_level"));
        Assert.True(log.Contains(LogLevel.Error, named));
        Assert.Equal(seedAfter, store.seed);
    }

    [Fact]
    public void ALevelTextCutShortKeepsEveryFieldBeforeTheMissingOne()
    {
        // The text has five fields, so the sky box is the missing one and must keep this 3, while
        // the five before it are replaced.
        var store = new BlockCache { levelSkyBox = 3 };

        Assert.False(store.LoadLevelFromAsset("-9;Jungle;4;0.5;12", "level"));

        Assert.Equal((-9, Biome.Jungle, 4, 0.5f, 12, 3),
            (store.seed, store.levelBiome, store.levelOctaves, store.levelFrequency, store.levelAmplitude, store.levelSkyBox));
    }

    /// <summary>
    /// The tails sit at the edges of the layout: 8217 is two records and 1 byte, 11 bytes is just
    /// short of an origin, 12 is an origin without a mask, and 4107 is one byte short of a record.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4108, 1)]
    [InlineData(8217, 2)]
    [InlineData(4108 + 11, 1)]
    [InlineData(4108 + 12, 1)]
    [InlineData(4108 + 4107, 1)]
    public void WholeChangeRecordsAreReadAndAnyTailIsIgnored(int length, int records)
    {
        var bytes = new byte[length];
        // Records get different origins, x = 0 and x = 16, so that the number of masks equals the
        // number of records. Their fill values differ too, which would show masks stored under the
        // wrong origin.
        for (int i = 0; i < records; i++)
            ChangeRecords.Write(bytes, i, new Vector3(16 * i, -16, 32), (byte)(i + 1));
        var store = new BlockCache();
        using var log = Log.Capture();

        Assert.True(store.LoadChangesFromAsset(bytes, "blocks"));

        Assert.Contains($"Read {length} bytes for {records} changes", log.Messages);
        int tail = length - records * BlockCache.changeSize;
        // Compares two truth values, so the warning must be there when bytes are left over and
        // must be absent when none are.
        Assert.Equal(tail > 0, log.Contains(LogLevel.Warning, $"blocks: {tail} bytes after the last whole change record ignored"));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal(records, store.changeMasks.Count);
        for (int i = 0; i < records; i++)
            Assert.Equal(ChangeRecords.Mask((byte)(i + 1)), store.changeMasks[new Vector3(16 * i, -16, 32)]);
    }

    [Fact]
    public void ALaterRecordReplacesTheMaskOfItsChunkAndOtherMasksStay()
    {
        var store = new BlockCache();
        // One mask sits where the records will land and one elsewhere. Records are applied in file
        // order, so the first becomes 7 and then 8, and the other stays 6.
        store.changeMasks[new Vector3(0, 0, 0)] = ChangeRecords.Mask(5);
        store.changeMasks[new Vector3(16, 0, 0)] = ChangeRecords.Mask(6);
        var bytes = new byte[2 * BlockCache.changeSize];
        ChangeRecords.Write(bytes, 0, new Vector3(0, 0, 0), 7);
        ChangeRecords.Write(bytes, 1, new Vector3(0, 0, 0), 8);

        Assert.True(store.LoadChangesFromAsset(bytes, "blocks"));

        Assert.Equal(ChangeRecords.Mask(8), store.changeMasks[new Vector3(0, 0, 0)]);
        Assert.Equal(ChangeRecords.Mask(6), store.changeMasks[new Vector3(16, 0, 0)]);
    }

    [Fact]
    public void ARecordOffTheChunkGridIsStoredUnderTheOriginItNames()
    {
        var bytes = new byte[2 * BlockCache.changeSize];
        // The y of 5 is not a multiple of 16. The record is still stored under exactly that key
        // and is counted in the warning; the second record, with z = -16, is on the grid and is
        // not.
        ChangeRecords.Write(bytes, 0, new Vector3(16, 5, 0), 1);
        ChangeRecords.Write(bytes, 1, new Vector3(32, 0, -16), 2);
        var store = new BlockCache();
        using var log = Log.Capture();

        Assert.True(store.LoadChangesFromAsset(bytes, "Maps/Test_blocks"));

        Assert.Equal(ChangeRecords.Mask(1), store.changeMasks[new Vector3(16, 5, 0)]);
        Assert.Equal(ChangeRecords.Mask(2), store.changeMasks[new Vector3(32, 0, -16)]);
        Assert.True(log.Contains(LogLevel.Warning, "Maps/Test_blocks: 1 change records name an origin off the chunk grid"));
    }

    [Fact]
    public void EveryMaskByteOtherThanNoChangeLoadsAsTheBlockItNames()
    {
        var bytes = new byte[BlockCache.changeSize];
        ChangeRecords.Write(bytes, 0, new Vector3(16, 0, -32), 1);
        // The mask follows the 12 bytes of the origin, so these are its entries 100 to 102. The
        // reader copies them as they are, without checking that a block has that number.
        bytes[12 + 100] = 61;
        bytes[12 + 101] = 200;
        bytes[12 + 102] = 254;
        var store = new BlockCache();

        Assert.True(store.LoadChangesFromAsset(bytes, "blocks"));

        Assert.Equal(bytes[12..], store.changeMasks[new Vector3(16, 0, -32)]);
    }

    /// <summary>
    /// An empty record ends the list: "1;10;20;30||2;5;6;7|" gives one point because nothing after
    /// the double bar is read, and a leading bar gives none. The bar after the last record may be
    /// left out.
    /// </summary>
    [Theory]
    [InlineData("1;10;20;30|2;5;6;7|", 2)]
    [InlineData("1;10;20;30|2;5;6;7", 2)]
    [InlineData("1;10;20;30||2;5;6;7|", 1)]
    [InlineData("", 0)]
    [InlineData("|1;10;20;30|", 0)]
    public void SpawnTextsAreReadUpToTheFirstEmptyRecord(string text, int count)
    {
        var store = new BlockCache();

        Assert.True(store.LoadSpawnsFromAsset(text, "spawns"));

        var expected = new[] { new SpawnPoint(new(10, 20, 30), Team.Red), new SpawnPoint(new(5, 6, 7), Team.Blue) };
        Assert.Equal(expected.Take(count), store.SpawnPoints);
    }

    [Fact]
    public void SpawnPositionsReadInTheFixedNotationWhateverTheCulture()
    {
        var store = new BlockCache();

        // Covers a padded field, a negative number and both signs of exponent. 1.234568E+07 must
        // read as 12345680.
        Assert.True(DecimalCommaCulture.Run(() => store.LoadSpawnsFromAsset("0; -1.5 ;1E-05;1.234568E+07|", "spawns")));

        Assert.Equal(new SpawnPoint(new(-1.5f, 1e-5f, 12345680f), Team.Unset), Assert.Single(store.SpawnPoints));
    }

    /// <summary>
    /// Records are counted from 0. In the first row the line break after the last bar is not an
    /// empty record, so it is read as record 1 and fails. In the last row the comma is no
    /// separator: there are four fields, and "2,5" is not a number.
    /// </summary>
    [Theory]
    [InlineData("1;10;20;30|\n", "record 1", 1)]
    [InlineData("1;10;20;30|2;5;6|", "found 3", 1)]
    [InlineData("1;10;20;30|Red;1;2;3|", "team \"Red\"", 1)]
    [InlineData("1;10;2,5;30|", "position", 0)]
    public void ABadSpawnRecordIsLoggedAndKeepsThePointsBeforeIt(string text, string named, int kept)
    {
        var store = new BlockCache();
        using var log = Log.Capture();

        Assert.False(store.LoadSpawnsFromAsset(text, "Maps/Test_spawns"));

        Assert.True(log.Contains(LogLevel.Error, "Maps/Test_spawns"));
        Assert.True(log.Contains(LogLevel.Error, named));
        Assert.Equal(kept, store.SpawnPoints.Count);
    }

    /// <summary>
    /// The team is cast from its number without a range check, as the biome is, so these points
    /// load and do not end the read.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(255)]
    public void ASpawnPointOfAnUnknownTeamLoadsWithThatTeamNumber(int team)
    {
        var store = new BlockCache();

        Assert.True(store.LoadSpawnsFromAsset($"1;10;20;30|{team};5;6;7|", "spawns"));

        Assert.Equal([new SpawnPoint(new(10, 20, 30), Team.Red), new SpawnPoint(new(5, 6, 7), (Team)team)], store.SpawnPoints);
    }
}
