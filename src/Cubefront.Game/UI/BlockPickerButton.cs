using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.UI;

/// <summary>One block on offer in the block picker: choosing it makes it current and closes the picker.</summary>
public sealed class BlockPickerButton : Behaviour, IClickHandler
{
    public BlockType Block;

    private Inventory? inventory;

    protected override void Start()
    {
        inventory = GameObject.Find("Player")?.GetComponent<Inventory>();
        if (GetComponent<UIImageButton>() is { } button) ButtonPictures.Show(button, Inventory.GetBlockIcon(Block));
    }

    public void OnClick()
    {
        inventory?.SetCurrentBlock(Block);
        // The picker is open while its buttons can be clicked, so this closes it.
        UIManager.ToggleBlockPicker();
    }
}
