namespace Cubefront.Game.Terrain;

public partial class Chunk
{
    /// <summary>Bit n is set for every transparent block id n (0 to 60): Air, Leaves, Glass, Vines, the girders, LeavesSnow.</summary>
    internal const ulong TransparentMask =
        1UL << (int)BlockType.Air | 1UL << (int)BlockType.Leaves | 1UL << (int)BlockType.Glass
        | 1UL << (int)BlockType.Vines | 1UL << (int)BlockType.Girder | 1UL << (int)BlockType.GirderVertical
        | 1UL << (int)BlockType.LeavesSnow;

    /// <summary>The highest id that can be transparent; every id above it draws as opaque.</summary>
    internal const int LastBlockId = (int)BlockType.LeavesSnow;

    /// <summary>The one transparency test of the drawing: faces show toward transparent blocks.</summary>
    public static bool IsBlockTransparent(BlockType blockType) => IsTransparentId((int)blockType);

    /// <summary>Whether a block hides everything behind it: drawn, neither see-through nor cut out, and with a picture of its own.</summary>
    internal static bool IsOccluderId(int id) => id != (int)BlockType.Air && (uint)id <= LastBlockId && (TransparentMask >> id & 1) == 0;

    internal static bool IsTransparentId(int id) => (uint)id <= LastBlockId && (TransparentMask >> id & 1) != 0;
}
