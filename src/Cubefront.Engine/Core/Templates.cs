using System.Collections.Concurrent;

namespace Cubefront.Engine;

/// <summary>The templates the game registers by path ("Mobs/Bot", "Gun Models/AK47").</summary>
public static class Templates
{
    private static readonly ConcurrentDictionary<string, Template> registered = new(StringComparer.Ordinal);

    public static Template Register(Template template)
    {
        registered[template.Path] = template;
        return template;
    }

    public static Template Register(string path, Action<GameObject> build, bool startActive = true) =>
        Register(new Template(path, build, startActive));

    public static bool Exists(string path) => registered.ContainsKey(path);

    /// <summary>The template at <paramref name="path"/>; logs and returns null when there is none.</summary>
    public static Template? Find(string path)
    {
        if (registered.TryGetValue(path, out var template)) return template;
        Log.Error($"Unknown template \"{path}\"");
        return null;
    }
}
