using Cubefront.Engine;
using Cubefront.Game.BotGame;

namespace Cubefront.Game.UI;

/// <summary>The in-game menu's "Kill Self": the bot game kills the player at once, and the menu closes on the death panel.</summary>
public sealed class KillSelfButton : Behaviour, IClickHandler
{
    public void OnClick()
    {
        GameManager.Instance?.KillSelf();
        UIManager.CloseAll();
    }
}
