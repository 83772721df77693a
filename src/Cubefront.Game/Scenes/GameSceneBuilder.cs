using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Ads;
using Cubefront.Game.BotGame;
using Cubefront.Game.Content;
using Cubefront.Game.Networking;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Scenes;

/// <summary>
/// "Game Scene": the world, the match start, the player with the main camera and the panel
/// shown while a multiplayer game connects, lit by the sun and hazed by fog. "World" is created
/// first so that it starts (and makes the block store) before the Network Manager loads the map.
/// </summary>
public static class GameSceneBuilder
{
    public const string SceneName = "Game Scene";

    /// <summary>The camera's height above the player's position, which is the body's centre half a block above the floor.</summary>
    public const float EyeHeight = 1.1f;

    public const float FieldOfView = 60f;

    /// <summary>A light haze between the skies' horizon colours, so distant chunks fade rather than pop.</summary>
    public static readonly Color FogColor = new(0.72f, 0.79f, 0.86f);

    /// <summary>The direction the sunlight travels: from high in the south-east, so walls facing the player differ in shade.</summary>
    public static readonly Vector3 SunDirection = new(-0.35f, -1f, 0.55f);

    /// <summary>
    /// For development: the next game scene plays this map in single player, as choosing it on
    /// the map screen would arrange.
    /// </summary>
    public static void ChooseSingleplayerMap(string map)
    {
        Prefs.SetInt(NetworkManager.SingleplayerKey, 1);
        Prefs.SetString(NetworkManager.MapKey, map);
    }

    public static void Build()
    {
        bool bots = !DevelopmentSwitches.Current.LeaveOutBots;
        // The map's bots are made while the match starts, so their templates come first.
        MobTemplates.RegisterAll();
        CreateWorld(bots);
        // The game can start here (a development run names a map), so the mediator may be made here first.
        AdObjects.Build();
        var networkManager = new GameObject("Network Manager").AddComponent<NetworkManager>();
        CreatePlayer(networkManager);
        GameHud.Build();
        networkManager.AvatarTemplate = RemotePlayerTemplate.Register();
        networkManager.DroppedGunTemplate = Templates.Find(GunDropTemplate.Path);
        if (!bots && GameObject.Find(GamePanels.ManagerName)?.GetComponent<GameManager>() is { } manager)
            manager.allowSpawns = false;
        if (DevelopmentSwitches.Current.ShowCraftingWindows) new GameObject("Crafting Windows Opener").AddComponent<CraftingWindowsOpener>();
        if (DevelopmentSwitches.Current.GatherBotsInView) new GameObject("Bot Crowd Gatherer").AddComponent<BotCrowdGatherer>();
        CreateConnectingPanel();
        SetLightAndFog();
    }

    private static void CreateWorld(bool mapBots)
    {
        new GameObject("World").AddComponent<World>(world =>
        {
            world.CreateMapBots = mapBots;
            world.ChunkTemplate = ChunkTemplate.Create(ChunkMaterial.Create());
            world.Textures = [.. BlockTextures.CreateAll()];
            world.SkyBoxes = [.. SkyBoxes.CreateAll()];
        });
    }

    private static void CreatePlayer(NetworkManager networkManager)
    {
        var player = new GameObject("Player") { Tag = "Player" };
        var camera = new GameObject("Main Camera", player.Transform) { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = FieldOfView;
            c.BackgroundColor = FogColor;
        });
        PlayerTemplate.Equip(player);
        player.AddComponent<NetworkPlayer>(announcer => announcer.NetworkManager = networkManager);
    }

    private static void CreateConnectingPanel()
    {
        var root = new GameObject("UI Root");
        root.AddComponent<UIRoot>();
        var panel = new GameObject("Connecting Panel", root.Transform);
        panel.AddComponent<UISprite>(backdrop =>
        {
            backdrop.Stretch = true;
            backdrop.Color = new Color(0.05f, 0.07f, 0.1f, 0.85f);
        });
        var label = new GameObject("Connecting Label", panel.Transform);
        label.AddComponent<UILabel>(text =>
        {
            text.Text = "Connecting...";
            text.FontSize = 36;
            text.Size = new Vector2(600, 60);
            text.Depth = 1;
        });
    }

    /// <summary>The game scene's sun, ambient light and fog, shared by the fly-over that records a map.</summary>
    internal static void SetLightAndFog()
    {
        RenderSettings.Fog = true;
        RenderSettings.FogColor = FogColor;
        RenderSettings.FogStartDistance = 40f;
        RenderSettings.FogEndDistance = World.ViewDistance;
        RenderSettings.SunDirection = SunDirection;
        // Ambient plus full sun on a top face stays just under white, so bright pictures such as
        // snow keep their texture instead of washing out.
        RenderSettings.SunColor = new Color(0.58f, 0.56f, 0.52f);
        RenderSettings.AmbientLight = new Color(0.5f, 0.51f, 0.55f);
    }
}
