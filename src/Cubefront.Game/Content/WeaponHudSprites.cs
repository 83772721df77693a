using Cubefront.Engine;

namespace Cubefront.Game.Content;

/// <summary>
/// The pictures of the weapon and block widgets: the pick-up and reload buttons, the hot-bar
/// slot frame, the menu's buttons, the HUD's menu button, the crafting windows' panel and the
/// in-game menu's and block picker's backdrop, painted from distances so they stay smooth at any size.
/// </summary>
public static class WeaponHudSprites
{
    public const string PickUpButton = "Button Pick Up";
    public const string ReloadButton = "Button Reload";
    public const string SlotFrame = "Slot Frame";
    public const string SelectedSlotFrame = "Slot Frame Selected";
    public const string MenuButton = "Button Menu Item";
    public const string OpenMenuButton = "Button Menu";
    public const string WindowPanel = "Window Panel";
    public const string MenuPanel = "Menu Panel";

    public static void RegisterAll()
    {
        SpriteAtlas.Register(PickUpButton, RoundedPanel(220, 70, new Color32(40, 92, 54, 215), new Color32(170, 235, 180, 235)));
        SpriteAtlas.Register(ReloadButton, RoundedPanel(200, 60, new Color32(120, 74, 20, 215), new Color32(255, 214, 140, 235)));
        SpriteAtlas.Register(SlotFrame, RoundedPanel(64, 64, new Color32(20, 24, 30, 150), new Color32(210, 218, 226, 200)));
        SpriteAtlas.Register(SelectedSlotFrame, RoundedPanel(64, 64, new Color32(20, 24, 30, 150), new Color32(255, 220, 90, 255)));
        SpriteAtlas.Register(MenuButton, RoundedPanel(320, 56, new Color32(36, 46, 60, 230), new Color32(190, 204, 220, 230)));
        SpriteAtlas.Register(OpenMenuButton, MenuGlyph(56));
        SpriteAtlas.Register(WindowPanel, RoundedPanel(440, 430, new Color32(18, 22, 30, 205), new Color32(190, 204, 220, 220)));
        // Half the in-game windows' size: drawn twice as large, its border stays a thin line. Dark
        // and mostly opaque, so glass, leaves and white text read over sky, trees and snow alike.
        SpriteAtlas.Register(MenuPanel, RoundedPanel(350, 230, new Color32(34, 42, 54, 210), new Color32(190, 204, 220, 220), roundness: 0.1f));
    }

    /// <summary>A rounded rectangle with a light border two texels wide.</summary>
    internal static Texture2D RoundedPanel(int width, int height, Color32 fill, Color32 border, float roundness = 0.22f)
    {
        var texture = new Texture2D(width, height) { FilterMode = FilterMode.Bilinear, WrapMode = TextureWrapMode.Clamp };
        float radius = Math.Min(width, height) * roundness;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float inside = RoundedDistance(x + 0.5f, y + 0.5f, width, height, radius);
                Color32 colour = inside < 0 ? Color32.Clear : inside < 2.5f ? border : fill;
                if (inside is >= 0 and < 1) colour = colour with { A = (byte)(colour.A * inside) };
                texture.SetPixel(x, y, colour);
            }
        texture.Apply();
        return texture;
    }

    /// <summary>Three bars on a round dark button.</summary>
    private static Texture2D MenuGlyph(int size)
    {
        var texture = new Texture2D(size, size) { FilterMode = FilterMode.Bilinear, WrapMode = TextureWrapMode.Clamp };
        var face = new Color32(30, 36, 44, 170);
        var bar = new Color32(240, 244, 248, 235);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float inside = RoundedDistance(x + 0.5f, y + 0.5f, size, size, size * 0.3f);
                float fy = (y + 0.5f) / size;
                bool onBar = x > size * 0.25f && x < size * 0.75f && (Math.Abs(fy - 0.3f) < 0.05f || Math.Abs(fy - 0.5f) < 0.05f || Math.Abs(fy - 0.7f) < 0.05f);
                texture.SetPixel(x, y, inside < 0 ? Color32.Clear : onBar ? bar : face);
            }
        texture.Apply();
        return texture;
    }

    /// <summary>How far a point lies inside a rounded rectangle, in texels; negative outside.</summary>
    internal static float RoundedDistance(float x, float y, int width, int height, float radius)
    {
        float dx = Math.Max(radius - x, x - (width - radius));
        float dy = Math.Max(radius - y, y - (height - radius));
        if (dx > 0 && dy > 0) return radius - MathF.Sqrt(dx * dx + dy * dy);
        return Math.Min(Math.Min(x, width - x), Math.Min(y, height - y));
    }
}
