namespace Cubefront.Engine;

/// <summary>
/// Draws the object's <see cref="MeshFilter"/> mesh with its materials. With several materials
/// the mesh is drawn once with each. Renderers keep themselves in a per-engine list that the
/// engine walks each frame to choose what every camera draws.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material[] materials = Array.Empty<Material>();
    private MeshFilter? filter;

    public bool Enabled { get; set; } = true;

    /// <summary>The first material; setting it makes it the only one.</summary>
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => materials = value is null ? Array.Empty<Material>() : new[] { value };
    }

    /// <summary>A copy of the materials; assigning replaces them (null entries are dropped).</summary>
    public Material[] Materials
    {
        get => (Material[])materials.Clone();
        set => materials = value.Where(m => m is not null).ToArray();
    }

    /// <summary>
    /// Puts the array itself in place, without a copy, for effects that swap materials often and
    /// keep their arrays; the caller must not change an array while it is set. Null entries are
    /// not allowed.
    /// </summary>
    public void UseMaterials(Material[] shared)
    {
        if (Array.IndexOf(shared, null) >= 0) throw new ArgumentException("A renderer's materials cannot be null.", nameof(shared));
        materials = shared;
    }

    /// <summary>The materials without a copy, for choosing what a frame draws.</summary>
    public ReadOnlySpan<Material> MaterialData => materials;

    public Mesh? Mesh => (filter ??= GameObject.GetComponent<MeshFilter>())?.SharedMesh;

    /// <summary>Enabled, on an active live object, with a mesh that has triangles and at least one material.</summary>
    public bool IsVisible =>
        Enabled && IsAttached && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed &&
        materials.Length > 0 && Mesh is { IndexCount: > 0 };

    /// <summary>The world box around the mesh, for culling.</summary>
    public Bounds Bounds => Mesh is { } mesh ? mesh.Bounds.Transformed(Transform.LocalToWorldMatrix) : new Bounds(Transform.Position, default);

    private bool tracked;

    // Destroyed renderers are compacted out of the list by the engine at the end of the frame.
    internal override void OnAwake()
    {
        if (tracked) return;
        tracked = true;
        GameObject.Context.Tracked<MeshRenderer>().Add(this);
    }
}
