using System.Runtime.InteropServices;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// The GPU copies of the engine's meshes, laid out by <see cref="MeshLayout"/> in the leanest
/// <see cref="VertexFormat"/> that holds them. A mesh is uploaded when its version changes: in
/// place when it keeps its format and sizes, otherwise replaced. Meshes no renderer has held for
/// a while are unloaded. Uploading allocates nothing once the staging buffer has grown.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int UnusedFramesBeforeUnload = 120;

    private readonly Dictionary<Engine.Mesh, GpuMesh> meshes = new();
    private readonly List<Engine.Mesh> stale = new();
    private readonly MeshLayout layout = new();
    private readonly List<GpuMeshPart> spareParts = new();
    private byte[] staging = Array.Empty<byte>();

    public int UploadCount { get; private set; }

    /// <summary>Uploads of meshes the cache did not hold yet (a chunk streamed in, say), not of changed ones.</summary>
    public int NewMeshUploadCount { get; private set; }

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
        if (gpu.Uploads == 1) NewMeshUploadCount++;
        var format = AxisFaces.All(mesh.NormalData, mesh.VertexCount) ? VertexFormat.AxisFaces : VertexFormat.Normals;
        var parts = layout.Lay(mesh.VertexData, mesh.TriangleData);
        if (parts.Count == 1 && gpu.Parts.Count == 1)
        {
            var part = gpu.Parts[0];
            int vertices = VertexBuffers.Write(mesh, parts[0].SourceVertices, format, ref staging);
            var indices = CollectionsMarshal.AsSpan(parts[0].Indices);
            if (part.Format == format && part.VertexCount * VertexBuffers.Stride(format) == vertices && part.IndexCount == indices.Length)
            {
                VertexBuffers.Update(part, staging.AsSpan(0, vertices), indices);
                CopyRanges(parts[0], part);
                return;
            }
        }
        UnloadParts(gpu);
        if (mesh.TriangleData.Length == 0) return;
        // Meshes that changed once are likely to change again: their buffers are dynamic.
        bool dynamic = gpu.Uploads > 1;
        foreach (var laid in parts)
        {
            var part = SparePart();
            int vertices = VertexBuffers.Write(mesh, laid.SourceVertices, format, ref staging);
            VertexBuffers.Create(part, format, staging.AsSpan(0, vertices), CollectionsMarshal.AsSpan(laid.Indices), dynamic);
            CopyRanges(laid, part);
            gpu.Parts.Add(part);
        }
    }

    private static void CopyRanges(MeshLayout.Part laid, GpuMeshPart part)
    {
        part.Ranges.Clear();
        part.Ranges.AddRange(laid.Ranges);
    }

    /// <summary>An unused part object (with its stretch list) from an unloaded mesh, or a new one.</summary>
    private GpuMeshPart SparePart()
    {
        if (spareParts.Count == 0) return new GpuMeshPart();
        var part = spareParts[^1];
        spareParts.RemoveAt(spareParts.Count - 1);
        return part;
    }

    private void UnloadParts(GpuMesh gpu)
    {
        foreach (var part in gpu.Parts)
        {
            VertexBuffers.Unload(part);
            spareParts.Add(part);
        }
        gpu.Parts.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values)
            UnloadParts(gpu);
        meshes.Clear();
        spareParts.Clear();
    }
}
