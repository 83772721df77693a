using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;

namespace Cubefront.Game.Tests.Player;

/// <summary>A sandbox session in the real game scene: dig down by firing, build back, save from the menu.</summary>
public class TunnelAndSaveTests
{
    [Fact]
    public void FiringDownDigsATunnelBlocksGoBackAndTheMenusSaveKeepsBoth()
    {
        using var scene = GameScene.Play("Hills", beforeStart: () => Prefs.SetString(BlockCache.WorldNameKey, "Tunnel"));
        // Let the body settle on the ground at its spawn.
        scene.Frames(30);
        var feet = GameScene.CellOf(scene.Player.Transform.Position - new Vector3(0, 0.5f, 0));
        Vector3[] tunnel = [feet - Vector3.UnitY, feet - 2 * Vector3.UnitY, feet - 3 * Vector3.UnitY];
        Assert.All(tunnel, cell => Assert.NotEqual(BlockType.Air, scene.BlockAt(cell)));
        scene.Inventory.NumBlocks = 1;

        // Look straight down and hold the fire control (the left mouse button in play).
        scene.Look(yaw: 0, pitch: 90);
        scene.HoldMouse(GameScene.LeftButton);
        bool dug = scene.Until(() => tunnel.All(cell => scene.BlockAt(cell) == BlockType.Air), maxFrames: 60 * 10);
        scene.ReleaseMouse(GameScene.LeftButton);
        scene.Frames(1);
        Assert.True(dug, "the tunnel was not dug");
        Assert.True(scene.Inventory.NumBlocks >= 4, $"three digs gave {scene.Inventory.NumBlocks - 1} points");

        // Back at the top, hovering over the hole, fill its two deepest cells with stone.
        scene.Body.Enabled = false;
        scene.Player.Transform.Position = feet + new Vector3(0.5f, 1.0f, 0.5f);
        scene.Press(Key.E);
        Assert.True(scene.Click("Pick Stone"));
        scene.Frames(1);
        for (int i = 0; i < 2; i++) scene.PressMouse(GameScene.RightButton);
        Assert.Equal([BlockType.Air, BlockType.Stone, BlockType.Stone], tunnel.Select(scene.BlockAt));

        scene.Press(Key.Escape);
        Assert.True(scene.Click("Save Button"));
        Assert.False(UIManager.WindowsOpen);

        var saved = new BlockCache();
        string file = Path.Combine(scene.Host.Settings.PersistentDataPath, "Tunnel_blocks.bytes");
        Assert.True(saved.LoadChangesFromAsset(File.ReadAllBytes(file), file));
        byte[] expected = [(byte)BlockType.Air, (byte)BlockType.Stone, (byte)BlockType.Stone];
        Assert.Equal(expected, tunnel.Select(cell => MaskAt(saved, cell)));
    }

    private static byte MaskAt(BlockCache store, Vector3 cell)
    {
        var origin = new Vector3(Floor16(cell.X), Floor16(cell.Y), Floor16(cell.Z));
        var local = cell - origin;
        return store.changeMasks[origin][(int)(local.X + 16 * local.Y + 256 * local.Z)];
    }

    private static float Floor16(float v) => MathF.Floor(v / 16) * 16;
}
