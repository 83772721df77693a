using System.Globalization;
using Cubefront.Engine;
using Cubefront.Game.Player;

namespace Cubefront.Game.UI;

/// <summary>The ammunition counter "clip/reserve"; R reloads.</summary>
public sealed class AmmoDisplay : Behaviour, IClickHandler
{
    private UILabel? label;
    private WeaponsManager? weaponsManager;
    private int shownAmmo = int.MinValue;
    private int shownTotal = int.MinValue;

    protected override void Start()
    {
        weaponsManager = GameObject.Find("Player")?.GetComponent<WeaponsManager>();
        label = Transform.Find("Label")?.GameObject.GetComponent<UILabel>();
    }

    protected override void Update()
    {
        if (weaponsManager is null) return;
        // Only a change makes a new text, so the counter allocates nothing frame to frame.
        if (label is not null && (weaponsManager.Ammo != shownAmmo || weaponsManager.TotalAmmo != shownTotal))
        {
            shownAmmo = weaponsManager.Ammo;
            shownTotal = weaponsManager.TotalAmmo;
            label.Text = string.Create(CultureInfo.InvariantCulture, $"{shownAmmo}/{shownTotal}");
        }
        if (Input.GetKeyDown(Key.R)) weaponsManager.Reload();
    }

    public void Reload() => weaponsManager?.Reload();

    /// <summary>The counter is not a button.</summary>
    public void OnClick()
    {
    }
}
