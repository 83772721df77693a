/*
 * Builds the main menu's four panels and connects them to a MainMenuManager. Build stores each
 * panel in a field of the manager, and the panel methods also store the labels whose text can
 * change, so the manager needs no lookups by name. The main and options panels are columns of
 * buttons in a grid, while weapons and skins share one carousel layout. Buttons either call a
 * method of the manager or carry a component, such as GoToScene, that is configured as the button
 * is made.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.UI.Menu;

namespace Cubefront.Game.Scenes;

/// <summary>The main menu's four panels, one shown at a time on the left of the screen; their buttons call the menu's operations.</summary>
public static class MainMenuPanels
{
    public static readonly Vector2 PanelSize = new(420, 640);

    /// <summary>The panels hang from the left edge, this far in.</summary>
    public const float LeftMargin = 40f;

    private static readonly Vector2 buttonSize = new(320, 54);
    /// <summary>
    /// The distance from one button's centre to the next: 54 of height and a gap of 10.
    /// </summary>
    private const float ButtonStep = 64f;

    /// <summary>Where a carousel's arrows stand, above the panel's centre, beside the entry's name.</summary>
    private const float ArrowsY = 148f;

    /// <summary>
    /// The manager must exist beforehand, because the click handlers are bound to its methods while
    /// the panels are built. Nothing is hidden here, so all four panels are left as they were
    /// created.
    /// </summary>
    public static void Build(Transform root, MainMenuManager manager)
    {
        manager.panelMain = Main(root, manager);
        manager.panelWeapons = Weapons(root, manager);
        manager.panelSkins = Skins(root, manager);
        manager.panelOptions = Options(root, manager);
    }

    /// <summary>
    /// The frame the four panels share: anchored halfway up the left edge, with the title 50 below
    /// its own top.
    /// </summary>
    private static GameObject Panel(Transform root, string name, string title)
    {
        var panel = MenuLayout.Panel(root, name, PanelSize, new Vector2(0f, 0.5f), new Vector2(LeftMargin, 0));
        MenuLayout.Title(panel.Transform, title, new Vector2(0.5f, 1f), new Vector2(0, -50), title.Length > 10 ? 52 : 44, PanelSize.X - 20);
        return panel;
    }

    /// <summary>
    /// Returns the grid still empty. The caller adds its entries as children of the grid's
    /// transform and then calls Lay.
    /// </summary>
    private static UIGrid Buttons(Transform panel, float top) =>
        MenuLayout.Column(panel, "Buttons", buttonSize.X, ButtonStep, new Vector2(0.5f, 1f), new Vector2(0, top));

    /// <summary>
    /// Call it after the last child is added, since the grid can only place the children it has by
    /// then.
    /// </summary>
    private static void Lay(UIGrid column) => column.Reposition();

    private static GameObject Main(Transform root, MainMenuManager manager)
    {
        var panel = Panel(root, "Panel Main", "CUBEFRONT");
        // Main and options both have seven cells, 7 x 64 = 448 of the panel's 640, and so use the
        // same top value. Adding an entry to either takes 64 more.
        var column = Buttons(panel.Transform, -330);
        var c = column.Transform;
        MenuLayout.Button(c, "Play Button", "PLAY", manager.JoinGame, buttonSize, accent: true);
        MenuLayout.Button<GoToScene>(c, "Multiplayer Button", "MULTIPLAYER", buttonSize, configure: go => go.Scene = GameScenes.ServerList);
        MenuLayout.Button(c, "Weapons Button", "WEAPONS", manager.ShowPanelWeapons, buttonSize);
        MenuLayout.Button(c, "Skins Button", "SKINS", manager.ShowPanelSkins, buttonSize);
        MenuLayout.Button<GoToScene>(c, "Weapon List Button", "WEAPON LIST", buttonSize, configure: go => go.Scene = GameScenes.EditClass);
        MenuLayout.Button(c, "Options Button", "OPTIONS", manager.ShowPanelOptions, buttonSize);
        MenuLayout.Button(c, "Change Name Button", "CHANGE NAME", manager.ChangeName, buttonSize);
        Lay(column);
        return panel;
    }

    private static GameObject Weapons(Transform root, MainMenuManager manager)
    {
        // The carousel supplies the arrows and buttons; only the text between them is added here,
        // empty until the manager fills it.
        var panel = Carousel(root, "Weapons", "Weapon", manager.ChangeWeapon, manager.SelectWeaponClicked, manager, out var select);
        manager.labelSelectWeapon = select;
        // The label's first line is the weapon's name, which the arrows flank.
        manager.labelWeapon = MenuLayout.Label(panel.Transform, "Weapon Label", "", 22, new Vector2(300, 300), offset: new Vector2(0, 60));
        return panel;
    }

    private static GameObject Skins(Transform root, MainMenuManager manager)
    {
        var panel = Carousel(root, "Skins", "Skin", manager.ChangeSkin, manager.SelectSkinClicked, manager, out var select);
        manager.labelSelectSkin = select;
        // At 260 wide the name reaches 130 to each side, and the arrows, 56 wide and centred at
        // 165, begin at 137, so a name within its box stays clear of them.
        manager.labelSkinName = MenuLayout.Label(panel.Transform, "Skin Name", "", 26, new Vector2(260, 40), offset: new Vector2(0, ArrowsY));
        manager.labelSkin = MenuLayout.Label(panel.Transform, "Skin Label", "", 22, new Vector2(300, 200), offset: new Vector2(0, 30));
        return panel;
    }

    /// <summary>A carousel's panel: its arrows, its select button (whose caption comes back) and the way back to the main panel.</summary>
    private static GameObject Carousel(Transform root, string title, string what, Action<int> change, Action select,
        MainMenuManager manager, out UILabel selectCaption)
    {
        // The plural names the panel and heads it, the singular names the controls: "Weapons" and
        // "Weapon" give "Panel Weapons", "WEAPONS" and "Next Weapon Button".
        var panel = Panel(root, "Panel " + title, title.ToUpperInvariant());
        var p = panel.Transform;
        // The arrows pass on only a step, -1 or 1. No index is kept here, so going past either end
        // of the list is for the change callback to handle.
        Arrow(p, "Previous " + what + " Button", MenuSprites.ArrowLeft, () => change(-1), new Vector2(-165, ArrowsY));
        Arrow(p, "Next " + what + " Button", MenuSprites.ArrowRight, () => change(1), new Vector2(165, ArrowsY));
        // Both lower buttons hang from the panel's bottom edge, at 130 and 60, which leaves 16
        // between them.
        selectCaption = Caption(MenuLayout.Button(p, "Select " + what + " Button", "SELECT", select, buttonSize,
            accent: true, new Vector2(0.5f, 0f), new Vector2(0, 130)));
        MenuLayout.Button(p, title + " Back Button", "BACK", manager.ShowPanelMain, buttonSize, anchor: new Vector2(0.5f, 0f), offset: new Vector2(0, 60));
        return panel;
    }

    /// <summary>
    /// A button with a picture only. It has no "Label" child, so Caption can't be used on it.
    /// </summary>
    private static void Arrow(Transform panel, string name, string sprite, Action onClick, Vector2 at)
    {
        var arrow = new GameObject(name, panel);
        arrow.AddComponent<UIImageButton>(b =>
        {
            b.SetSprites(sprite);
            // Set after SetSprites, so that the arrow keeps the same picture under the pointer
            // whatever that call chose for hovering.
            b.HoverSprite = sprite;
            b.Size = new Vector2(56, 56);
            b.Offset = at;
            b.Depth = 3;
        }).OnClick += onClick;
    }

    private static GameObject Options(Transform root, MainMenuManager manager)
    {
        var panel = Panel(root, "Panel Options", "OPTIONS");
        var column = Buttons(panel.Transform, -330);
        var c = column.Transform;
        // The captions of these two buttons go to the manager because their text states a setting;
        // the words given here are just the starting text.
        manager.labelAudio = Caption(MenuLayout.Button(c, "Audio Button", "AUDIO: ON", manager.ToggleAudio, buttonSize));
        manager.labelSensitivity = Caption(MenuLayout.Button(c, "Sensitivity Button", "SENSITIVITY: MEDIUM", manager.ToggleSensitivity, buttonSize));
        // The cast accepts any stored number, even one that names no quality. IsDefined sorts
        // those out below: a defined value shows its name in capitals, while an undefined 7 would
        // show as "GRAPHICS: 7".
        var quality = (GraphicsQuality)Prefs.GetInt(SetGraphics.QualityKey);
        MenuLayout.Label(c, "Graphics Caption", "GRAPHICS: " + (Enum.IsDefined(quality) ? quality.ToString().ToUpperInvariant() : ((int)quality).ToString(System.Globalization.CultureInfo.InvariantCulture)), 22,
            new Vector2(buttonSize.X, 30), color: MenuLayout.DimTextColor);
        GraphicsRow(c);
        MenuLayout.Button<OpenStore>(c, "Store Button", "STORE PAGE", buttonSize);
        MenuLayout.Button<GoToScene>(c, "More Games Button", "MORE GAMES", buttonSize, configure: go => go.Scene = GameScenes.Promotion);
        MenuLayout.Button(c, "Options Back Button", "BACK", manager.ShowPanelMain, buttonSize);
        Lay(column);
        return panel;
    }

    /// <summary>"GRAPHICS" and one button per quality, in one cell of the column.</summary>
    private static void GraphicsRow(Transform column)
    {
        // The grid places its direct children, so the three buttons sit under one row object,
        // sized like a normal button, and take up a single cell.
        var row = new GameObject("Graphics", column);
        row.AddComponent<UISprite>(frame => frame.Size = buttonSize);
        var size = new Vector2(100, 44);
        // The centres run -108, 0, 108. Buttons 100 wide leave gaps of 8 and reach 158 to each
        // side, just inside the row's half width of 160.
        float x = -108;
        foreach (GraphicsQuality quality in new[] { GraphicsQuality.Low, GraphicsQuality.Medium, GraphicsQuality.High })
        {
            // The loop variable is new in each pass, so each configure callback sets its own
            // button's quality.
            var button = MenuLayout.Button<SetGraphics>(row.Transform, "Graphics " + quality + " Button", quality.ToString().ToUpperInvariant(), size,
                offset: new Vector2(x, 0), configure: set => set.Quality = quality);
            Caption(button.GetComponent<UIImageButton>()!).FontSize = 20;
            x += 108;
        }
    }

    /// <summary>
    /// Relies on the button having a child named "Label" with a UILabel on it, as the buttons from
    /// MenuLayout passed here do. Without one the lookup gives null and this throws, so renaming
    /// that child breaks the menu as it is built.
    /// </summary>
    private static UILabel Caption(UIImageButton button) => button.GameObject.Transform.Find("Label")!.GameObject.GetComponent<UILabel>()!;
}
