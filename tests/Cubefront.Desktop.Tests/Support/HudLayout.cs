using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Scenes;

namespace Cubefront.Desktop.Tests;

/// <summary>
/// Where the game lays out its head-up widgets in a window (1280 × 720 unless given): the game scene
/// is built in a headless host of that size and each named widget's rectangle read back, so the
/// screenshot checks look where the game itself puts things.
/// </summary>
public sealed class HudLayout : IDisposable
{
    private readonly HeadlessHost host;
    private readonly int height;

    public HudLayout(string map, int width = 1280, int height = 720)
    {
        this.height = height;
        host = new HeadlessHost(width: width, height: height, assetsPath: Path.Combine(Repository.Root, "assets"));
        host.MakeCurrent();
        host.Scenes.Register(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        // As the screenshots are taken: without bots in the way.
        DevelopmentSwitches.Current.LeaveOutBots = true;
        host.Scenes.Register("Server List", () => new GameObject("Server List"));
        GameSceneBuilder.ChooseSingleplayerMap(map);
        host.LoadScene(GameSceneBuilder.SceneName);
        host.RunFrames(1);
    }

    /// <summary>Does something to the layout's scene (shows a window, sets what a widget shows) and runs a frame.</summary>
    public void Change(Action change)
    {
        host.MakeCurrent();
        change();
        host.RunFrames(1);
    }

    /// <summary>The centre of the widget at <paramref name="path"/> as an input script's pointer wants it: pixels from the bottom left.</summary>
    public string PointerAt(string path)
    {
        var centre = Widget(path).ScreenRect.Center;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"pointer={centre.X:0.#},{centre.Y:0.#}");
    }

    /// <summary>The rectangle of the widget on the object at <paramref name="path"/> ("Object" or "Object/Child").</summary>
    public PixelRect this[string path] => ToPixels(Widget(path).ScreenRect);

    /// <summary>The sprite the widget at <paramref name="path"/> draws.</summary>
    public string SpriteOf(string path) => Widget(path) switch
    {
        UIImageButton button => button.NormalSprite,
        UISprite sprite => sprite.SpriteName,
        var other => throw new InvalidOperationException($"{path} is a {other.GetType().Name}, which draws no sprite"),
    };

    /// <summary>
    /// Compares the screenshot with the sprite of the widget at <paramref name="path"/> drawn at
    /// its rectangle: of the pixels whose texel is visible and lies inside a patch of one colour
    /// (so filtering cannot blur it), how many show that texel blended over some background.
    /// Pixels under the widget's own child widgets, which are drawn over it, are left out.
    /// </summary>
    public (int Checked, int Matching) CompareSprite(PngImage image, string path, int tolerance = 4)
    {
        UIWidget widget = Widget(path);
        string sprite = SpriteOf(path);
        Color tint = widget.EffectiveColor;
        var size = SpriteAtlas.Get(sprite) ?? throw new InvalidOperationException($"No sprite \"{sprite}\"");
        PixelRect rect = this[path];
        var covered = widget.GameObject.GetComponentsInChildren<UIWidget>().Where(w => w != widget && w.IsActiveAndEnabled)
            .Select(w => ToPixels(w.ScreenRect)).ToArray();
        int checkedPixels = 0, matching = 0;
        for (int y = rect.Top; y < rect.Bottom; y++)
        for (int x = rect.Left; x < rect.Right; x++)
        {
            float u = (x + 0.5f - rect.Left) / rect.Width, v = 1 - (y + 0.5f - rect.Top) / rect.Height;
            Color32 texel = Texel(sprite, u, v);
            if (covered.Any(c => c.Contains(x, y))) continue;
            if (texel.A == 0 || !Uniform(sprite, u, v, 1f / size.Width, 1f / size.Height, texel)) continue;
            checkedPixels++;
            float alpha = texel.A / 255f * tint.A;
            var pixel = image[x, y];
            if (Blends(pixel.R, texel.R * tint.R, alpha, tolerance) && Blends(pixel.G, texel.G * tint.G, alpha, tolerance)
                && Blends(pixel.B, texel.B * tint.B, alpha, tolerance))
                matching++;
        }
        return (checkedPixels, matching);
    }

    /// <summary>
    /// For pixel-art sprites (icons), which have few patches of one colour: at the centre of each
    /// opaque texel as drawn, how many screenshot pixels show that texel's colour.
    /// </summary>
    public (int Checked, int Matching) CompareTexelCentres(PngImage image, string path, int tolerance = 8)
    {
        string sprite = SpriteOf(path);
        var found = SpriteAtlas.Get(sprite) ?? throw new InvalidOperationException($"No sprite \"{sprite}\"");
        PixelRect rect = this[path];
        int checkedPixels = 0, matching = 0;
        for (int ty = 0; ty < found.Height; ty++)
        for (int tx = 0; tx < found.Width; tx++)
        {
            float u = (tx + 0.5f) / found.Width, v = (ty + 0.5f) / found.Height;
            Color32 texel = Texel(sprite, u, v);
            if (texel.A < 255) continue;
            int x = rect.Left + (int)(u * rect.Width), y = rect.Top + (int)((1 - v) * rect.Height);
            checkedPixels++;
            var pixel = image[x, y];
            if (Math.Abs(pixel.R - texel.R) <= tolerance && Math.Abs(pixel.G - texel.G) <= tolerance && Math.Abs(pixel.B - texel.B) <= tolerance)
                matching++;
        }
        return (checkedPixels, matching);
    }

    private static bool Uniform(string sprite, float u, float v, float du, float dv, Color32 texel)
    {
        for (int j = -1; j <= 1; j++)
        for (int i = -1; i <= 1; i++)
            if (Texel(sprite, Math.Clamp(u + i * du, 0, 1), Math.Clamp(v + j * dv, 0, 1)) != texel)
                return false;
        return true;
    }

    /// <summary>Whether a channel is the colour at that coverage over a background anywhere from black to white.</summary>
    private static bool Blends(byte actual, float colour, float alpha, int tolerance)
    {
        float low = colour * alpha, high = low + 255 * (1 - alpha);
        return actual >= low - tolerance && actual <= high + tolerance;
    }

    /// <summary>The colour of a sprite's texel at (u, v) in 0-1 from its bottom left, as the atlas holds it.</summary>
    public static Color32 Texel(string sprite, float u, float v)
    {
        var found = SpriteAtlas.Get(sprite) ?? throw new InvalidOperationException($"No sprite \"{sprite}\"");
        var atlas = SpriteAtlas.Texture;
        int x = Math.Clamp((int)((found.Uv.X + u * found.Uv.Width) * atlas.Width), 0, atlas.Width - 1);
        int y = Math.Clamp((int)((found.Uv.Y + v * found.Uv.Height) * atlas.Height), 0, atlas.Height - 1);
        return atlas.GetPixel(x, y);
    }

    private UIWidget Widget(string path)
    {
        host.MakeCurrent();
        string[] parts = path.Split('/', 2);
        var root = GameObject.Find(parts[0]) ?? throw new InvalidOperationException($"The game scene has no active \"{parts[0]}\"");
        var target = parts.Length == 1 ? root : root.Transform.Find(parts[1])?.GameObject
            ?? throw new InvalidOperationException($"\"{parts[0]}\" has no child \"{parts[1]}\"");
        return target.GetComponent<UIWidget>() ?? throw new InvalidOperationException($"\"{path}\" has no widget");
    }

    /// <summary>Engine rectangles have their origin at the bottom left, y up.</summary>
    private PixelRect ToPixels(Rect rect)
    {
        int left = (int)MathF.Round(rect.X), right = (int)MathF.Round(rect.XMax);
        int top = (int)MathF.Round(height - rect.YMax), bottom = (int)MathF.Round(height - rect.Y);
        return new PixelRect(left, top, right - left, bottom - top);
    }

    public void Dispose() => host.Dispose();
}
