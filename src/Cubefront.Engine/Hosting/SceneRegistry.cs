/*
 * Maps scene names to builder delegates, comparing names ordinally, so "Menu" and "menu" are
 * different scenes.
 */
namespace Cubefront.Engine;

/// <summary>The scenes a host knows: a builder per name.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);

    /// <summary>
    /// Registering a name again replaces its builder instead of throwing.
    /// </summary>
    public void Register(string name, Action build) => builders[name] = build;

    public bool Contains(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys;

    internal bool TryGet(string name, out Action build) => builders.TryGetValue(name, out build!);
}
