using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Networking;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;

namespace Cubefront.Game.Controls;

/// <summary>
/// One build action: the chosen block, or a whole tree, in front of the aimed block (or in its
/// place in paint mode) for one build point; a bench or furnace opens its window instead.
/// </summary>
public sealed partial class PlayerController
{
    /// <summary>An empty cell nearer than this to the body is not built in, so the player never walls itself in.</summary>
    public const float MinimumBuildDistance = 1.0f;

    public const int TreeHeight = 10;

    /// <summary>One build action; with no block chosen it opens or closes the block picker, whatever the build points.</summary>
    public void Build()
    {
        if (healthController is { Dead: true }) return;
        if (inventory is null) return;
        if (!Inventory.CanBePlaced(inventory.CurrentBlock))
        {
            UIManager.ToggleBlockPicker();
            return;
        }
        if (inventory.NumBlocks < 1 || world is null || Camera.Main is not { } camera) return;

        Ray ray = camera.ViewportPointToRay(0.5f, 0.5f);
        Vector3? empty = null;
        foreach (Vector3 cell in world.GetCellsOnRay(ray, buildRange))
        {
            var block = (BlockType)world.GetBlock(cell);
            if (block == BlockType.Air)
            {
                empty = cell;
                continue;
            }
            if (block == BlockType.Bench)
            {
                UIManager.OpenCrafting();
                return;
            }
            if (block == BlockType.Furnace)
            {
                UIManager.OpenFurnace();
                return;
            }
            if (empty is not { } front || Vector3.Distance(Transform.Position, front) < MinimumBuildDistance) return;
            Vector3 target = paintMode ? cell : front;
            if (treeMode) SetTree(target);
            else SetBlock(target, (byte)inventory.CurrentBlock);
            GameObject.Find("Build Sound")?.GetComponent<AudioSource>()?.Play();
            inventory.NumBlocks--;
            return;
        }
    }

    /// <summary>Changes one block: at once in single player, through the game server (when it answers) in multiplayer.</summary>
    public void SetBlock(Vector3 loc, byte blockType)
    {
        bool singleplayer = NetworkManager.IsSingleplayer;
        Log.Info($"SetBlock: singleplayer {singleplayer}");
        if (singleplayer) world?.SetBlock(loc, blockType);
        else networkManager?.SetBlock(loc, blockType);
    }

    /// <summary>
    /// A tree whose trunk starts at <paramref name="loc"/>: ten trunk blocks, a snowy cap, and
    /// six leaf layers that narrow upward, each a square less its trunk cell and corners.
    /// </summary>
    public void SetTree(Vector3 loc)
    {
        float x = loc.X, y = loc.Y, z = loc.Z;
        for (int level = 0; level < TreeHeight; level++)
        {
            SetBlock(new Vector3(x, y + level, z), (byte)BlockType.Wood);
            if (TreeLeaves(level) is ({ } leaves, int radius))
                for (int dx = -radius; dx <= radius; dx++)
                    for (int dz = -radius; dz <= radius; dz++)
                    {
                        bool trunk = dx == 0 && dz == 0;
                        bool corner = Math.Abs(dx) == radius && Math.Abs(dz) == radius;
                        if (!trunk && !corner) SetBlock(new Vector3(x + dx, y + level, z + dz), (byte)leaves);
                    }
            SetBlock(new Vector3(x, y + TreeHeight, z), (byte)BlockType.LeavesSnow);
        }
    }

    /// <summary>The leaf block and half-width of a tree level; none for the bare levels 0, 1, 4 and 7.</summary>
    private static (BlockType? Leaves, int Radius) TreeLeaves(int level) => level switch
    {
        2 => (BlockType.Leaves, 4),
        3 => (BlockType.LeavesSnow, 3),
        5 => (BlockType.Leaves, 3),
        6 => (BlockType.LeavesSnow, 2),
        8 => (BlockType.Leaves, 2),
        9 => (BlockType.LeavesSnow, 1),
        _ => (null, 0),
    };
}
