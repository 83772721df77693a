using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.UI;

/// <summary>
/// The menu's save button: writes the world's files, closes the menu and says on the message
/// line whether the save worked, so a failed save never looks like a good one.
/// </summary>
public sealed class SaveButton : Behaviour, IClickHandler
{
    public const string SavedMessage = "World saved";
    public const string FailedMessage = "The world could not be saved";

    public void OnClick()
    {
        bool saved = GameObject.Find("World")?.GetComponent<World>()?.Save() ?? false;
        UIManager.CloseAll();
        HUDMessage.Find()?.ShowMessage(saved ? SavedMessage : FailedMessage);
    }
}
