using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Scenes;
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
    private readonly EngineSettings settings;

    public UnwritableFoldersTests()
    {
        blocker = Path.Combine(assets.Root, "blocker");
        File.WriteAllText(blocker, "not a folder");
        settings = new EngineSettings
        {
            PersistentDataPath = Path.Combine(blocker, "data"),
            ConfigPath = Path.Combine(blocker, "config"),
            AssetsPath = assets.Root,
        };
    }

    public void Dispose() => assets.Dispose();

    [Fact]
    public void TheGamePlaysTellsThePlayerOnceAndSavesNothing()
    {
        using var log = Log.Capture();
        using var scene = GameScene.Play(TestMapFolder.Map, assets: assets.Root, settings: settings);
        scene.Frames(2);

        Assert.True(scene.Store.Started);
        Assert.True(scene.MessageLine.Enabled);
        Assert.Equal(SavingUnavailableMessage.NothingSaved, scene.MessageLine.Text);
        Assert.Equal([new BlockStack(BlockType.Blaster, 1), new BlockStack(BlockType.Bench, 1)], scene.Inventory.Blocks);

        scene.Press(Key.Escape);
        Assert.True(scene.Click("Save Button"));
        Assert.Equal(SaveButton.FailedMessage, scene.MessageLine.Text);

        // A second game in the same run does not say it again.
        scene.Seconds(4);
        scene.Host.LoadScene(GameSceneBuilder.SceneName);
        scene.Frames(2);
        Assert.False(scene.MessageLine.Enabled);

        Assert.Equal("not a folder", File.ReadAllText(blocker));
        Assert.Equal(1, log.Entries.Count(e => e.Message.StartsWith("Cannot create the data folder", StringComparison.Ordinal)));
        Assert.Equal(1, log.Entries.Count(e => e.Message.StartsWith("Cannot create the configuration folder", StringComparison.Ordinal)));
        Assert.True(log.Contains(LogLevel.Error, "Cannot save: the data folder"));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("Inventory", StringComparison.Ordinal));
    }
}
