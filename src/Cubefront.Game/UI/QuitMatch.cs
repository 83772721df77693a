using Cubefront.Engine;
using Cubefront.Game.Scenes;

namespace Cubefront.Game.UI;

/// <summary>Leaves the match for the main menu; a game-server connection ends with the scene.</summary>
public sealed class QuitMatch : Behaviour, IClickHandler
{
    public void OnClick() => SceneLoader.Load(GameScenes.MainMenu);
}
