using System.Numerics;
using System.Runtime.InteropServices;

namespace Cubefront.Engine;

/// <summary>
/// Vertices, triangles (clockwise as seen from the front), texture coordinates, 8-bit colours
/// and normals. Setters copy into arrays that the mesh keeps and reuses, so refilling a mesh
/// every few frames allocates only when it grows. <see cref="Version"/> changes with every
/// edit; the backend uploads the mesh again when it does.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = Array.Empty<Vector3>();
    private Vector3[] normals = Array.Empty<Vector3>();
    private Vector2[] uv = Array.Empty<Vector2>();
    private Color32[] colors = Array.Empty<Color32>();
    private int[] triangles = Array.Empty<int>();
    private int vertexCount, normalCount, uvCount, colorCount, indexCount;
    private int highestIndex = -1;

    public string Name { get; set; } = "";

    public int Version { get; private set; }

    public int VertexCount => vertexCount;

    public int IndexCount => indexCount;

    /// <summary>How many times a set found no room and made a larger array: a refill that leaves it as it was allocated nothing.</summary>
    public int Growths { get; private set; }

    /// <summary>The box around the vertices in the mesh's own space, kept up to date as vertices are set.</summary>
    public Bounds Bounds { get; private set; }

    public ReadOnlySpan<Vector3> VertexData => vertices.AsSpan(0, vertexCount);
    public ReadOnlySpan<Vector3> NormalData => normals.AsSpan(0, normalCount);
    public ReadOnlySpan<Vector2> UvData => uv.AsSpan(0, uvCount);
    public ReadOnlySpan<Color32> ColorData => colors.AsSpan(0, colorCount);
    public ReadOnlySpan<int> TriangleData => triangles.AsSpan(0, indexCount);

    /// <summary>A copy of the vertices; assigning replaces them.</summary>
    public Vector3[] Vertices { get => VertexData.ToArray(); set => SetVertices(value); }
    public Vector3[] Normals { get => NormalData.ToArray(); set => SetNormals(value); }
    public Vector2[] Uv { get => UvData.ToArray(); set => SetUVs(value); }
    public Color32[] Colors { get => ColorData.ToArray(); set => SetColors(value); }
    public int[] Triangles { get => TriangleData.ToArray(); set => SetTriangles(value); }

    public void Clear()
    {
        vertexCount = normalCount = uvCount = colorCount = indexCount = 0;
        highestIndex = -1;
        Bounds = default;
        Version++;
    }

    public void SetVertices(List<Vector3> list) => SetVertices(CollectionsMarshal.AsSpan(list));

    public void SetVertices(ReadOnlySpan<Vector3> data)
    {
        Copy(data, ref vertices, out vertexCount);
        if (highestIndex >= vertexCount)
        {
            // Triangles that point past the new vertices would draw garbage: drop them.
            Log.Warning($"Mesh \"{Name}\": {vertexCount} vertices leave triangle indices up to {highestIndex} dangling; triangles cleared");
            indexCount = 0;
            highestIndex = -1;
        }
        RecalculateBounds();
    }

    public void SetNormals(List<Vector3> list) => SetNormals(CollectionsMarshal.AsSpan(list));

    public void SetNormals(ReadOnlySpan<Vector3> data) => Copy(data, ref normals, out normalCount);

    public void SetUVs(List<Vector2> list) => SetUVs(CollectionsMarshal.AsSpan(list));

    public void SetUVs(ReadOnlySpan<Vector2> data) => Copy(data, ref uv, out uvCount);

    public void SetColors(List<Color32> list) => SetColors(CollectionsMarshal.AsSpan(list));

    public void SetColors(ReadOnlySpan<Color32> data) => Copy(data, ref colors, out colorCount);

    public void SetTriangles(List<int> list) => SetTriangles(CollectionsMarshal.AsSpan(list));

    /// <summary>Replaces the index list; a list that is not whole triangles or points past the vertices is refused and logged.</summary>
    public void SetTriangles(ReadOnlySpan<int> data)
    {
        if (data.Length % 3 != 0)
        {
            Log.Error($"Mesh \"{Name}\": {data.Length} indices are not whole triangles; ignored");
            return;
        }
        int highest = -1;
        foreach (int index in data)
        {
            if (index < 0 || index >= vertexCount)
            {
                Log.Error($"Mesh \"{Name}\": index {index} is outside its {vertexCount} vertices; triangles ignored");
                return;
            }
            if (index > highest) highest = index;
        }
        Copy(data, ref triangles, out indexCount);
        highestIndex = highest;
    }

    public void RecalculateBounds()
    {
        if (vertexCount == 0)
        {
            Bounds = default;
            return;
        }
        var min = vertices[0];
        var max = min;
        for (int i = 1; i < vertexCount; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>
    /// Smooth normals from the triangles, each face weighted by its area, pointing to the side from
    /// which the triangle's vertices run clockwise (the side it is seen from).
    /// </summary>
    public void RecalculateNormals()
    {
        EnsureCapacity(ref normals, vertexCount);
        normalCount = vertexCount;
        Array.Clear(normals, 0, vertexCount);
        for (int i = 0; i + 2 < indexCount; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            // In the left-handed frame a clockwise triangle's front normal is (b - a) × (c - a).
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < vertexCount; i++)
        {
            float length = normals[i].Length();
            normals[i] = length > 1e-12f ? normals[i] / length : Vector3.UnitY;
        }
        Version++;
    }

    private void Copy<T>(ReadOnlySpan<T> data, ref T[] target, out int count)
    {
        EnsureCapacity(ref target, data.Length);
        data.CopyTo(target);
        count = data.Length;
        Version++;
    }

    private void EnsureCapacity<T>(ref T[] array, int needed)
    {
        if (array.Length >= needed) return;
        // A quarter more than asked, at least: a chunk refilled after a dug block (a few faces
        // more) then mostly fits in the arrays it has.
        array = new T[Math.Max(needed + needed / 4, array.Length * 2)];
        Growths++;
    }

    public override string ToString() => $"Mesh \"{Name}\" ({vertexCount} vertices, {indexCount / 3} triangles)";
}
