using Cubefront.Engine;
using Cubefront.Game.Controls;

namespace Cubefront.Game.UI;

/// <summary>The multiplayer respawn button: back at a spawn point, the menu closed, and an interstitial advert asked for.</summary>
public sealed class RespawnButton : Behaviour, IClickHandler
{
    public void OnClick()
    {
        GameObject.Find("Player")?.GetComponent<PlayerController>()?.Respawn();
        UIManager.CloseAll();
        // The ad mediator is not part of this build yet; the request is kept visible in the log.
        Log.Info("Respawn button: interstitial advert requested (no ad mediator to show it)");
    }
}
