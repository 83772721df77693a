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
        using var rig = new GameRig(map: "Hills", beforeStart: () => Prefs.SetString(BlockCache.WorldNameKey, "Tunnel"));
        // Let the body settle on the ground at its spawn.
        rig.Host.RunFrames(30);
        var feet = new Vector3(MathF.Floor(rig.Player.Transform.Position.X), MathF.Floor(rig.Player.Transform.Position.Y - 0.5f), MathF.Floor(rig.Player.Transform.Position.Z));
        Vector3[] tunnel = [feet - Vector3.UnitY, feet - 2 * Vector3.UnitY, feet - 3 * Vector3.UnitY];
        Assert.All(tunnel, cell => Assert.NotEqual(BlockType.Air, rig.BlockAt(cell)));
        rig.Inventory.NumBlocks = 1;

        // Look straight down and hold the fire control (the left mouse button in play).
        rig.Body.XRot = 0;
        rig.Body.YRot = 90;
        rig.Host.Input.SetMouseButton(0, true);
        bool dug = rig.Host.RunUntil(() => tunnel.All(cell => rig.BlockAt(cell) == BlockType.Air), maxFrames: 60 * 10);
        rig.Host.Input.SetMouseButton(0, false);
        rig.Host.RunFrames(1);
        Assert.True(dug, "the tunnel was not dug");
        Assert.True(rig.Inventory.NumBlocks >= 4, $"three digs gave {rig.Inventory.NumBlocks - 1} points");

        // Back at the top, hovering over the hole, fill its two deepest cells with stone.
        rig.Body.Enabled = false;
        rig.Player.Transform.Position = feet + new Vector3(0.5f, 1.0f, 0.5f);
        rig.Host.Input.Press(Key.E);
        rig.Host.RunFrames(1);
        rig.Host.Input.Release(Key.E);
        rig.Host.RunFrames(1);
        Assert.True(rig.Host.Click("Pick Stone"));
        rig.Host.RunFrames(1);
        for (int i = 0; i < 2; i++)
        {
            rig.Host.Input.SetMouseButton(1, true);
            rig.Host.RunFrames(1);
            rig.Host.Input.SetMouseButton(1, false);
            rig.Host.RunFrames(1);
        }
        Assert.Equal([BlockType.Air, BlockType.Stone, BlockType.Stone], tunnel.Select(rig.BlockAt));

        rig.Host.Input.Press(Key.Escape);
        rig.Host.RunFrames(1);
        rig.Host.Input.Release(Key.Escape);
        rig.Host.RunFrames(1);
        Assert.True(rig.Host.Click("Save Button"));
        Assert.False(UIManager.WindowsOpen);

        var saved = new BlockCache();
        string file = Path.Combine(rig.Host.Settings.PersistentDataPath, "Tunnel_blocks.bytes");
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
