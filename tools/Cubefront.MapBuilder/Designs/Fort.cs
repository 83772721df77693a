using Cubefront.Game.Terrain;

namespace Cubefront.MapBuilder;

/// <summary>
/// A walled fort on a levelled brick footing: crenellated walls with a walkway behind them,
/// a tower at each corner, a carpeted courtyard and a gate in the wall that faces the enemy.
/// </summary>
public sealed class Fort
{
    private const int HalfWidth = 12;
    private const int HalfDepth = 8;
    private const int WallHeight = 5;
    private const int TowerHeight = 9;
    private const int TowerSize = 4;

    /// <summary>Where to stand on the wall walk, across from the fort centre: well clear of the corner towers.</summary>
    private static readonly int[] walkSpots = [-6, -3, 0, 3, 6];

    private readonly int cx, cz, facing;
    private readonly BlockType bricks, carpet;

    /// <param name="facing">+1 when the enemy lies toward +z, -1 toward -z.</param>
    public Fort(int cx, int cz, int facing, BlockType bricks, BlockType carpet)
    {
        this.cx = cx;
        this.cz = cz;
        this.facing = facing;
        this.bricks = bricks;
        this.carpet = carpet;
    }

    public int FloorY { get; private set; }

    /// <summary>
    /// Cells to start in, each with open ground ahead toward +z, the way a player starts facing:
    /// on the wall walk of the +z side, looking out over its crenels (a courtyard start would
    /// face a wall or the gate's frame).
    /// </summary>
    public IEnumerable<(int X, int Y, int Z)> SpawnCells() =>
        walkSpots.Select(dx => (cx + dx, FloorY + WallHeight, cz + HalfDepth - 1));

    public void Draw(MapCanvas canvas)
    {
        int x0 = cx - HalfWidth, x1 = cx + HalfWidth, z0 = cz - HalfDepth, z1 = cz + HalfDepth;
        FloorY = canvas.HighestGround(x0, z0, x1, z1) + 1;
        canvas.Foundation(x0, z0, x1, z1, FloorY - 1, bricks);
        canvas.Fill(x0 + 1, FloorY - 1, z0 + 1, x1 - 1, FloorY - 1, z1 - 1, carpet);

        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                if (x != x0 && x != x1 && z != z0 && z != z1) continue;
                canvas.Fill(x, FloorY, z, x, FloorY + WallHeight - 1, z, bricks);
                // Crenels: every other block of the wall top.
                if (((x + z) & 1) == 0)
                    canvas.Set(x, FloorY + WallHeight, z, bricks);
            }
        }
        // The walkway behind the wall top.
        canvas.Fill(x0 + 1, FloorY + WallHeight - 1, z0 + 1, x1 - 1, FloorY + WallHeight - 1, z0 + 1, BlockType.Plank);
        canvas.Fill(x0 + 1, FloorY + WallHeight - 1, z1 - 1, x1 - 1, FloorY + WallHeight - 1, z1 - 1, BlockType.Plank);
        canvas.Fill(x0 + 1, FloorY + WallHeight - 1, z0 + 1, x0 + 1, FloorY + WallHeight - 1, z1 - 1, BlockType.Plank);
        canvas.Fill(x1 - 1, FloorY + WallHeight - 1, z0 + 1, x1 - 1, FloorY + WallHeight - 1, z1 - 1, BlockType.Plank);

        foreach (int tx in new[] { x0, x1 - TowerSize + 1 })
        {
            foreach (int tz in new[] { z0, z1 - TowerSize + 1 })
                Tower(canvas, tx, tz);
        }

        int gateZ = facing > 0 ? z1 : z0;
        canvas.Fill(cx - 1, FloorY, gateZ, cx + 1, FloorY + 2, gateZ, BlockType.Air);
        // A window either side of the gate, to watch the other fort.
        canvas.Set(cx - 6, FloorY + 2, gateZ, BlockType.Glass);
        canvas.Set(cx + 6, FloorY + 2, gateZ, BlockType.Glass);
    }

    /// <summary>A solid brick tower with a flat top ringed by crenels.</summary>
    private void Tower(MapCanvas canvas, int x0, int z0)
    {
        int x1 = x0 + TowerSize - 1, z1 = z0 + TowerSize - 1;
        canvas.Fill(x0, FloorY, z0, x1, FloorY + TowerHeight - 1, z1, bricks);
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                bool rim = x == x0 || x == x1 || z == z0 || z == z1;
                if (rim && ((x + z) & 1) == 0)
                    canvas.Set(x, FloorY + TowerHeight, z, bricks);
            }
        }
    }
}
