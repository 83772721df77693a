namespace Cubefront.Engine.Desktop;

/// <summary>A mesh as uploaded: one part per stretch of at most 65,535 vertices (16-bit indices).</summary>
internal sealed class GpuMesh
{
    public List<GpuMeshPart> Parts { get; } = new();

    /// <summary>The engine mesh's version at the last upload.</summary>
    public int Version { get; set; } = -1;

    /// <summary>Frame in which a renderer last held the mesh; long-unused meshes are unloaded.</summary>
    public int LastUsedFrame { get; set; }

    /// <summary>Meshes that changed once are likely to change again: their buffers are dynamic.</summary>
    public int Uploads { get; set; }
}
