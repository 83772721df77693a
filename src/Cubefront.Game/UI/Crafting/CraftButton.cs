using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.UI.Crafting;

/// <summary>The outcome button: shows what the grid would make; a click makes one.</summary>
public sealed class CraftButton : Behaviour, IClickHandler
{
    /// <summary>Air while no recipe matches.</summary>
    public BlockType Outcome = BlockType.Air;

    private UIImageButton? button;

    protected override void Start() => button = GetComponent<UIImageButton>();

    protected override void Update()
    {
        if (button is not null) ButtonPictures.Show(button, Inventory.GetBlockIcon(Outcome));
    }

    public void OnClick()
    {
        if (Outcome != BlockType.Air) CraftingScreen.Registered?.Craft(Outcome);
    }
}
