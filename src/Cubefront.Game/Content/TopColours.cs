using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Content;

/// <summary>The average colour of each block type's top picture, for pictures of whole maps.</summary>
internal static class TopColours
{
    private static readonly Color32[] colours = Build();

    public static Color32 Of(BlockType type) => colours[(byte)type];

    private static Color32[] Build()
    {
        var bySlot = new Color32[BlockTextures.SlotCount];
        for (int slot = 0; slot < bySlot.Length; slot++) bySlot[slot] = Average(BlockTextures.Pixels((AtlasSlot)slot));
        var table = new Color32[256];
        for (int id = 0; id < table.Length; id++)
        {
            int slot = AtlasSlots.For((BlockType)id, BlockFace.Top);
            table[id] = slot < bySlot.Length ? bySlot[slot] : bySlot[0];
        }
        return table;
    }

    /// <summary>Opaque texels only: the cut-out holes of leaves or glass show what lies below, not black.</summary>
    private static Color32 Average(Color32[] texels)
    {
        long r = 0, g = 0, b = 0, count = 0;
        foreach (var texel in texels)
        {
            if (texel.A < 128) continue;
            r += texel.R;
            g += texel.G;
            b += texel.B;
            count++;
        }
        if (count == 0) return new Color32(128, 128, 128, 255);
        return new Color32((byte)(r / count), (byte)(g / count), (byte)(b / count), 255);
    }
}
