using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Content;

/// <summary>Axis-aligned boxes as meshes, for models built from blocks of colour or from a skin picture.</summary>
internal static class BoxMesh
{
    /// <summary>The six faces in the order that <see cref="TexturedBox.Faces"/> gives their pictures: +x, −x, +y, −y, +z, −z.</summary>
    public const int FaceCount = 6;

    private static readonly Rect wholePicture = new(0, 0, 1, 1);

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
        var builder = new Builder(1);
        builder.Add(centre, size, colour, null);
        return builder.ToMesh(name);
    }

    /// <summary>Several vertex-coloured boxes in one mesh, so a model of many boxes is drawn at once.</summary>
    public static Mesh Create(string name, ReadOnlySpan<GunPart> parts, float scale)
    {
        var builder = new Builder(parts.Length);
        foreach (var part in parts) builder.Add(part.Centre * scale, part.Size * scale, part.Colour, null);
        return builder.ToMesh(name);
    }

    /// <summary>
    /// Boxes in one white mesh, each face showing its rectangle of the texture (0-1 coordinates),
    /// upright and unmirrored as seen from outside.
    /// </summary>
    public static Mesh Create(string name, ReadOnlySpan<TexturedBox> boxes)
    {
        var builder = new Builder(boxes.Length);
        foreach (var box in boxes) builder.Add(box.Centre, box.Size, Color32.White, box.Faces, box.Turn, box.Pivot);
        return builder.ToMesh(name);
    }

    private sealed class Builder(int boxes)
    {
        private readonly List<Vector3> vertices = new(boxes * FaceCount * 4);
        private readonly List<Vector3> normals = new(boxes * FaceCount * 4);
        private readonly List<Color32> colours = new(boxes * FaceCount * 4);
        private readonly List<Vector2> uvs = new(boxes * FaceCount * 4);
        private readonly List<int> triangles = new(boxes * FaceCount * 6);

        public void Add(Vector3 centre, Vector3 size, Color32 colour, Rect[]? pictures) =>
            Add(centre, size, colour, pictures, Quaternion.Identity, Vector3.Zero);

        /// <summary>A box whose frame is turned by <paramref name="turn"/> and then moved to <paramref name="pivot"/>.</summary>
        public void Add(Vector3 centre, Vector3 size, Color32 colour, Rect[]? pictures, Quaternion turn, Vector3 pivot)
        {
            Vector3 half = size / 2;
            for (int f = 0; f < FaceCount; f++)
            {
                var (faceNormal, u, v) = faces[f];
                Vector3 normal = Vector3.Transform(faceNormal, turn);
                Rect picture = pictures?[f] ?? wholePicture;
                int first = vertices.Count;
                Vector3 middle = centre + faceNormal * half;
                Vector3 du = u * half, dv = v * half;
                vertices.Add(pivot + Vector3.Transform(middle - du - dv, turn));
                vertices.Add(pivot + Vector3.Transform(middle - du + dv, turn));
                vertices.Add(pivot + Vector3.Transform(middle + du + dv, turn));
                vertices.Add(pivot + Vector3.Transform(middle + du - dv, turn));
                uvs.Add(new(picture.XMin, picture.YMin));
                uvs.Add(new(picture.XMin, picture.YMax));
                uvs.Add(new(picture.XMax, picture.YMax));
                uvs.Add(new(picture.XMax, picture.YMin));
                for (int i = 0; i < 4; i++)
                {
                    normals.Add(normal);
                    colours.Add(colour);
                }
                triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
            }
        }

        public Mesh ToMesh(string name)
        {
            var mesh = new Mesh { Name = name };
            mesh.SetVertices(vertices);
            mesh.SetNormals(normals);
            mesh.SetColors(colours);
            mesh.SetUVs(uvs);
            mesh.SetTriangles(triangles);
            return mesh;
        }
    }
}
