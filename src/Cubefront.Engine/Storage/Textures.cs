using System.Collections.Concurrent;

namespace Cubefront.Engine;

/// <summary>
/// Packed textures by path ("Skins/Soldier3"), made by the game's content code: each is made the
/// first time it is asked for and then shared, as a texture loaded from a package would be.
/// </summary>
public static class Textures
{
    private static readonly ConcurrentDictionary<string, Lazy<Texture2D>> registered = new(StringComparer.Ordinal);

    /// <summary>Registers how to make the texture at <paramref name="path"/>; a later registration of the path replaces it.</summary>
    public static void Register(string path, Func<Texture2D> create) =>
        registered[path] = new Lazy<Texture2D>(() =>
        {
            var texture = create();
            if (texture.Name.Length == 0) texture.Name = path;
            return texture;
        }, LazyThreadSafetyMode.ExecutionAndPublication);

    public static bool Exists(string path) => registered.ContainsKey(path);

    /// <summary>The texture at <paramref name="path"/>; null, logged, when none is registered there.</summary>
    public static Texture2D? Load(string path)
    {
        if (registered.TryGetValue(path, out var texture)) return texture.Value;
        Log.Warning($"No texture \"{path}\"");
        return null;
    }
}
