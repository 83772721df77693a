using System.Globalization;
using Cubefront.Engine;
using Cubefront.Game.Player;

namespace Cubefront.Game.UI;

/// <summary>The HUD button that opens the block picker; its label shows the build points.</summary>
public sealed class ToggleBlockPicker : Behaviour, IClickHandler
{
    /// <summary>The label that shows the build points.</summary>
    public UILabel? Amount;

    private Inventory? inventory;
    private int shown = int.MinValue;

    protected override void Start() => inventory = GameObject.Find("Player")?.GetComponent<Inventory>();

    protected override void Update()
    {
        if (inventory is null || Amount is null || inventory.NumBlocks == shown) return;
        shown = inventory.NumBlocks;
        Amount.Text = shown.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClick() => UIManager.ToggleBlockPicker();
}
