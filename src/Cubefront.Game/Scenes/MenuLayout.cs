using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.UI.Menu;

namespace Cubefront.Game.Scenes;

/// <summary>
/// The shared look of the front-end screens: a dusk sky behind translucent panels, light text
/// with a shadow, buttons in three states. Layouts are in the widget kit's reference units
/// (720 high); every screen keeps within 960 units of width so that 4:3 windows show it whole.
/// </summary>
public static class MenuLayout
{
    /// <summary>The narrowest screen the layouts are made for: 4:3 at the reference height.</summary>
    public const float SafeWidth = 960f;

    public static readonly Vector2 ButtonSize = new(300, 56);
    public static readonly Color TextColor = new(0.94f, 0.96f, 0.98f);
    public static readonly Color TitleColor = new(0.98f, 0.84f, 0.34f);
    public static readonly Color DimTextColor = new(0.72f, 0.78f, 0.86f);

    /// <summary>The camera, sky and light of a front-end screen, the cursor freed, and the UI root the widgets hang from.</summary>
    public static Transform Screen(string skyName = "Sky/Dusk")
    {
        MenuSprites.RegisterArrows();
        Cursor.Locked = false;
        Cursor.Visible = true;
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c =>
        {
            c.BackgroundColor = new Color(0.08f, 0.1f, 0.14f);
            c.FieldOfView = 50f;
            // Models shown inside the widgets are drawn by the UI, not by the world view.
            c.CullingMask = ~(1 << UIModelView.Layer);
        });
        RenderSettings.Fog = false;
        RenderSettings.Skybox = SkyBoxes.CreateAll().FirstOrDefault(sky => sky.Name == skyName);
        RenderSettings.SunDirection = new Vector3(-0.4f, -1f, 0.6f);
        RenderSettings.SunColor = new Color(0.6f, 0.58f, 0.54f);
        RenderSettings.AmbientLight = new Color(0.48f, 0.5f, 0.56f);

        var root = new GameObject("UI Root");
        root.AddComponent<UIRoot>();
        return root.Transform;
    }

    /// <summary>The back key's handler for the screen.</summary>
    public static void BackKey() => new GameObject("Back Key").AddComponent<BackButton>();

    public static GameObject Panel(Transform parent, string name, Vector2 size, Vector2 anchor, Vector2 offset = default, int depth = 0)
    {
        var panel = new GameObject(name, parent);
        panel.AddComponent<UISprite>(s =>
        {
            s.SpriteName = MenuSprites.Panel(size);
            s.Size = size;
            s.Anchor = anchor;
            s.Pivot = anchor;
            s.Offset = offset;
            s.Depth = depth;
        });
        return panel;
    }

    public static UILabel Label(Transform parent, string name, string text, float fontSize, Vector2 size,
        Vector2? anchor = null, Vector2 offset = default, TextAlignment alignment = TextAlignment.Center, Color? color = null, int depth = 2)
    {
        var label = new GameObject(name, parent).AddComponent<UILabel>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Size = size;
            l.Anchor = anchor ?? new Vector2(0.5f, 0.5f);
            l.Offset = offset;
            l.Alignment = alignment;
            l.Color = color ?? TextColor;
            l.Effect = TextEffect.Shadow;
            l.EffectDistance = new Vector2(2, 2);
            l.Depth = depth;
        });
        return label;
    }

    public static UILabel Title(Transform parent, string text, Vector2 anchor, Vector2 offset, float fontSize = 48, float width = 900) =>
        Label(parent, "Title", text, fontSize, new Vector2(width, fontSize + 12), anchor, offset, color: TitleColor);

    /// <summary>A button with its caption in the child "Label"; accent buttons are green (play, select).</summary>
    public static UIImageButton Button(Transform parent, string name, string text, Vector2? size = null, bool accent = false,
        Vector2? anchor = null, Vector2 offset = default, float fontSize = 26, int depth = 3)
    {
        var buttonSize = size ?? ButtonSize;
        var gameObject = new GameObject(name, parent);
        var (normal, hover, pressed) = MenuSprites.Button(buttonSize, accent);
        var button = gameObject.AddComponent<UIImageButton>(b =>
        {
            b.NormalSprite = normal;
            b.HoverSprite = hover;
            b.PressedSprite = pressed;
            b.Size = buttonSize;
            b.Anchor = anchor ?? new Vector2(0.5f, 0.5f);
            b.Offset = offset;
            b.Depth = depth;
        });
        Label(gameObject.Transform, "Label", text, fontSize, buttonSize - new Vector2(16, 4), depth: depth + 1);
        return button;
    }

    /// <summary>A button whose click is handled by a component of type T on it.</summary>
    public static T Button<T>(Transform parent, string name, string text, Vector2? size = null, bool accent = false,
        Vector2? anchor = null, Vector2 offset = default, Action<T>? configure = null) where T : Behaviour, new()
    {
        var button = Button(parent, name, text, size, accent, anchor, offset);
        return button.GameObject.AddComponent(configure);
    }

    /// <summary>A button that calls <paramref name="onClick"/>.</summary>
    public static UIImageButton Button(Transform parent, string name, string text, Action onClick, Vector2? size = null,
        bool accent = false, Vector2? anchor = null, Vector2 offset = default)
    {
        var button = Button(parent, name, text, size, accent, anchor, offset);
        button.OnClick += onClick;
        return button;
    }

    /// <summary>A column of cells, top first, for buttons.</summary>
    public static UIGrid Column(Transform parent, string name, float cellWidth, float cellHeight, Vector2 anchor, Vector2 offset = default)
    {
        var column = new GameObject(name, parent);
        return column.AddComponent<UIGrid>(g =>
        {
            g.CellWidth = cellWidth;
            g.CellHeight = cellHeight;
            g.MaxPerLine = 1;
            g.Anchor = anchor;
            g.Offset = offset;
        });
    }

    /// <summary>A one-line text field on a dark frame; the frame is the object named, the field its child of <paramref name="inputName"/>.</summary>
    public static UITextInput TextField(Transform parent, string inputName, string placeholder, Vector2 size, int maxLength,
        Vector2? anchor = null, Vector2 offset = default)
    {
        var frame = new GameObject(inputName + " Frame", parent);
        frame.AddComponent<UISprite>(s =>
        {
            s.SpriteName = MenuSprites.Field(size);
            s.Size = size;
            s.Anchor = anchor ?? new Vector2(0.5f, 0.5f);
            s.Offset = offset;
            s.Depth = 3;
        });
        return new GameObject(inputName, frame.Transform).AddComponent<UITextInput>(input =>
        {
            input.Size = size - new Vector2(28, 8);
            input.FontSize = 30;
            input.MaxLength = maxLength;
            input.Placeholder = placeholder;
            input.Color = TextColor;
            input.Depth = 4;
        });
    }
}
