using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.UI.Crafting;

/// <summary>
/// The inventory window: the stacks that hold blocks, in list order, one per slot. Only stacks
/// whose index in the list is below the number of slots are looked at.
/// </summary>
public sealed class InventoryScreen : Behaviour
{
    /// <summary>Each button carries an <see cref="InventoryButton"/> and an "Amount" label.</summary>
    public UIImageButton[] SlotButtons = [];

    private Inventory? inventory;

    protected override void Start() => inventory = GameObject.Find("Player")?.GetComponent<Inventory>();

    protected override void Update()
    {
        ResetSlots();
        if (inventory is null) return;
        var blocks = inventory.Blocks;
        int next = 0;
        for (int i = 0; i < blocks.Count && i < SlotButtons.Length; i++)
        {
            var stack = blocks[i];
            if (stack.Amount < 1) continue;
            var button = SlotButtons[next++];
            ButtonPictures.Show(button, Inventory.GetBlockIcon(stack.Type));
            if (button.GameObject.GetComponent<InventoryButton>() is { } slot) slot.Block = stack.Type;
            SlotAmount.Show(button, stack.Amount);
        }
    }

    public void ResetSlots()
    {
        foreach (var button in SlotButtons)
        {
            ButtonPictures.Show(button, Inventory.GetBlockIcon(BlockType.Air));
            if (button.GameObject.GetComponent<InventoryButton>() is { } slot) slot.Block = BlockType.Air;
            SlotAmount.Show(button, 0);
        }
    }
}
