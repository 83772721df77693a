using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Scenes;

/// <summary>A unit cube centred on the origin: four vertices per face with its own normal and the whole texture on each face.</summary>
public static class CubeMesh
{
    public static Mesh Build(string name)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        // Each face by its outward normal and two edges (right, up) as seen from outside.
        AddFace(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        AddFace(-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        AddFace(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        AddFace(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        AddFace(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        AddFace(-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);

        var mesh = new Mesh { Name = name };
        mesh.SetVertices(vertices);
        mesh.SetNormals(normals);
        mesh.SetUVs(uvs);
        mesh.SetTriangles(triangles);
        return mesh;

        void AddFace(Vector3 normal, Vector3 right, Vector3 up)
        {
            int first = vertices.Count;
            var centre = normal * 0.5f;
            vertices.Add(centre - right * 0.5f - up * 0.5f);
            vertices.Add(centre - right * 0.5f + up * 0.5f);
            vertices.Add(centre + right * 0.5f + up * 0.5f);
            vertices.Add(centre + right * 0.5f - up * 0.5f);
            uvs.AddRange([new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
            for (int i = 0; i < 4; i++) normals.Add(normal);
            // Bottom left, top left, top right runs clockwise as seen from outside.
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
    }
}
