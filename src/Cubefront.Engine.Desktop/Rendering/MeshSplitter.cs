namespace Cubefront.Engine.Desktop;

/// <summary>
/// Cuts a mesh into parts of at most <see cref="MaxVertices"/> vertices each, because uploaded
/// meshes index with 16 bits. Triangles keep their order and winding; a vertex shared by
/// triangles in two parts is copied into both. The parts and their lists are kept for the next
/// mesh: chunks dug away in a fight are laid out anew frame after frame.
/// </summary>
internal sealed class MeshSplitter
{
    public const int MaxVertices = ushort.MaxValue;

    private int[] localIndex = Array.Empty<int>();
    private readonly List<Part> parts = new();
    private readonly List<Part> pool = new();

    /// <summary>One part: which source vertex each local vertex copies, and the local triangle indices.</summary>
    public sealed class Part
    {
        public List<int> SourceVertices { get; } = new();
        public List<ushort> Indices { get; } = new();
    }

    /// <summary>The parts, valid until the next call.</summary>
    public List<Part> Split(int vertexCount, ReadOnlySpan<int> triangles, int maxVertices = MaxVertices)
    {
        parts.Clear();
        if (localIndex.Length < vertexCount) localIndex = new int[vertexCount];
        Array.Fill(localIndex, -1, 0, vertexCount);

        var part = NextPart();
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int fresh = 0;
            for (int k = 0; k < 3; k++)
                if (localIndex[triangles[t + k]] < 0 && !RepeatsEarlierCorner(triangles, t, k)) fresh++;
            if (part.SourceVertices.Count + fresh > maxVertices)
            {
                Finish(part);
                parts.Add(part);
                part = NextPart();
            }
            for (int k = 0; k < 3; k++)
            {
                int source = triangles[t + k];
                if (localIndex[source] < 0)
                {
                    localIndex[source] = part.SourceVertices.Count;
                    part.SourceVertices.Add(source);
                }
                part.Indices.Add((ushort)localIndex[source]);
            }
        }
        if (part.Indices.Count > 0)
        {
            Finish(part);
            parts.Add(part);
        }
        return parts;
    }

    /// <summary>An empty part, reused from earlier calls when there is one.</summary>
    private Part NextPart()
    {
        if (pool.Count == parts.Count) pool.Add(new Part());
        var part = pool[parts.Count];
        part.SourceVertices.Clear();
        part.Indices.Clear();
        return part;
    }

    private static bool RepeatsEarlierCorner(ReadOnlySpan<int> triangles, int t, int k)
    {
        for (int j = 0; j < k; j++)
            if (triangles[t + j] == triangles[t + k]) return true;
        return false;
    }

    /// <summary>Forgets the part's vertices so the next part numbers its own.</summary>
    private void Finish(Part part)
    {
        foreach (int source in part.SourceVertices)
            localIndex[source] = -1;
    }
}
