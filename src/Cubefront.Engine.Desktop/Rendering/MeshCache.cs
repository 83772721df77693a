using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// The GPU copies of the engine's meshes, laid out by <see cref="MeshLayout"/>. A mesh is uploaded
/// when its version changes: in place when it keeps its sizes, otherwise replaced. Meshes no
/// renderer has held for a while are unloaded.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private const int UnusedFramesBeforeUnload = 120;

    private readonly Dictionary<Engine.Mesh, GpuMesh> meshes = new();
    private readonly List<Engine.Mesh> stale = new();
    private readonly MeshLayout layout = new();

    public int UploadCount { get; private set; }

    /// <summary>The uploaded parts of the mesh, uploading first if it changed.</summary>
    public GpuMesh Get(Engine.Mesh mesh, int frame)
    {
        if (!meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh();
            meshes.Add(mesh, gpu);
        }
        gpu.LastUsedFrame = frame;
        if (gpu.Version != mesh.Version) Upload(mesh, gpu);
        return gpu;
    }

    /// <summary>Keeps a mesh that is out of view from being unloaded.</summary>
    public void Touch(Engine.Mesh mesh, int frame)
    {
        if (meshes.TryGetValue(mesh, out var gpu)) gpu.LastUsedFrame = frame;
    }

    public void UnloadUnused(int frame)
    {
        foreach (var (mesh, gpu) in meshes)
            if (frame - gpu.LastUsedFrame > UnusedFramesBeforeUnload)
                stale.Add(mesh);
        foreach (var mesh in stale)
        {
            UnloadParts(meshes[mesh]);
            meshes.Remove(mesh);
        }
        stale.Clear();
    }

    private void Upload(Engine.Mesh mesh, GpuMesh gpu)
    {
        gpu.Version = mesh.Version;
        gpu.Uploads++;
        UploadCount++;
        var parts = layout.Lay(mesh.VertexData, mesh.TriangleData);
        if (parts.Count == 1 && gpu.Parts.Count == 1
            && gpu.Parts[0].Mesh.VertexCount == (parts[0].SourceVertices?.Count ?? mesh.VertexCount)
            && gpu.Parts[0].Mesh.TriangleCount * 3 == parts[0].Indices.Count)
        {
            UpdateInPlace(mesh, parts[0], gpu.Parts[0].Mesh);
            gpu.Parts[0] = gpu.Parts[0] with { Ranges = Copy(parts[0].Ranges, gpu.Parts[0].Ranges) };
            return;
        }
        UnloadParts(gpu);
        if (mesh.TriangleData.Length == 0) return;
        foreach (var part in parts)
        {
            var raylibMesh = Allocate(part.SourceVertices?.Count ?? mesh.VertexCount, part.Indices.Count);
            FillVertices(mesh, raylibMesh, part.SourceVertices);
            CollectionsMarshal.AsSpan(part.Indices).CopyTo(new Span<ushort>(raylibMesh.Indices, part.Indices.Count));
            Raylib.UploadMesh(ref raylibMesh, gpu.Uploads > 1);
            gpu.Parts.Add(new GpuMeshPart(raylibMesh, part.Ranges.ToArray()));
        }
    }

    /// <summary>The stretches as an array, written into the one the part had when it has their number (a chunk edited in place mostly keeps it).</summary>
    private static DrawRange[] Copy(List<DrawRange> ranges, DrawRange[] had)
    {
        var copy = had.Length == ranges.Count ? had : new DrawRange[ranges.Count];
        ranges.CopyTo(copy);
        return copy;
    }

    private static void UpdateInPlace(Engine.Mesh mesh, MeshLayout.Part layout, Raylib_cs.Mesh part)
    {
        FillVertices(mesh, part, layout.SourceVertices);
        CollectionsMarshal.AsSpan(layout.Indices).CopyTo(new Span<ushort>(part.Indices, layout.Indices.Count));
        int n = part.VertexCount;
        Raylib.UpdateMeshBuffer(part, Raylib_cs.Mesh.VboIdIndexVertices, part.Vertices, n * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(part, Raylib_cs.Mesh.VboIdIndexTexCoords, part.TexCoords, n * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(part, Raylib_cs.Mesh.VboIdIndexNormals, part.Normals, n * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(part, Raylib_cs.Mesh.VboIdIndexColors, part.Colors, n * 4, 0);
        Raylib.UpdateMeshBuffer(part, Raylib_cs.Mesh.VboIdIndexIndices, part.Indices, layout.Indices.Count * sizeof(ushort), 0);
    }

    private static Raylib_cs.Mesh Allocate(int vertexCount, int indexCount)
    {
        // raylib frees these with its own allocator when the mesh is unloaded.
        return new Raylib_cs.Mesh
        {
            VertexCount = vertexCount,
            TriangleCount = indexCount / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(vertexCount * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indexCount * sizeof(ushort))),
        };
    }

    /// <summary>
    /// Copies positions, texture coordinates, normals and colours; the ones the mesh lacks become
    /// zero, up and white. <paramref name="sources"/> picks source vertices for a split part.
    /// </summary>
    private static void FillVertices(Engine.Mesh mesh, Raylib_cs.Mesh target, List<int>? sources)
    {
        var positions = mesh.VertexData;
        var uvs = mesh.UvData;
        var normals = mesh.NormalData;
        var colours = mesh.ColorData;
        bool hasUv = uvs.Length == positions.Length;
        bool hasNormals = normals.Length == positions.Length;
        bool hasColours = colours.Length == positions.Length;
        var outPositions = new Span<Vector3>(target.Vertices, target.VertexCount);
        var outUvs = new Span<Vector2>(target.TexCoords, target.VertexCount);
        var outNormals = new Span<Vector3>(target.Normals, target.VertexCount);
        var outColours = new Span<Color32>(target.Colors, target.VertexCount);
        for (int i = 0; i < target.VertexCount; i++)
        {
            int s = sources is null ? i : sources[i];
            outPositions[i] = positions[s];
            outUvs[i] = hasUv ? uvs[s] : Vector2.Zero;
            outNormals[i] = hasNormals ? normals[s] : Vector3.UnitY;
            outColours[i] = hasColours ? colours[s] : Color32.White;
        }
    }

    private static void UnloadParts(GpuMesh gpu)
    {
        foreach (var part in gpu.Parts)
            Raylib.UnloadMesh(part.Mesh);
        gpu.Parts.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values)
            UnloadParts(gpu);
        meshes.Clear();
    }
}
