using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.Misc;
using Cubefront.Game.Player;
using Cubefront.Game.UI.Menu;

namespace Cubefront.Game.Scenes;

/// <summary>"Edit Class": the weapon list, a row per weapon with a still 3D preview of its gun and a button to take it.</summary>
public static class EditClassSceneBuilder
{
    public static readonly Vector2 RowSize = new(760, 92);

    /// <summary>The gun preview's frame before the row halves it.</summary>
    public static readonly Vector2 PreviewSize = new(600, 180);

    /// <summary>Reference units per block of gun: a halved gun about 250 units long.</summary>
    public const float PreviewUnitsPerBlock = 260f;

    /// <summary>Dark text on the light rows that let the dark guns stand out.</summary>
    public static readonly Color RowTextColor = new(0.08f, 0.1f, 0.13f);

    public static void Build()
    {
        var root = MenuLayout.Screen();
        GunModels.RegisterTemplates();

        MenuLayout.Title(root, "Weapon list", new Vector2(0.5f, 1f), new Vector2(0, -56));
        var chosen = (Weapon)Prefs.GetInt(WeaponsManager.PreferenceSelectedWeapon);
        MenuLayout.Label(root, "Equipped", "Equipped: " + chosen, 24, new Vector2(600, 32), new Vector2(0.5f, 1f), new Vector2(0, -100),
            color: MenuLayout.DimTextColor);

        var panel = new GameObject("Gun Panel", root).AddComponent<UIScrollPanel>(p =>
        {
            p.Size = new Vector2(RowSize.X + 20, 5 * (RowSize.Y + 8) + 4);
            p.Offset = new Vector2(0, -16);
        });
        var grid = new GameObject("Gun Grid", panel.Transform).AddComponent<UIGrid>(g =>
        {
            g.CellWidth = RowSize.X;
            g.CellHeight = RowSize.Y + 8;
            g.MaxPerLine = 1;
            g.Anchor = new Vector2(0.5f, 1f);
            g.Pivot = new Vector2(0.5f, 1f);
        });
        new GameObject("Gun List").AddComponent<GunList>(list =>
        {
            list.GunGrid = grid;
            list.DraggablePanel = panel;
            list.GunWidget = new Template("UI/Gun Row", BuildRow);
        });

        MenuLayout.Button<GoToScene>(root, "Back Button", "BACK", new Vector2(200, 56), anchor: new Vector2(0.5f, 0f),
            offset: new Vector2(0, 50), configure: go => go.Scene = GameScenes.MainMenu);
        MenuLayout.BackKey();
    }

    private static void BuildRow(GameObject row)
    {
        // The row's layer is the one the front-end cameras leave to the widgets' own model views.
        row.Layer = UIModelView.Layer;
        row.AddComponent<UIDragContents>(d => d.Size = RowSize);
        new GameObject("Background", row.Transform).AddComponent<UISprite>(s =>
        {
            s.SpriteName = MenuSprites.LightRow(RowSize);
            s.Stretch = true;
            s.Depth = 1;
        });
        var name = MenuLayout.Label(row.Transform, "Name", "", 30, new Vector2(200, 40), new Vector2(0f, 0.5f), new Vector2(130, 0),
            TextAlignment.Left, RowTextColor);
        name.Effect = TextEffect.None;
        var preview = new GameObject("Gun Drop", row.Transform);
        preview.AddComponent<UIModelView>(view =>
        {
            view.Size = PreviewSize;
            view.Offset = new Vector2(30, 5);
            view.UnitsPerBlock = PreviewUnitsPerBlock;
            // The gun lies on its side, as dropped guns do; seen from above it shows its profile.
            view.ViewRotation = Rotation.Euler(90, 0, 0);
            view.Depth = 2;
        });
        preview.AddComponent<GunDrop>();
        MenuLayout.Button<SelectWeaponButton>(row.Transform, "Select Button", "SELECT", new Vector2(170, 52), accent: true,
            new Vector2(1f, 0.5f), new Vector2(-105, 0));
    }
}
