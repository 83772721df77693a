/*
 * Checks that the game's statics answer for the engine that is current on the calling thread. One
 * test sets up two game scenes on one thread and moves between them by running their frames,
 * expecting each to find its own values again. The other reads each static from a thread that has
 * no engine and expects an InvalidOperationException.
 */
using Cubefront.Engine;
using Cubefront.Game.BotGame;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;

namespace Cubefront.Game.Tests.Hosting;

/// <summary>What the game reaches through statics belongs to one engine: two game scenes on one thread, and a thread with none.</summary>
public class StatePerEngineTests
{
    [Fact]
    public void TwoGameScenesSideBySideKeepTheirOwnWindowsMapBlockAndGameManager()
    {
        using var left = GameScene.Sky();
        // The static writes below land in whichever engine is current, so left is made current
        // first.
        left.Host.MakeCurrent();
        BlockCache.LevelName = "City";
        WeaponsManager.SelectBlock(BlockType.Wood);
        var manager = new GameObject("Game Manager").AddComponent<GameManager>();
        UIManager.ToggleMenu();
        left.Host.RunFrames(1);

        using var right = GameScene.Sky();
        right.Host.RunFrames(1);
        Assert.Equal("", BlockCache.LevelName);
        Assert.Equal(BlockType.Air, WeaponsManager.CurrentBlockType);
        // Each game scene has its own bot game; the one made last in the left scene stays there.
        Assert.Same(right.Find<GameManager>(Scenes.GamePanels.ManagerName), GameManager.Instance);
        Assert.False(UIManager.WindowsOpen);
        Assert.False(UIManager.MenuScreen!.ActiveSelf);
        Assert.True(Cursor.Locked);

        // The right scene's choices do not reach back into the left one.
        BlockCache.LevelName = "Hills";
        // The left scene has its menu open and the right one its picker, so a mix-up shows in
        // either direction.
        UIManager.ToggleBlockPicker();
        right.Host.RunFrames(1);
        Assert.False(Cursor.Locked);

        // Running a frame is enough to make left current again; without it the reads below would
        // still answer for right.
        left.Host.RunFrames(1);
        Assert.Equal("City", BlockCache.LevelName);
        Assert.Equal(BlockType.Wood, WeaponsManager.CurrentBlockType);
        Assert.Same(manager, GameManager.Instance);
        Assert.True(UIManager.MenuScreen!.ActiveSelf);
        Assert.False(UIManager.BlockPicker!.ActiveSelf);
        Assert.False(Cursor.Locked);
    }

    /// <summary>
    /// Delegates put the read off until the other thread runs it; the name serves only the failure
    /// message.
    /// </summary>
    public static TheoryData<string, Action> StaticReads => new()
    {
        { "GameManager.Instance", () => _ = GameManager.Instance },
        { "UIManager.WindowsOpen", () => _ = UIManager.WindowsOpen },
        { "BlockCache.LevelName", () => _ = BlockCache.LevelName },
        { "WeaponsManager.CurrentBlockType", () => _ = WeaponsManager.CurrentBlockType },
    };

    [Theory]
    [MemberData(nameof(StaticReads))]
    public void AThreadWithNoEngineIsRefusedRatherThanGivenAnotherEnginesState(string read, Action action)
    {
        using var scene = GameScene.Sky();
        UIManager.ToggleMenu();
        Exception? seen = null;

        // The exception is caught inside the thread, where it would otherwise end the process, and
        // Join makes sure it is stored before it is read.
        var thread = new Thread(() => seen = Record.Exception(action));
        thread.Start();
        thread.Join();

        Assert.True(seen is InvalidOperationException, $"{read} on a thread with no engine gave {seen?.GetType().Name ?? "no error"}");
        Assert.True(UIManager.WindowsOpen);
    }
}
