namespace Cubefront.Game.Terrain;

/// <summary>
/// Which atlas slot each block type shows on its sides, top and bottom. The block textures are
/// packed in this slot order, so the table and the texture list must agree.
/// </summary>
public static class AtlasSlots
{
    /// <summary>The number of block textures the table refers to.</summary>
    public const int Count = 40;

    /// <summary>Every id the table does not name (dirt, items, ids above 60) shows the dirt slot.</summary>
    private const byte DefaultSlot = 2;

    private static readonly byte[] sides = MakeTable();
    private static readonly byte[] tops = MakeTable();
    private static readonly byte[] bottoms = MakeTable();

    static AtlasSlots()
    {
        Set(BlockType.Grass, 0, 1, 2);
        Set(BlockType.Stone, 3, 3, 3);
        Set(BlockType.IronOre, 4, 4, 4);
        Set(BlockType.Sand, 5, 5, 5);
        Set(BlockType.Cactus, 6, 6, 6);
        Set(BlockType.Leaves, 7, 7, 7);
        Set(BlockType.Vines, 8, 8, 8);
        Set(BlockType.Wood, 9, 10, 10);
        Set(BlockType.JungleGrass, 12, 11, 11);
        Set(BlockType.Bench, 14, 13, 13);
        Set(BlockType.Furnace, 16, 15, 15);
        Set(BlockType.Coal, 17, 17, 17);
        Set(BlockType.Glass, 18, 18, 18);
        Set(BlockType.RedBricks, 19, 19, 19);
        Set(BlockType.GreyBricks, 20, 20, 20);
        Set(BlockType.SandBricks, 21, 21, 21);
        Set(BlockType.Concrete, 22, 22, 22);
        Set(BlockType.Road, 23, 23, 23);
        Set(BlockType.RoadLineVertical, 23, 24, 23);
        Set(BlockType.RoadLineHorizontal, 23, 25, 23);
        Set(BlockType.Pavement, 26, 26, 26);
        Set(BlockType.BlueBricks, 27, 27, 27);
        Set(BlockType.GreenBricks, 28, 28, 28);
        Set(BlockType.BrownBricks, 29, 29, 29);
        Set(BlockType.Snow, 30, 31, 31);
        Set(BlockType.Plank, 32, 32, 32);
        Set(BlockType.MetalWall, 33, 33, 33);
        Set(BlockType.Girder, 34, 34, 34);
        Set(BlockType.GirderVertical, 35, 35, 35);
        Set(BlockType.RedCarpet, 36, 36, 36);
        Set(BlockType.BlueCarpet, 37, 37, 37);
        Set(BlockType.GreenCarpet, 38, 38, 38);
        Set(BlockType.LeavesSnow, 39, 31, 7);
    }

    /// <summary>The atlas slot of a block type's face.</summary>
    public static int For(BlockType blockType, BlockFace face) => For((byte)blockType, face);

    internal static int For(byte id, BlockFace face) => face switch
    {
        BlockFace.Top => tops[id],
        BlockFace.Bottom => bottoms[id],
        _ => sides[id],
    };

    private static byte[] MakeTable()
    {
        var table = new byte[256];
        Array.Fill(table, DefaultSlot);
        return table;
    }

    private static void Set(BlockType blockType, byte side, byte top, byte bottom)
    {
        sides[(byte)blockType] = side;
        tops[(byte)blockType] = top;
        bottoms[(byte)blockType] = bottom;
    }
}
