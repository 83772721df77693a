using Cubefront.Engine;
using Cubefront.Game.Scenes;

namespace Cubefront.Game.UI.Menu;

/// <summary>A graphics button: stores its quality in "Quality" and returns to the main menu.</summary>
public sealed class SetGraphics : Behaviour, IClickHandler
{
    public const string QualityKey = "Quality";

    public GraphicsQuality Quality;

    public void OnClick()
    {
        Prefs.SetInt(QualityKey, (int)Quality);
        SceneLoader.Load(GameScenes.MainMenu);
    }
}
