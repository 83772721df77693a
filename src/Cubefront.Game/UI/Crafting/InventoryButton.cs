using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.UI.Crafting;

/// <summary>One slot of the inventory window: a click puts its block on the hot bar and builds with it.</summary>
public sealed class InventoryButton : Behaviour, IClickHandler
{
    /// <summary>The block of the stack shown here; Air when the slot is empty.</summary>
    public BlockType Block = BlockType.Air;

    private Inventory? inventory;

    protected override void Start() => inventory = GameObject.Find("Player")?.GetComponent<Inventory>();

    public void OnClick()
    {
        if (Block == BlockType.Air || inventory is null) return;
        inventory.AddToHotBar(Block);
        inventory.SetCurrentBlock(Block);
    }
}
