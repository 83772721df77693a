using Cubefront.Engine;

namespace Cubefront.Game.UI;

/// <summary>Leaves the match for the main menu; a game-server connection ends with the scene.</summary>
public sealed class QuitMatch : Behaviour, IClickHandler
{
    public const string MainMenuScene = "Main Menu";

    public void OnClick() => SceneLoader.Load(MainMenuScene);
}
