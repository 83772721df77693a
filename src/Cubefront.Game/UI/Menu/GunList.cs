using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Misc;
using Cubefront.Game.Player;

namespace Cubefront.Game.UI.Menu;

/// <summary>
/// The weapon list of "Edit Class": one row per weapon with a still 3D preview of its gun, in
/// the order of the weapons' numbers read as unsigned (so <see cref="Weapon.None"/> would come
/// last; it has no row).
/// </summary>
public sealed class GunList : Behaviour
{
    public const float PreviewScale = 0.5f;
    public const float PreviewTurn = -90f;

    /// <summary>The row: children "Name" (label), "Gun Drop" (with a <see cref="GunDrop"/>) and "Select Button" (with a <see cref="SelectWeaponButton"/>).</summary>
    public Template? GunWidget;

    public UIGrid? GunGrid;

    public UIScrollPanel? DraggablePanel;

    /// <summary>Every weapon with a row, in list order.</summary>
    public static IEnumerable<Weapon> ListedWeapons =>
        Enum.GetValues<Weapon>().OrderBy(weapon => unchecked((uint)weapon)).Where(weapon => weapon != Weapon.None);

    protected override void Start()
    {
        if (GunWidget is null || GunGrid is null)
        {
            Log.Error($"{GameObject.Name}: the weapon list needs a row template and a grid");
            return;
        }
        foreach (Weapon weapon in ListedWeapons)
        {
            AddRow(weapon);
            GunGrid.Reposition();
        }
    }

    private void AddRow(Weapon weapon)
    {
        var row = GameObject.Instantiate(GunWidget!, GunGrid!.Transform.Position, Quaternion.Identity, GunGrid.Transform);
        row.Transform.LocalScale = Vector3.One;
        if (row.GetComponent<UIDragContents>() is { } drag) drag.Panel = DraggablePanel;
        if (MapList.Child<UILabel>(row, "Name") is { } name) name.Text = weapon.ToString();
        if (row.Transform.Find("Gun Drop") is { } preview)
        {
            if (preview.GameObject.GetComponent<GunDrop>() is { } drop)
            {
                drop.SetWeapon(weapon);
                drop.Expires = false;
            }
            preview.LocalScale = new Vector3(PreviewScale);
            preview.Rotate(new Vector3(0, PreviewTurn, 0));
            SetLayer(preview, row.Layer);
        }
        if (MapList.Child<SelectWeaponButton>(row, "Select Button") is { } select) select.Weapon = weapon;
    }

    /// <summary>The whole tree, inactive parts included, so the cameras that skip the row's layer skip the preview too.</summary>
    private static void SetLayer(Transform root, int layer)
    {
        root.GameObject.Layer = layer;
        foreach (var child in root.Children) SetLayer(child, layer);
    }
}
