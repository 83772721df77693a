using Cubefront.Engine;

namespace Cubefront.Game.Content;

/// <summary>
/// The pictures of the front-end screens: buttons in three states and an accent colour, the
/// translucent panel behind each group of widgets, list rows, the text-field frame and the
/// carousel arrows. Painted from distances, like the HUD's, so they stay smooth at any size.
/// </summary>
public static class MenuSprites
{
    public const string Button = "Menu Button";
    public const string ButtonHover = "Menu Button Hover";
    public const string ButtonPressed = "Menu Button Pressed";
    public const string AccentButton = "Menu Button Accent";
    public const string AccentButtonHover = "Menu Button Accent Hover";
    public const string Panel = "Menu Panel";
    public const string Row = "Menu Row";
    public const string Field = "Menu Field";
    public const string ArrowLeft = "Menu Arrow Left";
    public const string ArrowRight = "Menu Arrow Right";

    private static readonly Color32 edge = new(196, 210, 226, 235);
    private static readonly Color32 brightEdge = new(255, 224, 120, 255);

    public static void RegisterAll()
    {
        if (SpriteAtlas.Exists(Button)) return;
        SpriteAtlas.Register(Button, WeaponHudSprites.RoundedPanel(320, 60, new Color32(34, 46, 64, 235), edge));
        SpriteAtlas.Register(ButtonHover, WeaponHudSprites.RoundedPanel(320, 60, new Color32(52, 70, 96, 240), brightEdge));
        SpriteAtlas.Register(ButtonPressed, WeaponHudSprites.RoundedPanel(320, 60, new Color32(22, 30, 42, 245), brightEdge));
        SpriteAtlas.Register(AccentButton, WeaponHudSprites.RoundedPanel(320, 60, new Color32(40, 112, 60, 240), new Color32(176, 240, 186, 240)));
        SpriteAtlas.Register(AccentButtonHover, WeaponHudSprites.RoundedPanel(320, 60, new Color32(54, 138, 76, 245), brightEdge));
        SpriteAtlas.Register(Panel, WeaponHudSprites.RoundedPanel(240, 240, new Color32(12, 16, 24, 190), new Color32(150, 166, 186, 150)));
        SpriteAtlas.Register(Row, WeaponHudSprites.RoundedPanel(600, 80, new Color32(26, 34, 48, 215), new Color32(120, 138, 160, 170)));
        SpriteAtlas.Register(Field, WeaponHudSprites.RoundedPanel(400, 56, new Color32(8, 10, 14, 235), edge));
        SpriteAtlas.Register(ArrowLeft, Arrow(pointsRight: false));
        SpriteAtlas.Register(ArrowRight, Arrow(pointsRight: true));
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
                // Triangle in [-1, 1] coordinates, tip at x = 0.45.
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
