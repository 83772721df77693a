using System.Numerics;

namespace Cubefront.Engine;

/// <summary>
/// A recipe for an object tree (a bot, a gun model). The recipe adds components and children to
/// a root that is still inactive; the root is then activated, so every Awake of the tree runs
/// once the whole tree and its settings are in place.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> build;

    public Template(string path, Action<GameObject> build, bool startActive = true)
    {
        Path = path;
        this.build = build;
        StartActive = startActive;
    }

    public string Path { get; }

    /// <summary>The name of the objects it makes: the last part of its path.</summary>
    public string ObjectName => Path[(Path.LastIndexOf('/') + 1)..];

    public bool StartActive { get; }

    internal GameObject Create(Vector3 position, Quaternion rotation, Transform? parent)
    {
        var root = new GameObject(ObjectName);
        root.SetActive(false);
        if (parent is not null) root.Transform.SetParent(parent, worldPositionStays: false);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        build(root);
        if (StartActive) root.SetActive(true);
        return root;
    }
}
