/*
 * Draws the camp first, then the firs, then the spawn points, all through the canvas it is given.
 * Cabins and fire pit have fixed columns, while a generator with a fixed seed scatters the firs.
 * NearSpawn follows the spawn table by itself, but NearCamp has hand-set bounds that must be
 * checked when a cabin moves.
 */
using Cubefront.Game.Networking;
using Cubefront.Game.Terrain;

namespace Cubefront.MapBuilder;

/// <summary>
/// Winter: snowfields with stands of snow-covered firs and a small camp of log cabins around a
/// fire pit. Red starts at the west end, Blue at the east end, everyone else in the camp.
/// </summary>
public sealed class WinterDesign : MapDesign
{
    private const int Edge = 64;
    private const int CampX = 0;
    private const int CampZ = 12;

    public override string Name => "Winter";
    public override int Seed => 4242;
    public override Biome Biome => Biome.Snow;
    public override int Octaves => 2;
    public override float Frequency => 0.3f;
    public override int Amplitude => 8;
    public override int SkyBox => 2;

    /// <summary>
    /// X is an offset from CampX, but Z is a map coordinate. Facing 1 puts the door on the +z side,
    /// so the cabins at z = 2 open toward the fire at 12 and the one at 24 opens back toward it.
    /// </summary>
    private static readonly (int X, int Z, int Facing)[] cabins = [(-11, 2, 1), (11, 2, 1), (0, 24, -1)];
    private static readonly (Team Team, int X, int Z)[] spawnColumns =
    [
        (Team.Red, -50, -12), (Team.Red, -50, 0), (Team.Red, -50, 12), (Team.Red, -44, 24),
        (Team.Blue, 50, -12), (Team.Blue, 50, 0), (Team.Blue, 50, 12), (Team.Blue, 48, 22),
        (Team.Unset, CampX - 4, CampZ), (Team.Unset, CampX + 4, CampZ), (Team.Unset, CampX, CampZ - 5), (Team.Unset, CampX, CampZ + 4),
    ];

    public override void Draw(MapCanvas canvas)
    {
        var random = new DesignRandom(0x5A0);
        foreach (var (x, z, facing) in cabins)
            Cabin(canvas, CampX + x, z, facing);
        FirePit(canvas, CampX, CampZ);

        // Stands of firs: a few clusters, each a handful of trees around its centre.
        for (int stand = 0; stand < 14; stand++)
        {
            int cx = random.Range(-Edge, Edge);
            int cz = random.Range(-Edge, Edge);
            int trees = random.Range(3, 7);
            for (int i = 0; i < trees; i++)
            {
                int x = cx + random.Range(-6, 7);
                int z = cz + random.Range(-6, 7);
                int trunk = random.Range(5, 8);
                // Skipped only after position and trunk are drawn, so a rejected fir uses as many
                // random numbers as a planted one and the later trees stay put.
                if (NearCamp(x, z) || NearSpawn(x, z)) continue;
                Trees.Fir(canvas, x, canvas.Ground(x, z) + 1, z, trunk, BlockType.LeavesSnow);
            }
        }

        foreach (var (team, x, z) in spawnColumns)
            canvas.SpawnOnTop(team, x, z);
    }

    /// <summary>A 7 × 5 log cabin with a plank floor, a snowed-over roof and a door on the side that faces the fire.</summary>
    private static void Cabin(MapCanvas canvas, int cx, int cz, int facing)
    {
        int x0 = cx - 3, x1 = cx + 3, z0 = cz - 2, z1 = cz + 2;
        int floorY = canvas.HighestGround(x0, z0, x1, z1) + 1;
        canvas.Foundation(x0, z0, x1, z1, floorY - 1, BlockType.Dirt);
        // Planks lie level with the highest ground under the cabin, so the room starts at floorY.
        canvas.Fill(x0, floorY - 1, z0, x1, floorY - 1, z1, BlockType.Plank);
        for (int y = floorY; y < floorY + 3; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                canvas.Set(x, y, z0, BlockType.Wood);
                canvas.Set(x, y, z1, BlockType.Wood);
            }
            for (int z = z0; z <= z1; z++)
            {
                canvas.Set(x0, y, z, BlockType.Wood);
                canvas.Set(x1, y, z, BlockType.Wood);
            }
        }
        // Windows and door replace logs, so they must follow the wall loop. The door is two cells
        // high, leaving the third row of logs above it.
        canvas.Set(x0, floorY + 1, cz, BlockType.Glass);
        canvas.Set(x1, floorY + 1, cz, BlockType.Glass);
        int doorZ = facing > 0 ? z1 : z0;
        canvas.Fill(cx, floorY, doorZ, cx, floorY + 1, doorZ, BlockType.Air);
        // The planks and first snow layer overhang the walls by one cell; the last layer is
        // smaller, giving the roof a step.
        canvas.Fill(x0 - 1, floorY + 3, z0 - 1, x1 + 1, floorY + 3, z1 + 1, BlockType.Plank);
        canvas.Fill(x0 - 1, floorY + 4, z0 - 1, x1 + 1, floorY + 4, z1 + 1, BlockType.Snow);
        canvas.Fill(x0 + 1, floorY + 5, z0, x1 - 1, floorY + 5, z1, BlockType.Snow);
    }

    /// <summary>A ring of stones around coal, with log seats.</summary>
    private static void FirePit(MapCanvas canvas, int cx, int cz)
    {
        // The pit replaces the surface at the centre's height, while each seat is set on top of
        // its own column's ground.
        int y = canvas.Ground(cx, cz);
        for (int dx = -1; dx <= 1; dx++)
            for (int dz = -1; dz <= 1; dz++)
                canvas.Set(cx + dx, y, cz + dz, dx == 0 && dz == 0 ? BlockType.Coal : BlockType.Stone);
        canvas.Set(cx - 2, canvas.Ground(cx - 2, cz + 2) + 1, cz + 2, BlockType.Wood);
        canvas.Set(cx + 2, canvas.Ground(cx + 2, cz - 2) + 1, cz - 2, BlockType.Wood);
    }

    /// <summary>
    /// Covers x -18 to 18 and z -4 to 31. The roofs reach x 15 and a fir's leaves spread 2, so the
    /// nearest fir, at 19, stops at 17.
    /// </summary>
    private static bool NearCamp(int x, int z) => Math.Abs(x - CampX) <= 18 && z >= CampZ - 16 && z <= CampZ + 19;

    private static bool NearSpawn(int x, int z) => spawnColumns.Any(s => Math.Abs(s.X - x) <= 3 && Math.Abs(s.Z - z) <= 3);
}
