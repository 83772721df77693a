using Cubefront.Engine;

namespace Cubefront.Game.UI.Crafting;

/// <summary>The crafting window's cancel button: every slot's blocks go back to the inventory.</summary>
public sealed class CraftCancel : Behaviour, IClickHandler
{
    public void OnClick()
    {
        if (CraftingScreen.Registered is not { } screen) return;
        screen.Cancel();
        screen.TryCraft();
    }
}
