using Cubefront.Engine;
using Cubefront.Game.Networking;
using Cubefront.Game.Scenes;

namespace Cubefront.Game.UI.Menu;

/// <summary>A map row's button: single player on <see cref="Map"/>, with the "Loading" label shown while the game scene builds.</summary>
public sealed class SelectMapButton : Behaviour, IClickHandler
{
    public const string LoadingObject = "Loading";

    public string Map = "";

    public void OnClick()
    {
        Prefs.SetInt(NetworkManager.SingleplayerKey, 1);
        Prefs.SetString(NetworkManager.MapKey, Map);
        if (GameObject.Find(LoadingObject)?.GetComponent<UILabel>() is { } loading) loading.Enabled = true;
        SceneChange.LoadAfterThisFrameIsDrawn(this, GameScenes.Game);
    }
}
