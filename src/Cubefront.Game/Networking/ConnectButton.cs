using Cubefront.Engine;
using Cubefront.Game.Scenes;

namespace Cubefront.Game.Networking;

/// <summary>A server row's join button: stores the server's address and game type, then the game scene takes over.</summary>
public sealed class ConnectButton : Behaviour, IClickHandler
{
    public const string IPAddressKey = "IPAddress";
    public const string ConnectingObject = "Connecting";

    /// <summary>Empty until the row is filled; a button without one does nothing.</summary>
    public string IPAddress = "";

    public GameType GameType;

    public void OnClick()
    {
        if (IPAddress.Length == 0) return;
        GameObject.Find(ServerList.ObjectName)?.GetComponent<ServerList>()?.Disconnect();
        Prefs.SetString(IPAddressKey, IPAddress);
        Prefs.SetInt(NetworkManager.GameTypeKey, (int)GameType);
        if (GameObject.Find(ConnectingObject)?.GetComponent<UILabel>() is { } connecting) connecting.Enabled = true;
        SceneLoader.Load(GameScenes.Game);
    }
}
