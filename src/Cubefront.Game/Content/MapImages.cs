using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Networking;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Content;

/// <summary>
/// The sprites "Map Image - " + map name: each built-in map seen from above, drawn from the map's
/// own terrain and edits when first needed (the colour of each column's top block, shaded by
/// the slope, lighter with height), with the spawn points of the two teams marked red and blue.
/// </summary>
public static class MapImages
{
    public const string Prefix = "Map Image - ";
    public const int Size = 128;

    /// <summary>Blocks of ground shown around the spawn points and edits.</summary>
    private const int Margin = 12;
    private const int MinSide = 64;
    private const int MaxSide = 256;

    private static readonly object gate = new();

    private static readonly Color32 redTeam = new(225, 50, 45, 255);
    private static readonly Color32 blueTeam = new(45, 110, 235, 255);
    private static readonly Color32 neutral = new(250, 250, 250, 255);

    public static string SpriteName(string map) => Prefix + map;

    /// <summary>Draws and registers the picture of every built-in map not registered yet.</summary>
    public static void RegisterAll()
    {
        lock (gate)
        {
            foreach (string map in World.Maps)
            {
                if (SpriteAtlas.Exists(SpriteName(map))) continue;
                if (Draw(map) is { } picture) SpriteAtlas.Register(SpriteName(map), picture);
            }
        }
    }

    /// <summary>The map's picture; null (logged) when its assets do not read.</summary>
    public static Texture2D? Draw(string map)
    {
        var store = BlockCache.LoadForPicture(map);
        if (store is null)
        {
            Log.Error($"No picture of the map \"{map}\": its assets could not be read");
            return null;
        }
        var columns = new MapColumns(store);
        var (minX, minZ, side) = Area(store);
        float step = side / (float)Size;
        var heights = new int[Size * Size];
        var tops = new BlockType[Size * Size];
        for (int v = 0; v < Size; v++)
            for (int u = 0; u < Size; u++)
            {
                int x = (int)MathF.Floor(minX + (u + 0.5f) * step);
                int z = (int)MathF.Floor(minZ + (v + 0.5f) * step);
                (heights[v * Size + u], tops[v * Size + u]) = columns.Top(x, z);
            }

        var (lowest, highest) = (heights.Min(), heights.Max());
        var texture = new Texture2D(Size, Size) { Name = SpriteName(map), FilterMode = FilterMode.Bilinear, WrapMode = TextureWrapMode.Clamp };
        for (int v = 0; v < Size; v++)
            for (int u = 0; u < Size; u++)
            {
                int h = heights[v * Size + u];
                // Light from the north-west: a rise towards it is in shade, a fall lit.
                int towardsLight = heights[Math.Min(v + 1, Size - 1) * Size + Math.Max(u - 1, 0)];
                float slope = Math.Clamp(1f + 0.09f * (h - towardsLight), 0.7f, 1.25f);
                float altitude = highest > lowest ? 0.88f + 0.22f * (h - lowest) / (highest - lowest) : 1f;
                texture.SetPixel(u, v, Shade(TopColours.Of(tops[v * Size + u]), slope * altitude));
            }
        foreach (var spawn in store.SpawnPoints)
            Mark(texture, spawn, minX, minZ, step);
        texture.Apply();
        return texture;
    }

    /// <summary>A square around the spawn points and edited chunks, with a margin, within sensible bounds.</summary>
    private static (float MinX, float MinZ, int Side) Area(BlockCache store)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var spawn in store.SpawnPoints)
        {
            min = Vector2.Min(min, new Vector2(spawn.Position.X, spawn.Position.Z));
            max = Vector2.Max(max, new Vector2(spawn.Position.X, spawn.Position.Z));
        }
        foreach (var origin in store.changeMasks.Keys)
        {
            min = Vector2.Min(min, new Vector2(origin.X, origin.Z));
            max = Vector2.Max(max, new Vector2(origin.X + Chunk.Size, origin.Z + Chunk.Size));
        }
        if (min.X > max.X) (min, max) = (new Vector2(-MinSide / 2f), new Vector2(MinSide / 2f));
        var centre = (min + max) / 2;
        int side = Math.Clamp((int)MathF.Ceiling(MathF.Max(max.X - min.X, max.Y - min.Y)) + 2 * Margin, MinSide, MaxSide);
        return (MathF.Floor(centre.X - side / 2f), MathF.Floor(centre.Y - side / 2f), side);
    }

    private static void Mark(Texture2D texture, SpawnPoint spawn, float minX, float minZ, float step)
    {
        int u = (int)((spawn.Position.X - minX) / step);
        int v = (int)((spawn.Position.Z - minZ) / step);
        var colour = spawn.Team switch { Team.Red => redTeam, Team.Blue => blueTeam, _ => neutral };
        for (int dv = -1; dv <= 1; dv++)
            for (int du = -1; du <= 1; du++)
                if ((uint)(u + du) < Size && (uint)(v + dv) < Size)
                    texture.SetPixel(u + du, v + dv, colour);
    }

    private static Color32 Shade(Color32 colour, float light) => new(
        (byte)Math.Clamp(colour.R * light, 0, 255),
        (byte)Math.Clamp(colour.G * light, 0, 255),
        (byte)Math.Clamp(colour.B * light, 0, 255),
        255);
}
