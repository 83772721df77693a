/*
 * Draws a city at fixed heights, without asking the canvas for the ground level. Streets are laid
 * first from each cell's distance to the nearest road centre, then the nine lots are filled and
 * the spawn points added. The offices share one generator with a fixed seed, so the order in which
 * lots are visited decides which building each one gets.
 */
using Cubefront.Game.Networking;
using Cubefront.Game.Terrain;

namespace Cubefront.MapBuilder;

/// <summary>
/// City: the City biome's flat concrete with a grid of streets (road, centre lines, pavement)
/// around nine lots: eight hold brick office blocks with glass windows, girder corners and
/// carpeted floors, the middle one a small park. Red starts on the west edge, Blue on the east.
/// </summary>
public sealed class CityDesign : MapDesign
{
    private const int Edge = 64;
    private const int RoadHalfWidth = 3;
    private const int PavementHalfWidth = 5;
    private const int LotSpacing = 32;
    /// <summary>
    /// With roads 16 cells from a lot's centre and pavement reaching 5 from the road's, cells -10
    /// to 10 are left, which is just this half width.
    /// </summary>
    private const int LotHalfWidth = 10;
    /// <summary>
    /// The height of the surface blocks; buildings, trees and spawns start one above, at 0.
    /// </summary>
    private const int Street = -1;

    private static readonly int[] roadCentres = [-48, -16, 16, 48];
    private static readonly int[] lotCentres = [-32, 0, 32];
    private static readonly BlockType[] wallBricks = [BlockType.RedBricks, BlockType.GreyBricks, BlockType.BrownBricks, BlockType.SandBricks];
    private static readonly BlockType[] carpets = [BlockType.RedCarpet, BlockType.BlueCarpet, BlockType.GreenCarpet];

    public override string Name => "City";
    public override int Seed => 2024;
    public override Biome Biome => Biome.City;
    public override int SkyBox => 1;

    public override void Draw(MapCanvas canvas)
    {
        DrawStreets(canvas);
        var random = new DesignRandom(0xC17);
        foreach (int lotX in lotCentres)
        {
            foreach (int lotZ in lotCentres)
            {
                // The park draws no random numbers, so changing it leaves the offices as they are.
                if (lotX == 0 && lotZ == 0)
                    DrawPark(canvas);
                else
                    new OfficeBlock(random, lotX, lotZ, LotHalfWidth, wallBricks, carpets).Draw(canvas, Street + 1);
            }
        }

        foreach (int z in new[] { -36, -12, 12, 36 })
        {
            canvas.Spawn(Team.Red, -58, Street + 1, z);
            canvas.Spawn(Team.Blue, 58, Street + 1, z);
        }
        // These stand on the park's diagonal paths, just clear of the tree crowns, which reach z =
        // 5 on either side.
        foreach (int x in new[] { -6, 6 })
        {
            canvas.Spawn(Team.Unset, x, Street + 1, -6);
            canvas.Spawn(Team.Unset, x, Street + 1, 6);
        }
    }

    private static void DrawStreets(MapCanvas canvas)
    {
        for (int x = -Edge; x < Edge; x++)
        {
            for (int z = -Edge; z < Edge; z++)
            {
                int dx = DistanceToRoad(x);
                int dz = DistanceToRoad(z);
                // Road is tested before pavement, so a road runs unbroken through the pavement of
                // the one it crosses.
                if (dx <= RoadHalfWidth || dz <= RoadHalfWidth)
                    canvas.Set(x, Street, z, RoadSurface(x, z, dx, dz));
                else if (dx <= PavementHalfWidth || dz <= PavementHalfWidth)
                    canvas.Set(x, Street, z, BlockType.Pavement);
            }
        }
    }

    // Dashed centre lines, left out where two roads cross.
    private static BlockType RoadSurface(int x, int z, int dx, int dz)
    {
        // Two cells of line, then two without. The & 3 gives 0 to 3 for negative coordinates too,
        // so the dashes keep their rhythm across zero.
        if (dx == 0 && dz > RoadHalfWidth && (z & 3) < 2) return BlockType.RoadLineVertical;
        if (dz == 0 && dx > RoadHalfWidth && (x & 3) < 2) return BlockType.RoadLineHorizontal;
        return BlockType.Road;
    }

    /// <summary>
    /// Works on one axis at a time: 20 is 4 from the road at 16, so it is pavement unless the other
    /// axis makes it road.
    /// </summary>
    private static int DistanceToRoad(int coordinate)
    {
        int nearest = int.MaxValue;
        foreach (int centre in roadCentres)
            nearest = Math.Min(nearest, Math.Abs(coordinate - centre));
        return nearest;
    }

    /// <summary>Paved paths crossing a lawn, with four trees in the corners.</summary>
    private static void DrawPark(MapCanvas canvas)
    {
        for (int x = -LotHalfWidth; x <= LotHalfWidth; x++)
        {
            for (int z = -LotHalfWidth; z <= LotHalfWidth; z++)
            {
                bool path = Math.Abs(x) <= 1 || Math.Abs(z) <= 1 || Math.Abs(x) == Math.Abs(z);
                canvas.Set(x, Street, z, path ? BlockType.Pavement : BlockType.Grass);
            }
        }
        foreach (int x in new[] { -7, 7 })
        {
            foreach (int z in new[] { -3, 3 })
                Trees.Broadleaf(canvas, x, Street + 1, z, 4, BlockType.Leaves);
        }
    }
}
