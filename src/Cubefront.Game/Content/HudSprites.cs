using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Player;

namespace Cubefront.Game.Content;

/// <summary>
/// The head-up display's pictures, painted in code and registered in the sprite atlas: the
/// hurt overlay, the ring, the crosshair, one iron-sight picture per weapon and the on-screen
/// control buttons. Shapes are drawn from distances so they stay smooth at any size.
/// </summary>
public static class HudSprites
{
    public const string Blood = "Blood";
    public const string DamageFlash = "Damage Flash";
    public const string Ring = "Ring";
    public const string Crosshair = "Crosshair";
    public const string ButtonForward = "Button Forward";
    public const string ButtonBack = "Button Back";
    public const string ButtonLeft = "Button Left";
    public const string ButtonRight = "Button Right";
    public const string ButtonFire = "Button Fire";
    public const string ButtonBuild = "Button Build";
    public const string ButtonJump = "Button Jump";

    /// <summary>The weapons that have iron sights; the sprite of each is "IronSights-" and its name.</summary>
    public static readonly Weapon[] SightedWeapons = [Weapon.AK47, Weapon.Shotgun, Weapon.SniperRifle, Weapon.Rifle, Weapon.M16];

    private static readonly Color32 buttonFace = new(30, 36, 44, 150);
    private static readonly Color32 buttonEdge = new(220, 228, 235, 200);
    private static readonly Color32 glyph = new(240, 244, 248, 230);

    public static void RegisterAll()
    {
        SpriteAtlas.Register(Blood, Paint(128, 72, BloodTexel));
        SpriteAtlas.Register(DamageFlash, Paint(128, 72, DamageFlashTexel));
        SpriteAtlas.Register(Ring, Paint(64, 64, (x, y) => Band(new Vector2(x, y).Length(), 0.85f, 0.08f, glyph)));
        SpriteAtlas.Register(Crosshair, Paint(32, 32, CrosshairTexel));
        foreach (Weapon weapon in SightedWeapons)
            SpriteAtlas.Register(PlayerSightsName(weapon), Paint(256, 256, (x, y) => SightsTexel(weapon, x, y)));
        SpriteAtlas.Register(ButtonForward, Button((x, y) => Arrow(x, y)));
        SpriteAtlas.Register(ButtonBack, Button((x, y) => Arrow(x, -y)));
        SpriteAtlas.Register(ButtonLeft, Button((x, y) => Arrow(y, -x)));
        SpriteAtlas.Register(ButtonRight, Button((x, y) => Arrow(y, x)));
        SpriteAtlas.Register(ButtonJump, Button((x, y) => Arrow(x, y - 0.2f) || Math.Abs(y + 0.45f) < 0.07f && Math.Abs(x) < 0.4f));
        SpriteAtlas.Register(ButtonFire, Button((x, y) => Band(new Vector2(x, y).Length(), 0.38f, 0.07f, glyph).A > 0
            || Math.Abs(x) < 0.05f && Math.Abs(y) < 0.55f || Math.Abs(y) < 0.05f && Math.Abs(x) < 0.55f));
        SpriteAtlas.Register(ButtonBuild, Button((x, y) => Math.Abs(x) < 0.38f && Math.Abs(y) < 0.38f
            && (Math.Abs(x) > 0.28f || Math.Abs(y) > 0.28f || Math.Abs(x - y) < 0.08f)));
    }

    public static string PlayerSightsName(Weapon weapon) => "IronSights-" + weapon;

    /// <summary>Paints a picture from a function of the texel's centre in [-1, 1] on both axes, y up.</summary>
    private static Texture2D Paint(int width, int height, Func<float, float, Color32> texel)
    {
        var texture = new Texture2D(width, height) { FilterMode = FilterMode.Bilinear, WrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture.SetPixel(x, y, texel((x + 0.5f) / width * 2 - 1, (y + 0.5f) / height * 2 - 1));
        texture.Apply();
        return texture;
    }

    private static Texture2D Button(Func<float, float, bool> shape) => Paint(96, 96, (x, y) =>
    {
        float r = new Vector2(x, y).Length();
        if (r > 0.97f) return Color32.Clear;
        if (r > 0.88f) return buttonEdge;
        return shape(x, y) ? glyph : buttonFace;
    });

    /// <summary>An upward arrow: a triangle head on a short shaft.</summary>
    private static bool Arrow(float x, float y) =>
        y > 0 && y < 0.5f && Math.Abs(x) < 0.5f - y || y <= 0 && y > -0.45f && Math.Abs(x) < 0.15f;

    private static Color32 Band(float distance, float radius, float halfWidth, Color32 colour)
    {
        float edge = 1 - Math.Clamp((Math.Abs(distance - radius) - halfWidth) / 0.03f, 0, 1);
        return new Color32(colour.R, colour.G, colour.B, (byte)(colour.A * edge));
    }

    /// <summary>Clear in the middle, deepening red toward the edges of the screen.</summary>
    private static Color32 BloodTexel(float x, float y)
    {
        float r = MathF.Sqrt(x * x * 0.8f + y * y);
        float strength = Math.Clamp((r - 0.55f) / 0.6f, 0, 1);
        return new Color32(150, 8, 8, (byte)(215 * strength * strength));
    }

    /// <summary>A red wash over the whole view, strongest at the edges, so a hit reads even in the corner of the eye.</summary>
    private static Color32 DamageFlashTexel(float x, float y)
    {
        float r = MathF.Sqrt(x * x * 0.8f + y * y);
        float strength = Math.Clamp((r - 0.2f) / 0.9f, 0, 1);
        return new Color32(200, 16, 12, (byte)(40 + 150 * strength * strength));
    }

    /// <summary>Four short strokes with a gap at the centre, with a dark outline so it reads on sky and snow.</summary>
    private static Color32 CrosshairTexel(float x, float y)
    {
        float ax = Math.Abs(x), ay = Math.Abs(y);
        bool stroke = ax < 0.09f && ay > 0.25f && ay < 0.9f || ay < 0.09f && ax > 0.25f && ax < 0.9f;
        if (stroke) return new Color32(255, 255, 255, 235);
        bool outline = ax < 0.17f && ay > 0.17f && ay < 0.98f || ay < 0.17f && ax > 0.17f && ax < 0.98f;
        return outline ? new Color32(0, 0, 0, 150) : Color32.Clear;
    }

    /// <summary>The view down the sights: a dark surround with a round opening, a post and a frame that differ by weapon.</summary>
    private static Color32 SightsTexel(Weapon weapon, float x, float y)
    {
        float r = new Vector2(x, y).Length();
        var metal = new Color32(24, 24, 26, 255);
        if (weapon == Weapon.SniperRifle)
        {
            // A scope: black outside the lens, a thin reticle inside.
            if (r > 0.92f) return metal;
            bool reticle = Math.Abs(x) < 0.006f || Math.Abs(y) < 0.006f;
            return reticle ? new Color32(0, 0, 0, 230) : Color32.Clear;
        }
        float opening = weapon == Weapon.Shotgun ? 0.75f : 0.6f;
        if (r > opening) return new Color32(metal.R, metal.G, metal.B, (byte)(255 * Math.Clamp((r - opening) / 0.2f, 0, 1)));
        bool post = Math.Abs(x) < 0.03f && y < -0.02f && y > -0.5f;
        bool ears = weapon is Weapon.AK47 or Weapon.M16 && Math.Abs(Math.Abs(x) - 0.18f) < 0.03f && y < -0.05f && y > -0.4f;
        bool bead = weapon == Weapon.Shotgun && new Vector2(x, y + 0.03f).Length() < 0.04f;
        return post || ears || bead ? metal : Color32.Clear;
    }
}
