using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Scenes;

namespace Cubefront.Game.UI.Menu;

/// <summary>A sensitivity button: stores its step in "Sensitivity" (read when the player starts) and returns to the main menu.</summary>
public sealed class SetSensitivity : Behaviour, IClickHandler
{
    public Sensitivity Sensitivity;

    public void OnClick()
    {
        Prefs.SetInt(PlayerController.PreferenceSensitivity, (int)Sensitivity);
        SceneLoader.Load(GameScenes.MainMenu);
    }
}
