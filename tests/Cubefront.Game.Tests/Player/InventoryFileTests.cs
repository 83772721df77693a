/*
 * Checks how a world's inventory file is read when a game starts and rewritten when stacks change,
 * including malformed content, unusable world names and failed saves. Each test has its own
 * temporary root, and its settings point the hosts there, so a second Start in the same test finds
 * what the first one saved. Content given to Write must be in place before Start, which sets the
 * world name before the scene loads because the file's name is built from it. Dispose removes the
 * root.
 */
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Player;

/// <summary>The per-world inventory file across game starts, with folders kept between hosts.</summary>
public sealed class InventoryFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the fresh Guid keeps cases from seeing
    /// each other's files.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "cubefront-inventory-" + Guid.NewGuid().ToString("N"));
    private readonly EngineSettings settings;

    public InventoryFileTests()
    {
        settings = new EngineSettings
        {
            PersistentDataPath = Path.Combine(root, "data"),
            ConfigPath = Path.Combine(root, "config"),
            AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
        };
    }

    private string FilePath(string world = "Mine") => Path.Combine(settings.PersistentDataPath, world + "_inventory.txt");

    private GameScene Start(string world = "Mine") => GameScene.Play("Hills", settings: settings, beforeStart: () => Prefs.SetString(BlockCache.WorldNameKey, world));

    /// <summary>
    /// Creates the folder itself, since no game has run yet to do so, and always writes the file of
    /// the default world.
    /// </summary>
    private void Write(string text)
    {
        Directory.CreateDirectory(settings.PersistentDataPath);
        File.WriteAllText(FilePath(), text);
    }

    [Fact]
    public void ANewWorldGetsABlasterAndABenchAndEachLaterStartAnotherBench()
    {
        // The file is read while the game is still running, so the starting stacks are saved at
        // start and not on exit.
        using (var first = Start())
            Assert.Equal("Blaster 1\nBench 1\n", File.ReadAllText(FilePath()));
        using (var second = Start())
        {
            Assert.Equal("Blaster 1\nBench 2\n", File.ReadAllText(FilePath()));
            Assert.Equal([new BlockStack(BlockType.Blaster, 1), new BlockStack(BlockType.Bench, 2)], second.Inventory.Blocks);
        }
        // Without a BOM, so the first name reads back exactly.
        Assert.Equal((byte)'B', File.ReadAllBytes(FilePath())[0]);
        // A save goes through a temporary file that is renamed over the real one; none may stay
        // behind.
        Assert.False(File.Exists(FilePath() + ".tmp"));
    }

    /// <summary>
    /// Lines split on single spaces, so "Dirt  5" has three fields and is skipped like "Stone 1 2".
    /// An empty line ends the reading, a repeated type keeps its last amount, and CRLF comes back
    /// as LF. Then a missing Blaster is added and the Bench grows by one, which moves it last: in
    /// the first case Bench 2 becomes Bench 3 behind the new Blaster.
    /// </summary>
    [Theory]
    [InlineData("Dirt 5\nStone 0\nBench 2\n", "Dirt 5\nStone 0\nBlaster 1\nBench 3\n")]
    [InlineData("Dirt  5\nStone 1 2\nSand 3\n", "Sand 3\nBlaster 1\nBench 1\n")]
    [InlineData("Sand 3\n\nDirt 9\n", "Sand 3\nBlaster 1\nBench 1\n")]
    [InlineData("Blaster 4\r\nGlass 2\r\n", "Blaster 4\nGlass 2\nBench 1\n")]
    [InlineData("Dirt 2\nDirt 7\n", "Dirt 7\nBlaster 1\nBench 1\n")]
    public void AStartReadsTheFileSkipsOddLinesStopsAtAnEmptyOneAndKeepsZeroStacks(string before, string after)
    {
        Write(before);

        using var scene = Start();

        Assert.Equal(after, File.ReadAllText(FilePath()));
    }

    /// <summary>
    /// Each bad line has two fields, so it is parsed and not skipped. 99999999999 is too large for
    /// a 32-bit integer; "5" and "Dirt,Stone" are forms that Enum.Parse would accept, but they must
    /// be refused here.
    /// </summary>
    [Theory]
    [InlineData("dirt 5\nBench 1\n")]
    [InlineData("Dirt five\n")]
    [InlineData("Dirt 99999999999\n")]
    [InlineData("5 5\n")]
    [InlineData("Dirt,Stone 5\n")]
    public void AMalformedLineEndsTheStartWithAnErrorAndLeavesTheFileAsItWas(string text)
    {
        Write("Sand 3\n" + text);
        using var log = Log.Capture();

        using var scene = Start();
        // Six seconds is longer than the five between timed build points, so a running timer would
        // have shown.
        scene.Seconds(6);

        Assert.Equal("Sand 3\n" + text, File.ReadAllText(FilePath()));
        // The stack read before the bad line is kept, but the Blaster and Bench of a normal start
        // are not added.
        Assert.Equal([new BlockStack(BlockType.Sand, 3)], scene.Inventory.Blocks);
        // No build point by time either: the start ended before the timer.
        Assert.Equal(1, scene.Inventory.NumBlocks);
        Assert.True(log.Contains(LogLevel.Error, "Inventory file " + FilePath()));
    }

    [Fact]
    public void ABinaryFileIsLoggedOnceByNameLineAndAShortPrintableExcerpt()
    {
        var bytes = new byte[20000];
        // The fixed seed gives the same bytes on each run.
        new Random(7).NextBytes(bytes);
        // One line of two fields: no line break and a single space.
        bytes.AsSpan().Replace((byte)'\n', (byte)1);
        bytes.AsSpan().Replace((byte)'\r', (byte)1);
        bytes.AsSpan().Replace((byte)' ', (byte)1);
        // This single space makes exactly two fields; with any other number the line would be
        // skipped and no error logged.
        bytes[10] = (byte)' ';
        Directory.CreateDirectory(settings.PersistentDataPath);
        File.WriteAllBytes(FilePath(), [.. "Sand 3\n"u8, .. bytes]);
        using var log = Log.Capture();

        using var rig = Start();
        // Two changes are made, yet the warning about not saving may appear only once.
        rig.Inventory.AddBlocks(BlockType.Stone, 2);
        rig.Inventory.AddBlocks(BlockType.Dirt, 1);

        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.StartsWith($"Inventory file {FilePath()}, line 2: \"", error.Message);
        // The line is 20000 bytes long, so this bound holds only if the message quotes a short
        // excerpt.
        Assert.True(error.Message.Length < FilePath().Length + 300, error.Message);
        // U+FFFD is what decoding puts in place of invalid UTF-8, so it must be filtered from the
        // excerpt as control characters are.
        Assert.DoesNotContain(error.Message, c => char.IsControl(c) || c == '\uFFFD');
        Assert.Single(log.Entries, e => e.Message.StartsWith("Inventory not saved", StringComparison.Ordinal));
    }

    [Fact]
    public void AfterAMalformedStartLaterChangesDoNotOverwriteTheFile()
    {
        Write("Sand 3\nDirt five\nGlass 9\n");
        using var scene = Start();
        // Capturing starts after the game has started, so the warning found below comes from
        // AddBlocks.
        using var log = Log.Capture();

        scene.Inventory.AddBlocks(BlockType.Stone, 2);

        Assert.Equal("Sand 3\nDirt five\nGlass 9\n", File.ReadAllText(FilePath()));
        Assert.Equal(2, scene.Inventory.GetNumBlocksOfType(BlockType.Stone));
        Assert.True(log.Contains(LogLevel.Warning, "Inventory not saved"));
    }

    [Theory]
    [InlineData("../Outside")]
    [InlineData("sub/World")]
    public void AWorldNameThatLeavesTheDataFolderRefusesOnlyTheFileAndTheGameGoesOnAsInANewWorld(string world)
    {
        using var log = Log.Capture();
        using var scene = Start(world);
        int points = scene.Inventory.NumBlocks;

        scene.Inventory.AddBlocks(BlockType.Stone, 2);
        // Just over one five-second period, which adds exactly one point.
        scene.Seconds(5.1f);

        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("is not a valid file name"));
        // Searches from the root and not the data folder, because "../Outside" would put its file
        // beside that folder.
        Assert.Empty(Directory.EnumerateFiles(root, "*inventory*", SearchOption.AllDirectories));
        // The Blaster and the Bench of a new world, and the build points still grow.
        Assert.Equal([BlockType.Blaster, BlockType.Bench, BlockType.Stone], scene.Inventory.Blocks.Select(b => b.Type));
        Assert.Equal(points + 1, scene.Inventory.NumBlocks);
    }

    [Fact]
    public void WithoutAWorldNameTheFileIsUnderscoreInventoryInTheDataFolder()
    {
        using var scene = Start(world: "");

        Assert.Equal(Path.Combine(settings.PersistentDataPath, "_inventory.txt"), Path.GetFullPath(scene.Inventory.InventoryPath));
        Assert.True(File.Exists(Path.Combine(settings.PersistentDataPath, "_inventory.txt")));
    }

    [Fact]
    public void AFailedSaveIsLoggedAndTheStacksKeepTheChange()
    {
        using var scene = Start();
        // A directory where the file should be: the rename cannot replace it.
        File.Delete(FilePath());
        // The start has already saved a file here, and a directory can only take the name once
        // that file is deleted.
        Directory.CreateDirectory(FilePath());
        using var log = Log.Capture();

        scene.Inventory.AddBlocks(BlockType.Glass, 2);

        Assert.Equal(2, scene.Inventory.GetNumBlocksOfType(BlockType.Glass));
        Assert.True(log.Contains(LogLevel.Error, "could not be written"));
        Assert.False(File.Exists(FilePath() + ".tmp"));
    }

    public void Dispose()
    {
        // A folder that is missing or still in use raises an IOException, which must not fail a
        // test that has already finished.
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }
}
