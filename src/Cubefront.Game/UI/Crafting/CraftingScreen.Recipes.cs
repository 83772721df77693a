using Cubefront.Game.Terrain;

namespace Cubefront.Game.UI.Crafting;

public sealed partial class CraftingScreen
{
    /// <summary>
    /// The keys are written for nine slots read row by row, so each shape lies in rows of three:
    /// the Furnace's ring comes before the Bench's square, which the ring also holds.
    /// </summary>
    private void AddRecipes()
    {
        craftingRecipes.Clear();
        furnaceRecipes.Clear();
        craftingRecipes.Add("StoneStoneStoneStoneAirStoneStoneStoneStone", BlockType.Furnace);
        craftingRecipes.Add("StoneStoneAirStoneStone", BlockType.Bench);
        craftingRecipes.Add("WoodAirAirWood", BlockType.Stick);
        craftingRecipes.Add("StoneStoneStoneAirStickAirAirStick", BlockType.StonePick);
        craftingRecipes.Add("IronBarIronBarIronBarAirStickAirAirStick", BlockType.IronPick);
        craftingRecipes.Add("StoneStoneAirStoneStickAirAirStickAir", BlockType.StoneAxe);
        craftingRecipes.Add("IronBarIronBarAirIronBarStickAirAirStickAir", BlockType.IronAxe);
        craftingRecipes.Add("AirStoneAirAirStickAirAirStickAir", BlockType.StoneShovel);
        furnaceRecipes.Add("IronOreAirAirCoal", BlockType.IronBar);
        furnaceRecipes.Add("SandAirAirCoal", BlockType.Glass);
    }
}
