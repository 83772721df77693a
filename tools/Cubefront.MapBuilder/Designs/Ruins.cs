using Cubefront.Game.Terrain;

namespace Cubefront.MapBuilder;

/// <summary>Broken-down buildings: walls on a levelled footing, worn down unevenly, with gaps.</summary>
public static class Ruins
{
    private const int HalfWidth = 6;

    /// <summary>A square keep around (cx, cz): a footing level with its highest ground, walls of broken height.</summary>
    public static void Keep(MapCanvas canvas, DesignRandom random, int cx, int cz, BlockType wall, BlockType footing)
    {
        int x0 = cx - HalfWidth, x1 = cx + HalfWidth, z0 = cz - HalfWidth, z1 = cz + HalfWidth;
        int floorY = canvas.HighestGround(x0, z0, x1, z1) + 1;
        canvas.Foundation(x0, z0, x1, z1, floorY - 1, footing);

        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                bool onWall = x == x0 || x == x1 || z == z0 || z == z1;
                if (!onWall) continue;
                // A gap in the middle of each side, and walls that crumble to between 0 and 5 rows.
                bool gap = Math.Abs(x - cx) <= 1 || Math.Abs(z - cz) <= 1;
                int height = gap ? 0 : random.Range(0, 6);
                for (int y = floorY; y < floorY + height; y++)
                    canvas.Set(x, y, z, wall);
            }
        }
        // Fallen stones inside.
        for (int i = 0; i < 5; i++)
            canvas.Set(cx + random.Range(-4, 5), floorY, cz + random.Range(-4, 5), wall);
    }
}
