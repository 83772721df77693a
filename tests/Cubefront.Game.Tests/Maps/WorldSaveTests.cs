/*
 * Saves the world of a running game scene and reads the files back from the persistent data
 * folder. The constructor starts the scene on the test map, a test sets the world name in Prefs,
 * and Store.Save or the menu's Save Button then writes three files whose names begin with it. The
 * name must be set before saving, since it is what decides the path. Names that could lead outside
 * the data folder must be refused before anything is written.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;

namespace Cubefront.Game.Tests.Maps;

/// <summary>Saving the game scene's world into the persistent data directory.</summary>
public sealed class WorldSaveTests : IDisposable
{
    private readonly TestMapFolder assets = new();
    private readonly GameScene scene;

    public WorldSaveTests()
    {
        scene = GameScene.Play(TestMapFolder.Map, assets: assets.Root);
    }

    public void Dispose()
    {
        // The scene goes first, while the asset folder it was started from still exists.
        scene.Dispose();
        assets.Dispose();
    }

    private string DataFolder => AppPaths.PersistentData;

    [Fact]
    public void WithoutAWorldNameTheFilesStartWithAnUnderscore()
    {
        // With no world name stored, the path is the folder and a slash, and the suffix
        // "_level.txt" follows directly.
        Assert.Equal(DataFolder + "/", BlockCache.GetDocumentsPath());

        scene.Store.Save();

        Assert.True(File.Exists(DataFolder + "/_level.txt"));
        Assert.Equal("99;3;3;0.5;8;1", File.ReadAllText(DataFolder + "/_level.txt"));
    }

    [Fact]
    public void ASaveHoldsTheMapsUnvisitedMasksTheEditsAndEverySpawnPoint()
    {
        Prefs.SetString(BlockCache.WorldNameKey, "My World");
        // Rounding down to multiples of 16 puts this block in the chunk at (0, 0, -32), since -20
        // lies between -32 and -16. Inside the chunk it is (3, 1, 12), so its mask index is 3 + 16
        // * 1 + 256 * 12 = 3091.
        var edit = new Vector3(3, 1, -20);
        scene.Store.SetBlock(edit, (byte)BlockType.RedBricks, true);
        using var log = Log.Capture();

        scene.Store.Save();

        var copy = new BlockCache();
        string prefix = DataFolder + "/My World_";
        Assert.True(copy.LoadChangesFromAsset(File.ReadAllBytes(prefix + "blocks.bytes"), "saved blocks"));
        Assert.Equal(scene.Store.changeMasks[TestMapFolder.MaskedChunk], copy.changeMasks[TestMapFolder.MaskedChunk]);
        Assert.Equal((byte)BlockType.RedBricks, copy.changeMasks[new Vector3(0, 0, -32)][3 + 16 * 1 + 256 * 12]);
        Assert.Equal("1;10.5;20;30.5|2;-5.5;6;7.5|0;0.5;4;0.5|", File.ReadAllText(prefix + "spawns.txt"));
        // The fragment "aving" matches both "Saving" and "saving", so this checks the two
        // messages, their order and that there are no others like them.
        Assert.Equal(["Saving...", "Finished saving."], log.Messages.Where(m => m.Contains("aving")));
    }

    [Fact]
    public void ASaveReplacesThePreviousSaveAndLeavesNoTemporaryFile()
    {
        Prefs.SetString(BlockCache.WorldNameKey, "Keep");
        File.WriteAllText(DataFolder + "/Keep_spawns.txt", "an older save");

        scene.Store.Save();

        Assert.StartsWith("1;10.5;20;30.5|", File.ReadAllText(DataFolder + "/Keep_spawns.txt"));
        // The pattern would also list temporary files, so exactly three names means none was left
        // behind.
        Assert.Equal(["Keep_blocks.bytes", "Keep_level.txt", "Keep_spawns.txt"],
            Directory.GetFiles(DataFolder, "Keep*").Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("Keep", SaveButton.SavedMessage)]
    [InlineData("../escape", SaveButton.FailedMessage)]
    public void TheSaveButtonClosesTheMenuAndSaysWhetherTheWorldWasSaved(string worldName, string message)
    {
        Prefs.SetString(BlockCache.WorldNameKey, worldName);
        UIManager.ToggleMenu();
        // Lets a frame run with the menu open before its button is clicked.
        scene.Host.RunFrames(1);

        Assert.True(scene.Host.Click("Save Button"));

        Assert.False(UIManager.WindowsOpen);
        var line = GameObject.Find("HUD Message")!.GetComponent<UILabel>()!;
        Assert.True(line.Enabled);
        Assert.Equal(message, line.Text);
        // The file must exist in the row that reports success and be absent in the other, so the
        // message cannot disagree with the disk.
        Assert.Equal(message == SaveButton.SavedMessage, File.Exists(DataFolder + "/Keep_level.txt"));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData("sub/world")]
    [InlineData("sub\\world")]
    [InlineData("/tmp/rooted")]
    [InlineData("null\0char")]
    public void AWorldNameThatWouldLeaveTheDataFolderWritesNothing(string worldName)
    {
        Prefs.SetString(BlockCache.WorldNameKey, worldName);
        string parent = Path.GetDirectoryName(DataFolder)!;
        // The listing starts one level above the data folder, because "../escape" would land
        // beside it.
        var before = Directory.GetFileSystemEntries(parent, "*", SearchOption.AllDirectories).Order().ToArray();
        using var log = Log.Capture();

        scene.Store.Save();

        Assert.True(log.Contains(LogLevel.Error, "is not a valid file name"));
        Assert.DoesNotContain("Finished saving.", log.Messages);
        Assert.Equal(before, Directory.GetFileSystemEntries(parent, "*", SearchOption.AllDirectories).Order().ToArray());
        // A rooted name could end up outside the folder listed above, so its target is checked
        // directly.
        Assert.False(File.Exists("/tmp/rooted_level.txt"));
    }
}
