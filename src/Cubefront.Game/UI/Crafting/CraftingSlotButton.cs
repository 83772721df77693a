using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.UI.Crafting;

/// <summary>
/// One slot of the crafting grid. A click puts one block of the current block in (returning a
/// different type first); a right click, or a click with no block chosen, returns its blocks.
/// </summary>
public sealed class CraftingSlotButton : Behaviour, IClickHandler
{
    /// <summary>Empty while its type is Air.</summary>
    public BlockStack Stack = new(BlockType.Air, 0);

    private Inventory? inventory;

    public bool IsEmpty => Stack.Type == BlockType.Air;

    protected override void Start() => inventory = GameObject.Find("Player")?.GetComponent<Inventory>();

    public void OnClick()
    {
        if (inventory is null) return;
        bool secondary = GetComponent<UIImageButton>()?.LastClickButton == 1;
        var current = inventory.CurrentBlock;
        if (secondary || current == BlockType.Air)
        {
            ReturnBlocks();
            return;
        }
        if (inventory.GetNumBlocksOfType(current) < 1) return;
        if (Stack.Type == current)
            Stack.Amount++;
        else
        {
            ReturnBlocks();
            Stack = new BlockStack(current, 1);
        }
        inventory.ConsumeBlock();
        CraftingScreen.Registered?.TryCraft();
    }

    /// <summary>
    /// Gives the slot's blocks back to the inventory and empties it. The inventory may refuse
    /// ("Inventory Full"); the slot is emptied all the same.
    /// </summary>
    public void ReturnBlocks()
    {
        if (!IsEmpty) inventory?.AddBlocks(Stack.Type, Stack.Amount);
        Stack = new BlockStack(BlockType.Air, 0);
        CraftingScreen.Registered?.TryCraft();
    }

    /// <summary>One block goes into a craft: the slot keeps one fewer and empties at none.</summary>
    public void Craft()
    {
        if (Stack.Amount >= 1 && !IsEmpty)
        {
            Stack.Amount--;
            if (Stack.Amount == 0) Stack = new BlockStack(BlockType.Air, 0);
        }
        else
            Stack = new BlockStack(BlockType.Air, 0);
    }
}
