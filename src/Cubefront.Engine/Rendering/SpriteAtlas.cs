namespace Cubefront.Engine;

/// <summary>
/// The widget kit's sprites by name (icons, buttons, map pictures), packed into one atlas
/// texture when first needed after a change. Content registers them once at start-up.
/// </summary>
public static class SpriteAtlas
{
    private const int Padding = 2;
    private const int MaxSize = 4096;

    private static readonly object gate = new();
    private static readonly Dictionary<string, Texture2D> sources = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private static readonly Texture2D atlas = new(1, 1) { Name = "Sprite Atlas", FilterMode = FilterMode.Point, WrapMode = TextureWrapMode.Clamp };
    private static bool dirty;

    /// <summary>Adds or replaces the sprite of that name.</summary>
    public static void Register(string name, Texture2D texture)
    {
        lock (gate)
        {
            sources[name] = texture;
            dirty = true;
        }
    }

    public static bool Exists(string name)
    {
        lock (gate) return sources.ContainsKey(name);
    }

    public static IReadOnlyCollection<string> Names
    {
        get { lock (gate) return sources.Keys.ToArray(); }
    }

    /// <summary>The packed atlas; its <see cref="Texture2D.Version"/> changes when sprites are added.</summary>
    public static Texture2D Texture
    {
        get
        {
            lock (gate)
            {
                Build();
                return atlas;
            }
        }
    }

    public static bool TryGet(string name, out Sprite sprite)
    {
        lock (gate)
        {
            Build();
            if (sprites.TryGetValue(name, out var found))
            {
                sprite = found;
                return true;
            }
        }
        sprite = null!;
        return false;
    }

    public static Sprite? Get(string name) => TryGet(name, out var sprite) ? sprite : null;

    private static void Build()
    {
        if (!dirty) return;
        dirty = false;
        var names = sources.Keys.ToArray();
        var textures = names.Select(n => sources[n]).ToArray();
        var rects = atlas.PackTextures(textures, Padding, MaxSize);
        sprites.Clear();
        for (int i = 0; i < names.Length; i++)
            sprites[names[i]] = new Sprite(names[i], rects[i], textures[i].Width, textures[i].Height);
    }
}
