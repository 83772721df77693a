using Cubefront.Game.Ads;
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
        AdManager.Instance?.ShowAd();
    }
}
