using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// Writes a mesh's vertices interleaved in one of the <see cref="VertexFormat"/>s and makes, refills
/// and frees the GL vertex arrays and buffers of uploaded parts.
/// </summary>
internal static unsafe class VertexBuffers
{
    // raylib binds the shaders' attributes by name to these locations when it links them.
    private const uint PositionLocation = 0, TexCoordLocation = 1, NormalLocation = 2, ColourLocation = 3;

    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    private struct NormalVertex
    {
        public Vector3 Position;
        public Vector2 TexCoord;
        public Vector3 Normal;
        public Color32 Colour;
    }

    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    private struct AxisFaceVertex
    {
        public Vector4 PositionAndFace;
        public Vector2 TexCoord;
        public Color32 Colour;
    }

    public static int Stride(VertexFormat format) => format == VertexFormat.AxisFaces ? sizeof(AxisFaceVertex) : sizeof(NormalVertex);

    /// <summary>
    /// Writes the vertices of <paramref name="sources"/> (null: all, in order) into the staging
    /// buffer, grown when too small; texture coordinates, normals and colours that the mesh lacks
    /// become zero, up and white. Returns the bytes written.
    /// </summary>
    public static int Write(Engine.Mesh mesh, List<int>? sources, VertexFormat format, ref byte[] staging)
    {
        int count = sources?.Count ?? mesh.VertexCount;
        int size = count * Stride(format);
        if (staging.Length < size) staging = new byte[Math.Max(size, staging.Length * 2)];
        var positions = mesh.VertexData;
        var uvs = mesh.UvData;
        var normals = mesh.NormalData;
        var colours = mesh.ColorData;
        bool hasUv = uvs.Length == positions.Length;
        bool hasNormals = normals.Length == positions.Length;
        bool hasColours = colours.Length == positions.Length;
        if (format == VertexFormat.AxisFaces)
        {
            var vertices = MemoryMarshal.Cast<byte, AxisFaceVertex>(staging.AsSpan(0, size));
            for (int i = 0; i < count; i++)
            {
                int s = sources is null ? i : sources[i];
                vertices[i] = new AxisFaceVertex
                {
                    PositionAndFace = new Vector4(positions[s], (float)AxisFaces.Of(normals[s])),
                    TexCoord = hasUv ? uvs[s] : Vector2.Zero,
                    Colour = hasColours ? colours[s] : Color32.White,
                };
            }
        }
        else
        {
            var vertices = MemoryMarshal.Cast<byte, NormalVertex>(staging.AsSpan(0, size));
            for (int i = 0; i < count; i++)
            {
                int s = sources is null ? i : sources[i];
                vertices[i] = new NormalVertex
                {
                    Position = positions[s],
                    TexCoord = hasUv ? uvs[s] : Vector2.Zero,
                    Normal = hasNormals ? normals[s] : Vector3.UnitY,
                    Colour = hasColours ? colours[s] : Color32.White,
                };
            }
        }
        return size;
    }

    /// <summary>Makes the part's vertex array and buffers from the written vertices and the indices.</summary>
    public static void Create(GpuMeshPart part, VertexFormat format, ReadOnlySpan<byte> vertices, ReadOnlySpan<ushort> indices, bool dynamic)
    {
        part.Format = format;
        part.VertexCount = vertices.Length / Stride(format);
        part.IndexCount = indices.Length;
        part.VertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(part.VertexArray);
        fixed (byte* data = vertices)
            part.VertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length, dynamic);
        int stride = Stride(format);
        if (format == VertexFormat.AxisFaces)
        {
            Attribute(PositionLocation, 4, Rlgl.FLOAT, false, stride, 0);
            Attribute(TexCoordLocation, 2, Rlgl.FLOAT, false, stride, 16);
            Attribute(ColourLocation, 4, Rlgl.UNSIGNED_BYTE, true, stride, 24);
        }
        else
        {
            Attribute(PositionLocation, 3, Rlgl.FLOAT, false, stride, 0);
            Attribute(TexCoordLocation, 2, Rlgl.FLOAT, false, stride, 12);
            Attribute(NormalLocation, 3, Rlgl.FLOAT, false, stride, 20);
            Attribute(ColourLocation, 4, Rlgl.UNSIGNED_BYTE, true, stride, 32);
        }
        fixed (ushort* data = indices)
            part.IndexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), dynamic);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Refills a part whose format and sizes stay as they were. Both buffers are written through
    /// the array-buffer target: binding an index buffer would tie it to whichever vertex array the
    /// pass drew last.
    /// </summary>
    public static void Update(GpuMeshPart part, ReadOnlySpan<byte> vertices, ReadOnlySpan<ushort> indices)
    {
        fixed (byte* data = vertices)
            Rlgl.UpdateVertexBuffer(part.VertexBuffer, data, vertices.Length, 0);
        fixed (ushort* data = indices)
            Rlgl.UpdateVertexBuffer(part.IndexBuffer, data, indices.Length * sizeof(ushort), 0);
    }

    public static void Unload(GpuMeshPart part)
    {
        Rlgl.UnloadVertexArray(part.VertexArray);
        Rlgl.UnloadVertexBuffer(part.VertexBuffer);
        Rlgl.UnloadVertexBuffer(part.IndexBuffer);
        part.VertexArray = part.VertexBuffer = part.IndexBuffer = 0;
    }

    private static void Attribute(uint location, int components, int type, bool normalised, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, type, normalised, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
