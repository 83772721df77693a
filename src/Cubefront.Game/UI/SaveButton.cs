using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.UI;

/// <summary>The menu's save button: writes the world's files and closes the menu.</summary>
public sealed class SaveButton : Behaviour, IClickHandler
{
    public void OnClick()
    {
        GameObject.Find("World")?.GetComponent<World>()?.Save();
        UIManager.CloseAll();
    }
}
