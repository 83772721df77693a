using System.Numerics;
using Cubefront.Game.Networking;
using Cubefront.Game.Terrain;

namespace Cubefront.MapBuilder;

/// <summary>
/// Where a design is drawn: the map's own block store, started with the map's seed and biome,
/// so every edit lands on the exact terrain the game will generate. A second, untouched store
/// answers what the generated ground is, whatever the design has built on it.
/// </summary>
public sealed class MapCanvas
{
    /// <summary>The highest block the terrain band can hold; rows above are empty unless edited.</summary>
    private const int TerrainTop = 47;
    private const int TerrainBottom = -48;

    private readonly BlockCache terrain;
    private readonly List<(Team Team, int X, int Y, int Z)> spawns = new();

    public MapCanvas(MapDesign design)
    {
        Map = design.CreateStore();
        terrain = design.CreateStore();
    }

    internal BlockCache Map { get; }

    /// <summary>The height of the top solid block of the generated terrain in the column (x, z).</summary>
    public int Ground(int x, int z)
    {
        for (int y = TerrainTop; y > TerrainBottom; y--)
        {
            if (terrain.GetBlock(new Vector3(x, y, z)) != (byte)BlockType.Air) return y;
        }
        return TerrainBottom;
    }

    /// <summary>The highest generated ground over the inclusive rectangle.</summary>
    public int HighestGround(int x0, int z0, int x1, int z1)
    {
        int highest = int.MinValue;
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                highest = Math.Max(highest, Ground(x, z));
        return highest;
    }

    public BlockType Get(int x, int y, int z) => (BlockType)Map.GetBlock(new Vector3(x, y, z));

    public void Set(int x, int y, int z, BlockType block) => Map.SetBlock(new Vector3(x, y, z), (byte)block, true);

    /// <summary>Fills the inclusive box with one block.</summary>
    public void Fill(int x0, int y0, int z0, int x1, int y1, int z1, BlockType block)
    {
        for (int x = Math.Min(x0, x1); x <= Math.Max(x0, x1); x++)
            for (int y = Math.Min(y0, y1); y <= Math.Max(y0, y1); y++)
                for (int z = Math.Min(z0, z1); z <= Math.Max(z0, z1); z++)
                    Set(x, y, z, block);
    }

    /// <summary>Fills every column of the rectangle from just above its generated ground up to top.</summary>
    public void Foundation(int x0, int z0, int x1, int z1, int top, BlockType block)
    {
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                for (int y = Ground(x, z) + 1; y <= top; y++)
                    Set(x, y, z, block);
    }

    /// <summary>A spawn point standing in the cell (x, y, z): checked once the whole design is drawn.</summary>
    public void Spawn(Team team, int x, int y, int z) => spawns.Add((team, x, y, z));

    /// <summary>A spawn point on top of whatever the column holds by now.</summary>
    public void SpawnOnTop(Team team, int x, int z)
    {
        int y = TerrainTop + 16;
        while (y > TerrainBottom && Get(x, y - 1, z) == BlockType.Air) y--;
        Spawn(team, x, y, z);
    }

    /// <summary>
    /// How many cells ahead of a spawn point, at eye height, must be free. The player always
    /// starts facing +z, so this is the view the game opens on.
    /// </summary>
    public const int ClearCellsAhead = 3;

    /// <summary>
    /// Checks and stores every spawn point: solid ground under it, two free cells from its feet up
    /// and <see cref="ClearCellsAhead"/> free cells toward +z at eye height (the upper of the two).
    /// </summary>
    internal void FinishSpawns(string mapName)
    {
        var problems = new List<string>();
        foreach (var (team, x, y, z) in spawns)
        {
            if (Problem(x, y, z) is { } problem)
                problems.Add($"the {team} spawn point at ({x}, {y}, {z}) {problem}");
            // The body's position is its centre half a block above the floor, as the game places it.
            Map.SpawnPoints.Add(new SpawnPoint(new Vector3(x + 0.5f, y + 0.5f, z + 0.5f), team));
        }
        if (problems.Count > 0)
            throw new InvalidOperationException($"{mapName}: " + string.Join("; ", problems));
    }

    private string? Problem(int x, int y, int z)
    {
        if (Get(x, y - 1, z) == BlockType.Air || Get(x, y, z) != BlockType.Air || Get(x, y + 1, z) != BlockType.Air)
            return "does not stand on ground with two free cells";
        for (int ahead = 1; ahead <= ClearCellsAhead; ahead++)
        {
            if (Get(x, y + 1, z + ahead) != BlockType.Air)
                return $"faces {Get(x, y + 1, z + ahead)} {ahead} cells ahead at eye height (the player starts facing +z)";
        }
        return null;
    }
}
