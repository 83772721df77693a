using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Networking;

namespace Cubefront.Game.Terrain;

/// <summary>Loading a map's three packed assets into the store, then starting it.</summary>
public partial class BlockCache
{
    public const string BotTemplatePath = "Mobs/Bot";
    public const int SingleplayerBots = 7;

    internal World? world;

    /// <summary>
    /// Loads the map named by <see cref="LevelName"/>: level settings, change masks, spawn points
    /// and sky box, then starts the store and, in single player, creates the bots. Any failure
    /// ends the load there with an error in the log: what was read stays, the store is not started.
    /// </summary>
    public void Load()
    {
        world = GameObject.Find("World")?.GetComponent<World>();
        string map = LevelName;
        if (!LoadAssets(map))
        {
            Log.Error($"Map \"{map}\" not loaded");
            return;
        }
        Start(seed);
        if (NetworkManager.IsSingleplayer && world?.CreateMapBots != false)
            CreateBots();
    }

    private bool LoadAssets(string map)
    {
        string levelPath = AssetPath(map, filename_level);
        string? level = Assets.LoadText(levelPath);
        if (level is null || !LoadLevelFromAsset(level, levelPath)) return false;

        string blocksPath = AssetPath(map, filename_blocks);
        byte[]? blocks = Assets.LoadBytes(blocksPath);
        if (blocks is null || !LoadChangesFromAsset(blocks, blocksPath)) return false;

        string spawnsPath = AssetPath(map, filename_spawns);
        string? spawns = Assets.LoadText(spawnsPath);
        if (spawns is null || !LoadSpawnsFromAsset(spawns, spawnsPath)) return false;

        return ApplySkyBox(levelPath);
    }

    private bool ApplySkyBox(string levelPath)
    {
        int count = world?.SkyBoxes.Count ?? 0;
        if (levelSkyBox < 0 || levelSkyBox >= count)
            return Fail($"{levelPath}: sky box {levelSkyBox} is not one of the scene's {count} sky boxes");
        RenderSettings.Skybox = world!.SkyBoxes[levelSkyBox];
        return true;
    }

    private static void CreateBots()
    {
        // Looked up first, so a game without bots says so once rather than once per bot.
        if (!Templates.Exists(BotTemplatePath))
        {
            Log.Warning($"No template \"{BotTemplatePath}\": single player starts without bots");
            return;
        }
        for (int i = 0; i < SingleplayerBots; i++)
            GameObject.Instantiate(BotTemplatePath, Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>"Maps/" + map + "_" + the kind's file name without its extension: Maps/City_level.</summary>
    internal static string AssetPath(string map, string fileName) =>
        "Maps/" + map + "_" + Path.GetFileNameWithoutExtension(fileName);
}
