using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.UI.Crafting;

/// <summary>
/// The crafting window (and, in <see cref="CraftingMode.Furnace"/> mode, the furnace): a grid of
/// slots that the player fills from the inventory, matched against the recipes of its mode, with
/// the outcome offered on the "Outcome Button". One craft takes one block from every filled slot.
/// </summary>
public sealed partial class CraftingScreen : Behaviour
{
    public CraftingMode Mode;

    /// <summary>The grid, read row by row; each button carries a <see cref="CraftingSlotButton"/> and an "Amount" label.</summary>
    public UIImageButton[] SlotButtons = [];

    public UILabel? Title;

    /// <summary>Recipe keys (the slots' type names run together) by output, searched in insertion order.</summary>
    public readonly OrderedDictionary<string, BlockType> craftingRecipes = new(StringComparer.Ordinal);

    public readonly OrderedDictionary<string, BlockType> furnaceRecipes = new(StringComparer.Ordinal);

    private Inventory? inventory;
    private CraftButton? outcomeButton;

    /// <summary>The window that the slot and window buttons act on: the registry's crafting window.</summary>
    public static CraftingScreen? Registered => UIManager.CraftingScreen?.GetComponent<CraftingScreen>();

    protected override void Start()
    {
        inventory = GameObject.Find("Player")?.GetComponent<Inventory>();
        outcomeButton = GameObject.Find("Outcome Button")?.GetComponent<CraftButton>();
        AddRecipes();
    }

    protected override void Update()
    {
        if (Title is not null) Title.Text = Mode == CraftingMode.Furnace ? "Furnace" : "Crafting";
        ResetSlots();
        foreach (var button in SlotButtons)
        {
            var stack = button.GameObject.GetComponent<CraftingSlotButton>()?.Stack ?? new BlockStack(BlockType.Air, 0);
            ButtonPictures.Show(button, Inventory.GetBlockIcon(stack.Type));
            SlotAmount.Show(button, stack.Amount);
        }
    }

    /// <summary>The slots' type names in grid order, "Air" for an empty slot.</summary>
    public string GetCraftingString()
    {
        var text = new System.Text.StringBuilder();
        foreach (var button in SlotButtons)
            text.Append((button.GameObject.GetComponent<CraftingSlotButton>()?.Stack.Type ?? BlockType.Air).ToString());
        return text.ToString();
    }

    /// <summary>
    /// Offers the output of the first recipe of this mode whose key appears anywhere in the grid's
    /// text. Amounts play no part, and a key may match inside a longer name or across a row's end.
    /// </summary>
    public void TryCraft()
    {
        if (outcomeButton is null) return;
        outcomeButton.Outcome = BlockType.Air;
        string grid = GetCraftingString();
        foreach (var (key, output) in Mode == CraftingMode.Furnace ? furnaceRecipes : craftingRecipes)
        {
            if (!grid.Contains(key, StringComparison.Ordinal)) continue;
            outcomeButton.Outcome = output;
            return;
        }
    }

    /// <summary>Takes one block from every filled slot, matched or not, and adds one block of the output.</summary>
    public void Craft(BlockType type)
    {
        foreach (var slot in Slots()) slot.Craft();
        inventory?.AddBlock(type);
        TryCraft();
    }

    /// <summary>Returns every slot's blocks to the inventory.</summary>
    public void Cancel()
    {
        foreach (var slot in Slots()) slot.ReturnBlocks();
        if (outcomeButton is not null) outcomeButton.Outcome = BlockType.Air;
    }

    /// <summary>Shows every slot as empty; the frame's step then draws what they hold.</summary>
    public void ResetSlots()
    {
        foreach (var button in SlotButtons)
        {
            button.SetSprites(Inventory.GetBlockIcon(BlockType.Air));
            SlotAmount.Show(button, 0);
        }
    }

    private IEnumerable<CraftingSlotButton> Slots()
    {
        foreach (var button in SlotButtons)
            if (button.GameObject.GetComponent<CraftingSlotButton>() is { } slot)
                yield return slot;
    }
}
