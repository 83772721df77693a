namespace Cubefront.Game.UI.Crafting;

/// <summary>Which recipes the crafting window offers: the bench's or the furnace's.</summary>
public enum CraftingMode
{
    Craft = 0,
    Furnace = 1,
}
