using Cubefront.Engine;

namespace Cubefront.Game.Scenes;

/// <summary>Every named scene of the game, registered with a host.</summary>
public static class GameScenes
{
    /// <summary>The scene the game starts in.</summary>
    public const string Splash = "Splash";

    /// <summary>A development scene that exercises the renderer (the desktop test draws it).</summary>
    public const string RenderTest = "Render Test";

    /// <summary>A match: single player on the map in the preference "Map", or multiplayer.</summary>
    public const string Game = GameSceneBuilder.SceneName;

    /// <summary>A content tool's scene: a map flown over and recorded (the clip of the splash screen).</summary>
    public const string Flyover = FlyoverScene.SceneName;

    public static void Register(SceneRegistry scenes)
    {
        scenes.Register(Flyover, FlyoverScene.Build);
        scenes.Register(Splash, SplashScene.Build);
        scenes.Register(Game, GameSceneBuilder.Build);
        scenes.Register(RenderTest, RenderTestScene.Build);
    }
}
