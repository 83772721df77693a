using Cubefront.Engine;

namespace Cubefront.Game.Scenes;

/// <summary>Every named scene of the game, registered with a host.</summary>
public static class GameScenes
{
    /// <summary>The scene the game starts in: the title, then the main menu.</summary>
    public const string Splash = "Splash";

    public const string MainMenu = "Main Menu";

    /// <summary>The player's name.</summary>
    public const string SetName = "Set Name";

    /// <summary>The single-player map list.</summary>
    public const string MapSelect = "Map Select";

    /// <summary>The weapon list.</summary>
    public const string EditClass = "Edit Class";

    /// <summary>The server browser.</summary>
    public const string ServerList = "Server List";

    /// <summary>Shown when the game server was lost, on the way back to the server browser.</summary>
    public const string ConnectionLost = "Connection Lost";

    /// <summary>The self-promotion splash with the game's store page.</summary>
    public const string Promotion = "Promotion";

    /// <summary>A development scene that exercises the renderer (the desktop test draws it).</summary>
    public const string RenderTest = "Render Test";

    /// <summary>A match: single player on the map in the preference "Map", or multiplayer.</summary>
    public const string Game = GameSceneBuilder.SceneName;

    /// <summary>A content tool's scene: a map flown over and recorded (the clip of the splash screen).</summary>
    public const string Flyover = FlyoverScene.SceneName;

    /// <summary>A development scene that shows the eight soldier skins with their name plates.</summary>
    public const string SoldierLineup = SoldierLineupScene.SceneName;

    public static void Register(SceneRegistry scenes)
    {
        scenes.Register(Flyover, FlyoverScene.Build);
        scenes.Register(Splash, SplashSceneBuilder.Build);
        scenes.Register(MainMenu, MainMenuSceneBuilder.Build);
        scenes.Register(SetName, SetNameSceneBuilder.Build);
        scenes.Register(MapSelect, MapSelectSceneBuilder.Build);
        scenes.Register(EditClass, EditClassSceneBuilder.Build);
        scenes.Register(ServerList, ServerListSceneBuilder.Build);
        scenes.Register(ConnectionLost, ConnectionLostSceneBuilder.Build);
        scenes.Register(Promotion, PromotionSceneBuilder.Build);
        scenes.Register(Game, GameSceneBuilder.Build);
        scenes.Register(RenderTest, RenderTestScene.Build);
        scenes.Register(SoldierLineup, SoldierLineupScene.Build);
    }
}
