using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;

namespace Cubefront.Game.Scenes;

/// <summary>The block picker: a button for every building block with a picture of its own in the world atlas, and a close button.</summary>
public static class BlockPickerWindow
{
    public static readonly Vector2 CellSize = new(62, 62);

    public const int PerLine = 10;

    /// <summary>Dirt and every block that the atlas table gives its own faces, in block order.</summary>
    public static IReadOnlyList<BlockType> Blocks { get; } = Enum.GetValues<BlockType>()
        .Where(type => Inventory.CanBePlaced(type)
            && (type == BlockType.Dirt || AtlasSlots.For(type, BlockFace.North) != AtlasSlots.For(BlockType.Dirt, BlockFace.North)))
        .ToArray();

    public static void Fill(GameObject? picker)
    {
        if (picker is null) return;
        var list = new GameObject("Block Buttons", picker.Transform);
        var grid = list.AddComponent<UIGrid>(g =>
        {
            g.CellWidth = CellSize.X;
            g.CellHeight = CellSize.Y;
            g.MaxPerLine = PerLine;
            g.Offset = new Vector2(0, 10);
        });
        foreach (BlockType block in Blocks)
        {
            var button = new GameObject("Pick " + block, list.Transform);
            button.AddComponent<UIImageButton>(b =>
            {
                b.SetSprites(Inventory.GetBlockIcon(block));
                b.Size = CellSize - new Vector2(8, 8);
                b.Depth = 9;
            });
            button.AddComponent<BlockPickerButton>(p => p.Block = block);
        }
        grid.Reposition();

        var close = GameMenuWindow.Button<CancelMenu>(picker.Transform, "Close Block Picker", "Close");
        var widget = close.GetComponent<UIImageButton>()!;
        widget.Anchor = new Vector2(0.5f, 0);
        widget.Offset = new Vector2(0, 44);
        widget.Size = new Vector2(200, 50);
    }
}
