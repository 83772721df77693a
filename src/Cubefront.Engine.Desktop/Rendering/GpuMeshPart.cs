namespace Cubefront.Engine.Desktop;

/// <summary>
/// One uploaded part of a mesh: its vertex array with one interleaved vertex buffer and a 16-bit
/// index buffer, and the stretches of the index buffer, in order, that tile it.
/// </summary>
internal sealed class GpuMeshPart
{
    public uint VertexArray { get; set; }

    public uint VertexBuffer { get; set; }

    public uint IndexBuffer { get; set; }

    public int VertexCount { get; set; }

    public int IndexCount { get; set; }

    public VertexFormat Format { get; set; }

    public List<DrawRange> Ranges { get; } = new();
}
