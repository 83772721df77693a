using Cubefront.Game.Terrain;

namespace Cubefront.MapBuilder;

/// <summary>Trees drawn block by block: a trunk and a rounded crown.</summary>
public static class Trees
{
    /// <summary>A trunk of the given height standing in the cell (x, y, z) with a crown around its top.</summary>
    public static void Broadleaf(MapCanvas canvas, int x, int y, int z, int trunkHeight, BlockType leaves)
    {
        int top = y + trunkHeight - 1;
        for (int dy = -1; dy <= 2; dy++)
        {
            int radius = dy <= 0 ? 2 : 1;
            for (int dx = -radius; dx <= radius; dx++)
            {
                for (int dz = -radius; dz <= radius; dz++)
                {
                    // Cut the corners of the wide layers so the crown looks round.
                    if (radius == 2 && Math.Abs(dx) == 2 && Math.Abs(dz) == 2) continue;
                    canvas.Set(x + dx, top + dy, z + dz, leaves);
                }
            }
        }
        for (int dy = 0; dy < trunkHeight; dy++)
            canvas.Set(x, y + dy, z, BlockType.Wood);
    }

    /// <summary>A fir: a tall trunk with layers of leaves narrowing to the top.</summary>
    public static void Fir(MapCanvas canvas, int x, int y, int z, int trunkHeight, BlockType leaves)
    {
        int top = y + trunkHeight - 1;
        int radius = 2;
        for (int layer = top - 3; layer <= top + 1; layer++)
        {
            int r = layer >= top ? 1 : radius;
            for (int dx = -r; dx <= r; dx++)
            {
                for (int dz = -r; dz <= r; dz++)
                {
                    if (r == 2 && Math.Abs(dx) + Math.Abs(dz) > 3) continue;
                    canvas.Set(x + dx, layer, z + dz, leaves);
                }
            }
            radius = radius == 2 ? 1 : 2;
        }
        for (int dy = 0; dy < trunkHeight; dy++)
            canvas.Set(x, y + dy, z, BlockType.Wood);
        canvas.Set(x, top + 2, z, leaves);
    }
}
