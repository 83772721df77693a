using Cubefront.Game.Terrain;

namespace Cubefront.Game.Player;

public sealed partial class Inventory
{
    /// <summary>Icon names by block id, made once so that the per-frame hot bar allocates nothing.</summary>
    private static readonly string[] iconNames = MakeIconNames();

    /// <summary>The sprite name of a block type's icon: its enumerator name, but for the few that share or rename a picture.</summary>
    public static string GetBlockIcon(BlockType blockType) => iconNames[(byte)blockType];

    /// <summary>Every block gives way to one hit's worth of digging.</summary>
    public static float GetBlockHP(BlockType type) => 1.0f;

    /// <summary>Building never places air: with air chosen it opens the block picker instead.</summary>
    public static bool CanBePlaced(BlockType type) => type != BlockType.Air;

    private static string[] MakeIconNames()
    {
        var names = new string[256];
        for (int id = 0; id < names.Length; id++)
            names[id] = ((BlockType)id) switch
            {
                BlockType.Grass => "GrassSide",
                BlockType.Ore => "IronOre",
                BlockType.Wood => "WoodSide",
                BlockType.StonePick or BlockType.IronPick => "Pick",
                BlockType.Bench => "BenchSide",
                BlockType.Furnace => "FurnaceSide",
                BlockType.Coal => "CoalIcon",
                BlockType.StoneAxe or BlockType.IronAxe => "Axe",
                BlockType.MetalWall => "Metal",
                BlockType.StoneShovel or BlockType.IronShovel => "Shovel",
                BlockType.Snow => "SnowSide",
                var other => other.ToString(),
            };
        return names;
    }

    /// <summary>Every distinct icon name a block type can show, "Air" (the empty slot) among them.</summary>
    public static IReadOnlyCollection<string> AllBlockIcons =>
        Enum.GetValues<BlockType>().Select(GetBlockIcon).Distinct().ToArray();
}
