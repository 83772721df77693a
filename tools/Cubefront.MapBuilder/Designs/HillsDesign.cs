using Cubefront.Game.Networking;
using Cubefront.Game.Terrain;

namespace Cubefront.MapBuilder;

/// <summary>
/// Hills: rolling grass with scattered broadleaf trees and three ruined stone keeps. Red starts
/// around the south-west ruin, Blue around the north-east one, everyone else on the open hillsides.
/// </summary>
public sealed class HillsDesign : MapDesign
{
    private const int Edge = 64;
    private const int TreeSpacing = 9;

    public override string Name => "Hills";
    public override int Seed => 77;
    public override Biome Biome => Biome.Hills;
    public override int Octaves => 3;
    public override float Frequency => 0.2f;
    public override int Amplitude => 12;
    public override int SkyBox => 0;

    private static readonly (int X, int Z)[] ruins = [(-36, -36), (36, 36), (30, -30)];
    private static readonly (Team Team, int X, int Z)[] spawnColumns =
    [
        (Team.Red, -46, -36), (Team.Red, -36, -46), (Team.Red, -26, -36), (Team.Red, -36, -26),
        (Team.Blue, 46, 36), (Team.Blue, 36, 46), (Team.Blue, 26, 36), (Team.Blue, 44, 46),
        (Team.Unset, 0, 0), (Team.Unset, -12, 14), (Team.Unset, 14, -10), (Team.Unset, -20, 40),
    ];

    public override void Draw(MapCanvas canvas)
    {
        var random = new DesignRandom(0x4111);
        foreach (var (x, z) in ruins)
            Ruins.Keep(canvas, random, x, z, BlockType.GreyBricks, BlockType.Stone);

        // A loose grid of trees, each nudged off its grid point, kept clear of ruins and spawns.
        for (int gx = -Edge; gx <= Edge; gx += TreeSpacing)
        {
            for (int gz = -Edge; gz <= Edge; gz += TreeSpacing)
            {
                int x = gx + random.Range(-3, 4);
                int z = gz + random.Range(-3, 4);
                int trunk = random.Range(4, 7);
                if (!random.Chance(55) || NearRuin(x, z) || NearSpawn(x, z)) continue;
                Trees.Broadleaf(canvas, x, canvas.Ground(x, z) + 1, z, trunk, BlockType.Leaves);
            }
        }

        foreach (var (team, x, z) in spawnColumns)
            canvas.SpawnOnTop(team, x, z);
    }

    private static bool NearRuin(int x, int z) => ruins.Any(r => Math.Abs(r.X - x) <= 11 && Math.Abs(r.Z - z) <= 11);

    private static bool NearSpawn(int x, int z) => spawnColumns.Any(s => Math.Abs(s.X - x) <= 3 && Math.Abs(s.Z - z) <= 3);
}
