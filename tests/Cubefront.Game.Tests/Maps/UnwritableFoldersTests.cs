using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;

namespace Cubefront.Game.Tests.Maps;

/// <summary>
/// A data and configuration folder that cannot be made (here a file stands where their parent
/// should be): the game plays, says so once, saves nothing and touches nothing that exists.
/// </summary>
public sealed class UnwritableFoldersTests : IDisposable
{
    private readonly TestMapFolder assets = new();
    private readonly string blocker;
    private readonly GameSceneHost scene;

    public UnwritableFoldersTests()
    {
        blocker = Path.Combine(assets.Root, "blocker");
        File.WriteAllText(blocker, "not a folder");
        scene = new GameSceneHost(assets.Root, new EngineSettings
        {
            PersistentDataPath = Path.Combine(blocker, "data"),
            ConfigPath = Path.Combine(blocker, "config"),
            AssetsPath = assets.Root,
        });
    }

    public void Dispose()
    {
        scene.Dispose();
        assets.Dispose();
    }

    private UILabel MessageLine => GameObject.Find("HUD Message")!.GetComponent<UILabel>()!;

    [Fact]
    public void TheGamePlaysTellsThePlayerOnceAndSavesNothing()
    {
        using var log = Log.Capture();
        scene.StartSingleplayer(TestMapFolder.Map);
        scene.Host.RunFrames(2);

        Assert.True(scene.Store.Started);
        Assert.True(MessageLine.Enabled);
        Assert.Equal(SavingUnavailableMessage.NothingSaved, MessageLine.Text);
        var inventory = scene.Player.GetComponent<Inventory>()!;
        Assert.Equal([new BlockStack(BlockType.Blaster, 1), new BlockStack(BlockType.Bench, 1)], inventory.Blocks);

        UIManager.ToggleMenu();
        scene.Host.RunFrames(1);
        Assert.True(scene.Host.Click("Save Button"));
        Assert.Equal(SaveButton.FailedMessage, MessageLine.Text);

        // A second game in the same run does not say it again.
        scene.Host.RunSeconds(4);
        scene.Start();
        scene.Host.RunFrames(2);
        Assert.False(MessageLine.Enabled);

        Assert.Equal("not a folder", File.ReadAllText(blocker));
        Assert.Equal(1, log.Entries.Count(e => e.Message.StartsWith("Cannot create the data folder", StringComparison.Ordinal)));
        Assert.Equal(1, log.Entries.Count(e => e.Message.StartsWith("Cannot create the configuration folder", StringComparison.Ordinal)));
        Assert.True(log.Contains(LogLevel.Error, "Cannot save: the data folder"));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("Inventory", StringComparison.Ordinal));
    }
}
