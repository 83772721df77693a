using System.Numerics;
using System.Runtime.InteropServices;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// Lays a mesh out for upload. A mesh of many triangles has them ordered by
/// <see cref="FaceSorter"/> and its vertices renumbered in that order, so the faces turned away
/// from the camera can be skipped as whole stretches of the index buffer and the vertices of a
/// stretch lie together (a software renderer then transforms only those). Meshes are cut into
/// parts of at most 65,535 vertices, each with the stretches it holds.
/// </summary>
internal sealed class MeshLayout
{
    /// <summary>Below this a mesh is one stretch: a few more draw calls would cost more than the faces they skip.</summary>
    public const int MinTrianglesToSortByFacing = 256;

    private readonly FaceSorter sorter = new();
    private readonly MeshSplitter splitter = new();
    private readonly List<int> ordered = new();
    private readonly List<(FaceGroup Faces, Bounds Box, int EndTriangle)> groups = new();
    private readonly Part whole = new() { Indices = new List<ushort>() };
    private readonly List<Part> single = new();
    private readonly List<Part> split = new();
    private readonly List<Part> splitPool = new();

    /// <summary>
    /// One part to upload: the source vertex each of its vertices copies (null: all of them, in
    /// order), its triangle indices, and the stretches that tile them.
    /// </summary>
    public sealed class Part
    {
        public List<int>? SourceVertices { get; set; }

        public List<ushort> Indices { get; set; } = null!;

        public List<DrawRange> Ranges { get; } = new();
    }

    /// <summary>The parts, valid until the next call: the parts and their lists are reused.</summary>
    public List<Part> Lay(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> triangles, int maxVertices = MeshSplitter.MaxVertices)
    {
        bool sorted = Order(positions, triangles);
        var orderedTriangles = CollectionsMarshal.AsSpan(ordered);
        if (!sorted && positions.Length <= maxVertices)
        {
            whole.SourceVertices = null;
            whole.Indices.Clear();
            foreach (int index in orderedTriangles) whole.Indices.Add((ushort)index);
            whole.Ranges.Clear();
            AddRanges(whole, 0, orderedTriangles.Length / 3);
            single.Clear();
            single.Add(whole);
            return single;
        }
        // The splitter numbers each part's vertices in the order the triangles first use them.
        split.Clear();
        int firstTriangle = 0;
        foreach (var cut in splitter.Split(positions.Length, orderedTriangles, maxVertices))
        {
            if (splitPool.Count == split.Count) splitPool.Add(new Part());
            var part = splitPool[split.Count];
            part.SourceVertices = cut.SourceVertices;
            part.Indices = cut.Indices;
            part.Ranges.Clear();
            int count = cut.Indices.Count / 3;
            AddRanges(part, firstTriangle, count);
            firstTriangle += count;
            split.Add(part);
        }
        return split;
    }

    /// <summary>Fills the ordered triangle list and its groups; false when the mesh keeps its own order.</summary>
    private bool Order(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> triangles)
    {
        ordered.Clear();
        groups.Clear();
        if (triangles.Length / 3 < MinTrianglesToSortByFacing)
        {
            var min = new Vector3(float.PositiveInfinity);
            var max = new Vector3(float.NegativeInfinity);
            foreach (int index in triangles)
            {
                ordered.Add(index);
                min = Vector3.Min(min, positions[index]);
                max = Vector3.Max(max, positions[index]);
            }
            groups.Add((FaceGroup.Any, triangles.Length > 0 ? Bounds.FromMinMax(min, max) : default, triangles.Length / 3));
            return false;
        }
        sorter.Sort(positions, triangles);
        // By index: the read-only list would box an enumerator per mesh.
        var buckets = sorter.Buckets;
        for (int i = 0; i < buckets.Count; i++)
        {
            var bucket = buckets[i];
            ordered.AddRange(bucket.Triangles);
            groups.Add((bucket.Faces, bucket.Box, ordered.Count / 3));
        }
        return true;
    }

    /// <summary>The stretches of the triangles [first, first + count) of the ordered list, in the part's own numbering.</summary>
    private void AddRanges(Part part, int first, int count)
    {
        int start = 0;
        foreach (var (faces, box, end) in groups)
        {
            int from = Math.Max(start, first), to = Math.Min(end, first + count);
            if (to > from) part.Ranges.Add(new DrawRange(faces, (from - first) * 3, (to - from) * 3, box));
            start = end;
        }
    }
}
