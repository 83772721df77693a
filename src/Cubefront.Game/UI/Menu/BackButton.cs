using Cubefront.Engine;
using Cubefront.Game.Scenes;

namespace Cubefront.Game.UI.Menu;

/// <summary>
/// The back key (Escape) of the front-end screens. It acts in every frame in which the key is
/// held, so a long press carries on into the next scene: from the main menu or the name screen
/// to the splash screen, from the splash screen out of the game; anywhere else to the main menu.
/// </summary>
public sealed class BackButton : Behaviour
{
    protected override void Update()
    {
        if (!Input.GetKey(Key.Escape)) return;
        switch (SceneLoader.ActiveScene)
        {
            case GameScenes.MainMenu or GameScenes.SetName:
                SceneLoader.Load(GameScenes.Splash);
                break;
            case GameScenes.Splash:
                SceneLoader.Quit();
                break;
            default:
                SceneLoader.Load(GameScenes.MainMenu);
                break;
        }
    }
}
