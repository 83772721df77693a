using Cubefront.Engine;
using Cubefront.Game.Networking;
using Cubefront.Game.Scenes;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.UI.Menu;

/// <summary>
/// Starts a game under the world name typed into "World Name" (stored as typed, empty too), in
/// the mode and on the map that the preferences already hold. The world name names the world's
/// save files and inventory file; one that is no valid file name is refused there.
/// </summary>
public sealed class StartNewWorldButton : Behaviour, IClickHandler
{
    public const string InputObject = "World Name";

    public void OnClick()
    {
        string name = GameObject.Find(InputObject)?.GetComponent<UITextInput>()?.Text ?? "";
        Prefs.SetString(BlockCache.WorldNameKey, name);
        SceneLoader.Load(GameScenes.Game);
    }

    /// <summary>
    /// Whether the preferences name a game to start: a single-player game on a built-in map, or a
    /// multiplayer game on a server already chosen. Before any game was played they name none (a
    /// fresh install's missing "Singleplayer" would mean multiplayer with no server), so screens
    /// offer the button only when this holds.
    /// </summary>
    public static bool HasGameToStart() => NetworkManager.IsSingleplayer
        ? World.Maps.Contains(Prefs.GetString(NetworkManager.MapKey))
        : Prefs.GetString(ConnectButton.IPAddressKey).Length > 0;
}
