/*
 * Checks the compact vertex format for meshes whose normals all lie along an axis, which stores a
 * face direction in place of a normal. AxisFaces.All decides whether a mesh qualifies,
 * VertexBuffers.Write lays out the bytes, and FaceLight.Compute supplies one light colour per
 * direction. The last test holds those colours against lighting worked out from the turned
 * normals.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Cubefront.Engine;
using Cubefront.Engine.Desktop;

namespace Cubefront.Desktop.Tests;

public sealed class VertexFormatTests
{
    /// <summary>A quad facing −z and one facing +y: four vertices each, normals along the axes.</summary>
    private static Mesh TwoFaces()
    {
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), new(0, 1, 0), new(0, 1, 1), new(1, 1, 1), new(1, 1, 0)],
            Triangles = [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7],
            Uv = [new(0.1f, 0.2f), new(0.1f, 0.3f), new(0.4f, 0.3f), new(0.4f, 0.2f), new(0.5f, 0.5f), new(0.5f, 0.6f), new(0.6f, 0.6f), new(0.6f, 0.5f)],
            Colors = [.. Enumerable.Repeat(new Color32(125, 125, 125, 255), 4), .. Enumerable.Repeat(Color32.White, 4)],
        };
        mesh.RecalculateNormals();
        return mesh;
    }

    [Theory]
    [InlineData(0f, 1f, 0f, true)]
    [InlineData(0f, 0f, -1f, true)]
    [InlineData(0.6f, 0.8f, 0f, false)]
    [InlineData(0f, 0.99999994f, 0f, false)]
    public void OnlyMeshesWhoseNormalsAllLieAlongAnAxisGoWithoutNormals(float x, float y, float z, bool axisFaces)
    {
        // The first two normals qualify, so the third alone decides the result. 0.99999994 is the
        // largest float below 1, which shows that the comparison allows no tolerance.
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitY, new(x, y, z)];

        Assert.Equal(axisFaces, AxisFaces.All(normals, normals.Length));
        Assert.False(AxisFaces.All(normals, normals.Length + 1), "A mesh with fewer normals than vertices has to be lit by the default normal");
    }

    [Fact]
    public void AMeshOfAxisFacesIsWrittenWithEachVerticesDirectionAsItsFourthCoordinate()
    {
        var mesh = TwoFaces();
        Assert.True(AxisFaces.All(mesh.NormalData, mesh.VertexCount));
        var staging = Array.Empty<byte>();

        // The sources are out of order on purpose: source vertex 7 is written first and vertex 0
        // second. The empty array is passed by reference so that Write can replace it with one
        // large enough.
        int size = VertexBuffers.Write(mesh, sources: [7, 0], VertexFormat.AxisFaces, ref staging);

        Assert.Equal(2 * VertexBuffers.Stride(VertexFormat.AxisFaces), size);
        var floats = MemoryMarshal.Cast<byte, float>(staging.AsSpan(0, size));
        var bytes = staging.AsSpan(0, size);
        // Vertex 7: (1, 1, 0) on the top face, then its texture coordinates, then white.
        Assert.Equal([1f, 1f, 0f, (float)FaceDirection.PositiveY, 0.6f, 0.5f], floats[..6].ToArray());
        // Six floats take bytes 0 to 23 and the colour the next four, making 28 bytes or seven
        // floats a vertex. The second vertex therefore starts at float 7, with its colour at 28 +
        // 24 = 52.
        Assert.Equal([255, 255, 255, 255], bytes[24..28].ToArray());
        // Vertex 0: (0, 0, 0) on the face toward −z, shaded.
        Assert.Equal([0f, 0f, 0f, (float)FaceDirection.NegativeZ, 0.1f, 0.2f], floats[7..13].ToArray());
        Assert.Equal([125, 125, 125, 255], bytes[52..56].ToArray());
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(-80f, -4f, 0f)]
    [InlineData(0f, 200f, 90f)]
    public void EachDirectionIsLitAsTheNormalsShaderLightsThatNormalTurnedWithTheModel(float pitch, float yaw, float roll)
    {
        var turn = Rotation.Euler(pitch, yaw, roll);
        // The translation is there to show that moving the model leaves the light unchanged; the
        // expected value below uses the turn alone.
        var world = Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(5, -3, 40);
        Assert.True(Matrix4x4.Invert(world, out var inverse));
        var sun = Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
        Vector3 sunColour = new(0.9f, 0.85f, 0.7f), ambient = new(0.35f, 0.38f, 0.45f);
        var light = new Vector3[AxisFaces.Count];

        FaceLight.Compute(inverse, sun, sunColour, ambient, light);

        for (int face = 0; face < AxisFaces.Count; face++)
        {
            var turned = Vector3.Transform(AxisFaces.Normals[face], turn);
            // The sun vector points the way the light travels, so it is negated to measure how far
            // a face is turned toward it. Faces turned away are held at 0 and keep just the
            // ambient light.
            var expected = ambient + sunColour * MathF.Max(Vector3.Dot(turned, -sun), 0);
            Assert.True(Vector3.Distance(expected, light[face]) < 1e-5f, $"{(FaceDirection)face}: {light[face]}, expected {expected}");
        }
    }
}
