using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.UI;

/// <summary>One hot-bar slot: shows its block and, clicked or by its digit key, makes it the block that building places.</summary>
public sealed class HotBarButton : Behaviour, IClickHandler
{
    /// <summary>The hot-bar index it shows.</summary>
    public int Slot;

    /// <summary>The block it selects; Air for an empty slot.</summary>
    public BlockType Block;

    /// <summary>The key that selects it.</summary>
    public Key Key = Key.Alpha0;

    private Inventory? inventory;
    private UIImageButton? button;

    protected override void Start()
    {
        inventory = GameObject.Find("Player")?.GetComponent<Inventory>();
        button = GetComponent<UIImageButton>();
    }

    protected override void Update()
    {
        if (inventory is null) return;
        Block = inventory.HotBar[Slot];
        if (button is not null) ButtonPictures.Show(button, Inventory.GetBlockIcon(Block));
        if (Input.GetKeyDown(Key)) Use();
    }

    /// <summary>Makes the slot's block current; an empty slot makes Air current, so building opens the picker.</summary>
    public void Use() => inventory?.SetCurrentBlock(Block);

    public void OnClick() => Use();
}
