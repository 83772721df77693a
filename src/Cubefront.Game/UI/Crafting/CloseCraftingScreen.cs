using Cubefront.Engine;

namespace Cubefront.Game.UI.Crafting;

/// <summary>Hides the crafting and inventory windows; the grid keeps its blocks.</summary>
public sealed class CloseCraftingScreen : Behaviour, IClickHandler
{
    public void OnClick()
    {
        UIManager.CraftingScreen?.SetActive(false);
        UIManager.InventoryScreen?.SetActive(false);
    }
}
