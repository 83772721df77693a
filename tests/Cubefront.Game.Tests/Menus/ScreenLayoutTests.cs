using Cubefront.Engine;
using Cubefront.Game.Scenes;
using Cubefront.Game.UI.Menu;

namespace Cubefront.Game.Tests.Menus;

/// <summary>
/// Every front-end screen, and every panel of the main menu, laid out at 16:9, 4:3 and a large 16:9
/// window: nothing leaves the window and no two texts or buttons lie on each other. A text is taken
/// as wide as its characters at about half the line height each, the font's average (the desktop
/// tests measure the real widths against the boxes).
/// </summary>
public sealed class ScreenLayoutTests
{
    private const float GlyphWidth = 0.5f;

    public static TheoryData<string, string, int, int> Screens()
    {
        var data = new TheoryData<string, string, int, int>();
        (int, int)[] sizes = [(1280, 720), (1024, 768), (1920, 1080)];
        string[] scenes = [GameScenes.Splash, GameScenes.SetName, GameScenes.MapSelect, GameScenes.EditClass, GameScenes.ServerList,
            GameScenes.ConnectionLost, GameScenes.Promotion];
        foreach (var (width, height) in sizes)
        {
            foreach (string scene in scenes) data.Add(scene, "", width, height);
            foreach (string panel in new[] { "Main", "Weapons", "Skins", "Options" }) data.Add(GameScenes.MainMenu, panel, width, height);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void NothingLeavesTheWindowOrLiesOnAnother(string scene, string panel, int width, int height)
    {
        using var game = FrontEnd.Start(scene, () =>
        {
            Prefs.SetString(SetName.PlayernameKey, "Ada");
            // The longest texts the screens show: a locked weapon with too few credits, the longest sensitivity.
            Prefs.SetInt(MainMenuManager.CreditsKey, 24);
            Prefs.SetInt("Sensitivity", -2);
            GameSceneBuilder.ChooseSingleplayerMap("TwoFort");
        }, width: width, height: height);
        if (panel.Length > 0)
        {
            var menu = game.Menu;
            switch (panel)
            {
                case "Weapons": menu.ShowPanelWeapons(); menu.ChangeWeapon(2); break;
                case "Skins": menu.ShowPanelSkins(); menu.ChangeSkin(1); break;
                case "Options": menu.ShowPanelOptions(); break;
            }
        }
        game.Frames(2);
        game.Host.MakeCurrent();

        var widgets = AllWidgets().Where(w => w.Visible).ToList();
        var problems = new List<string>();
        foreach (var widget in widgets)
        {
            if (widget.Stretch || widget.GameObject.Name == "Splash Video" || !Draws(widget)) continue;
            // What a scroll panel holds is cut to the panel, which scrolls it into view.
            if (InScrollPanel(widget)) continue;
            var rect = Covered(widget);
            if (rect.X < -1 || rect.Y < -1 || rect.XMax > width + 1 || rect.YMax > height + 1)
                problems.Add($"{Path(widget)} {rect} leaves the {width}x{height} window");
        }
        var texts = widgets.OfType<UILabel>().Where(l => l.Text.Length > 0 || l is UITextInput).ToList();
        var buttons = widgets.Where(w => w is UIImageButton or UITextInput).ToList();
        Pairs(texts, "text", problems);
        Pairs(buttons, "button", problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static void Pairs(List<UILabel> labels, string kind, List<string> problems) =>
        Pairs(labels.Cast<UIWidget>().ToList(), kind, problems);

    private static void Pairs(List<UIWidget> widgets, string kind, List<string> problems)
    {
        for (int i = 0; i < widgets.Count; i++)
            for (int j = i + 1; j < widgets.Count; j++)
            {
                var a = Shown(widgets[i]);
                var b = Shown(widgets[j]);
                if (a.Width <= 0 || b.Width <= 0) continue;
                var overlap = a.Intersect(b);
                if (overlap.Width > 1 && overlap.Height > 1)
                    problems.Add($"{kind} {Path(widgets[i])} {a} lies on {Path(widgets[j])} {b}");
            }
    }

    /// <summary>The part of the window the widget covers, as far as its scroll panel lets it show.</summary>
    private static Rect Shown(UIWidget widget)
    {
        var shown = Covered(widget).Intersect(widget.ScreenClip);
        return shown.Width > 0 && shown.Height > 0 ? shown : default;
    }

    /// <summary>The widget's rectangle, or for a label the rectangle its text takes in its box.</summary>
    private static Rect Covered(UIWidget widget)
    {
        var box = widget.ScreenRect;
        if (widget is UILabel label and not UITextInput)
        {
            string[] lines = label.Text.Split('\n');
            float ppu = PixelsPerUnit(widget);
            float textWidth = Math.Min(box.Width, TextWidth(label) * ppu);
            float textHeight = Math.Min(box.Height, lines.Length * label.FontSize * ppu);
            int column = (int)label.Alignment % 3, row = (int)label.Alignment / 3;
            float x = column switch { 0 => box.X, 1 => box.X + (box.Width - textWidth) / 2, _ => box.XMax - textWidth };
            float y = row switch { 0 => box.YMax - textHeight, 1 => box.Y + (box.Height - textHeight) / 2, _ => box.Y };
            box = new Rect(x, y, textWidth, textHeight);
        }
        return box;
    }

    private static bool InScrollPanel(UIWidget widget)
    {
        for (var t = widget.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<UIScrollPanel>() is not null) return true;
        return false;
    }

    private static float TextWidth(UILabel label) => label.Text.Split('\n').Max(line => line.Length) * GlyphWidth * label.FontSize;

    private static float PixelsPerUnit(UIWidget widget) => widget.ScreenRect.Height / Math.Max(1e-3f, widget.UnitRect.Height);

    private static bool Draws(UIWidget widget) => widget switch
    {
        UILabel label => label.Text.Length > 0 || label is UITextInput,
        UISprite sprite => sprite.CurrentSpriteName.Length > 0,
        UIModelView or UIRawImage => true,
        _ => false,
    };

    private static IEnumerable<UIWidget> AllWidgets()
    {
        var roots = new[] { "UI Root" }.Select(GameObject.Find).Where(o => o is not null);
        foreach (var root in roots)
            foreach (var widget in root!.GetComponentsInChildren<UIWidget>())
                yield return widget;
    }

    private static string Path(UIWidget widget)
    {
        var names = new List<string>();
        for (var t = widget.Transform; t is not null; t = t.Parent) names.Insert(0, t.GameObject.Name);
        return string.Join("/", names.Skip(1)) + $" ({widget.GetType().Name})";
    }
}
