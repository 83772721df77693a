using Cubefront.Engine;
using Cubefront.Game.UI;

namespace Cubefront.Game.Scenes;

/// <summary>For development runs: shows the crafting and inventory windows after the registry has hidden them.</summary>
public sealed class CraftingWindowsOpener : Behaviour
{
    // Made after the window registry, so it starts after the registry has hidden the windows.
    protected override void Start()
    {
        UIManager.CraftingScreen?.SetActive(true);
        UIManager.InventoryScreen?.SetActive(true);
        Log.Info("Development switch: the crafting and inventory windows are shown");
    }
}
