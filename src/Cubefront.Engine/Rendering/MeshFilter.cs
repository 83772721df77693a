namespace Cubefront.Engine;

/// <summary>Holds the mesh that the object's renderer draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? mesh;

    /// <summary>The object's mesh; a fresh empty one is made on first use.</summary>
    public Mesh Mesh
    {
        get => mesh ??= new Mesh { Name = GameObject.Name };
        set => mesh = value;
    }

    /// <summary>The mesh as set, without making one.</summary>
    public Mesh? SharedMesh
    {
        get => mesh;
        set => mesh = value;
    }
}
