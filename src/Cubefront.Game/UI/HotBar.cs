using Cubefront.Engine;
using Cubefront.Game.Player;

namespace Cubefront.Game.UI;

/// <summary>Shows the inventory's hot-bar slots on their buttons every frame.</summary>
public sealed class HotBar : Behaviour
{
    /// <summary>One button per hot-bar slot, each with a <see cref="HotBarButton"/>.</summary>
    public UIImageButton[] SlotButtons = [];

    private Inventory? inventory;

    protected override void Start() => inventory = GameObject.Find("Player")?.GetComponent<Inventory>();

    protected override void Update()
    {
        if (inventory is null) return;
        var slots = inventory.HotBar;
        for (int i = 0; i < slots.Length && i < SlotButtons.Length; i++)
        {
            var button = SlotButtons[i];
            ButtonPictures.Show(button, Inventory.GetBlockIcon(slots[i]));
            if (button.GameObject.GetComponent<HotBarButton>() is { } slotButton) slotButton.Block = slots[i];
        }
    }
}
