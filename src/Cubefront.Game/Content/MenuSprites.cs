using System.Globalization;
using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Content;

/// <summary>
/// The pictures of the front-end screens: rounded frames (buttons in their states, the translucent
/// panels behind each group of widgets, list rows, text fields), painted at the size they are shown
/// so their corners and borders keep their shape, and the carousel arrows.
/// </summary>
public static class MenuSprites
{
    public const string ArrowLeft = "Menu Arrow Left";
    public const string ArrowRight = "Menu Arrow Right";

    private static readonly object gate = new();

    private static readonly Color32 edge = new(196, 210, 226, 235);
    private static readonly Color32 brightEdge = new(255, 224, 120, 255);

    /// <summary>The names of a button's normal, hover and pressed pictures at that size, painted when first asked for.</summary>
    public static (string Normal, string Hover, string Pressed) Button(Vector2 size, bool accent)
    {
        string normal = accent
            ? Frame("Menu Button Accent", size, new Color32(40, 112, 60, 240), new Color32(176, 240, 186, 240))
            : Frame("Menu Button", size, new Color32(34, 46, 64, 235), edge);
        string hover = accent
            ? Frame("Menu Button Accent Hover", size, new Color32(54, 138, 76, 245), brightEdge)
            : Frame("Menu Button Hover", size, new Color32(52, 70, 96, 240), brightEdge);
        string pressed = Frame("Menu Button Pressed", size, new Color32(22, 30, 42, 245), brightEdge);
        return (normal, hover, pressed);
    }

    /// <summary>The translucent dark panel behind a group of widgets.</summary>
    public static string Panel(Vector2 size) =>
        Frame("Menu Panel", size, new Color32(12, 16, 24, 195), new Color32(150, 166, 186, 160), radius: 22);

    /// <summary>One row or card of a list.</summary>
    public static string Row(Vector2 size) => Frame("Menu Row", size, new Color32(26, 34, 48, 215), new Color32(120, 138, 160, 170));

    /// <summary>A light card, for rows that show dark models.</summary>
    public static string LightRow(Vector2 size) => Frame("Menu Row Light", size, new Color32(150, 162, 178, 225), new Color32(220, 228, 238, 235));

    /// <summary>The frame of a text field.</summary>
    public static string Field(Vector2 size) => Frame("Menu Field", size, new Color32(8, 10, 14, 235), edge);

    public static void RegisterArrows()
    {
        lock (gate)
        {
            if (SpriteAtlas.Exists(ArrowLeft)) return;
            SpriteAtlas.Register(ArrowLeft, Arrow(pointsRight: false));
            SpriteAtlas.Register(ArrowRight, Arrow(pointsRight: true));
        }
    }

    /// <summary>A rounded rectangle of the given size (one texel per reference unit) under a name that says its kind and size.</summary>
    private static string Frame(string kind, Vector2 size, Color32 fill, Color32 border, float radius = 14)
    {
        int width = Math.Max(8, (int)MathF.Round(size.X)), height = Math.Max(8, (int)MathF.Round(size.Y));
        string name = kind + " " + width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture);
        lock (gate)
        {
            // The same corner radius in texels at every size, whatever the frame's shape.
            if (!SpriteAtlas.Exists(name))
                SpriteAtlas.Register(name, WeaponHudSprites.RoundedPanel(width, height, fill, border, Math.Min(0.5f, radius / Math.Min(width, height))));
        }
        return name;
    }

    /// <summary>A round dark button with a light triangle pointing left or right.</summary>
    private static Texture2D Arrow(bool pointsRight)
    {
        const int size = 64;
        var texture = new Texture2D(size, size) { FilterMode = FilterMode.Bilinear, WrapMode = TextureWrapMode.Clamp };
        var face = new Color32(34, 46, 64, 235);
        var glyph = new Color32(240, 244, 248, 245);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float inside = WeaponHudSprites.RoundedDistance(x + 0.5f, y + 0.5f, size, size, size * 0.5f);
                // A triangle in [-1, 1] coordinates with its tip at x = 0.45.
                float u = (x + 0.5f) / size * 2 - 1, v = (y + 0.5f) / size * 2 - 1;
                if (!pointsRight) u = -u;
                bool onGlyph = u > -0.3f && u < 0.45f && MathF.Abs(v) < (0.45f - u) * 0.75f;
                Color32 colour = inside < 0 ? Color32.Clear : inside < 2.5f ? edge : onGlyph ? glyph : face;
                if (inside is >= 0 and < 1) colour = colour with { A = (byte)(colour.A * inside) };
                texture.SetPixel(x, y, colour);
            }
        texture.Apply();
        return texture;
    }
}
