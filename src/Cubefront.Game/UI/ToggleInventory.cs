using Cubefront.Engine;

namespace Cubefront.Game.UI;

/// <summary>The inventory button: the inventory window is not opened in this game, so it does nothing (nor does I).</summary>
public sealed class ToggleInventory : Behaviour, IClickHandler
{
    public void OnClick()
    {
    }

    public void Toggle()
    {
    }
}
