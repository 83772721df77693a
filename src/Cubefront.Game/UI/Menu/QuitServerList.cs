using Cubefront.Engine;
using Cubefront.Game.Networking;
using Cubefront.Game.Scenes;

namespace Cubefront.Game.UI.Menu;

/// <summary>The server browser's back button: ends the master-server connection and returns to the main menu.</summary>
public sealed class QuitServerList : Behaviour, IClickHandler
{
    public void OnClick()
    {
        GameObject.Find(ServerList.ObjectName)?.GetComponent<ServerList>()?.Disconnect();
        SceneLoader.Load(GameScenes.MainMenu);
    }
}
