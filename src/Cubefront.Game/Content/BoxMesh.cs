using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Content;

/// <summary>Axis-aligned boxes as meshes, for models built from blocks of colour.</summary>
internal static class BoxMesh
{
    // Each face: its normal and two edge directions, wound clockwise as seen from outside.
    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] faces =
    [
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
    ];

    /// <summary>A box of the given size centred on <paramref name="centre"/>, vertex-coloured.</summary>
    public static Mesh Create(string name, Vector3 centre, Vector3 size, Color32 colour)
    {
        var vertices = new List<Vector3>(24);
        var normals = new List<Vector3>(24);
        var colours = new List<Color32>(24);
        var uvs = new List<Vector2>(24);
        var triangles = new List<int>(36);
        Vector3 half = size / 2;
        foreach (var (normal, u, v) in faces)
        {
            int first = vertices.Count;
            Vector3 middle = centre + normal * half;
            Vector3 du = u * half, dv = v * half;
            vertices.Add(middle - du - dv);
            vertices.Add(middle - du + dv);
            vertices.Add(middle + du + dv);
            vertices.Add(middle + du - dv);
            for (int i = 0; i < 4; i++)
            {
                normals.Add(normal);
                colours.Add(colour);
            }
            uvs.AddRange([new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        var mesh = new Mesh { Name = name };
        mesh.SetVertices(vertices);
        mesh.SetNormals(normals);
        mesh.SetColors(colours);
        mesh.SetUVs(uvs);
        mesh.SetTriangles(triangles);
        return mesh;
    }
}
