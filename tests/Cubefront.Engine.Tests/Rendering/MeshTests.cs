/*
 * Checks that triangle winding decides which way normals point, and that a mesh never keeps
 * indices beyond its vertices, by feeding it one quad in valid, reversed and broken forms.
 */
using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Engine.Tests.Rendering;

public class MeshTests
{
    // A unit quad in the z = 0 plane, clockwise as seen from -z (a viewer looking along +z).
    private static readonly Vector3[] quad = { new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0) };
    /// <summary>
    /// For the first triangle, edges (0, 1, 0) and (1, 1, 0) have the cross product (0, 0, -1),
    /// towards the viewer.
    /// </summary>
    private static readonly int[] frontFromMinusZ = { 0, 1, 2, 0, 2, 3 };

    [Fact]
    public void NormalsOfAQuadPointToTheSideItIsSeenFrom()
    {
        var mesh = new Mesh();
        mesh.SetVertices(new List<Vector3>(quad));
        mesh.SetTriangles(new List<int>(frontFromMinusZ));
        int version = mesh.Version;

        mesh.RecalculateNormals();

        Assert.True(mesh.Version > version);
        Assert.All(mesh.Normals, n => Assert.True(Vector3.Distance(-Vector3.UnitZ, n) < 1e-6f, $"normal {n}"));
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), mesh.Bounds.Center);

        mesh.SetTriangles(new[] { 0, 2, 1, 0, 3, 2 });
        mesh.RecalculateNormals();
        Assert.All(mesh.Normals, n => Assert.True(Vector3.Distance(Vector3.UnitZ, n) < 1e-6f, $"normal {n}"));
    }

    [Fact]
    public void BadIndicesAreRefusedAndShrinkingDropsDanglingTriangles()
    {
        using var log = Log.Capture();
        var mesh = new Mesh { Name = "Chunk" };
        mesh.SetVertices(quad);
        mesh.SetTriangles(frontFromMinusZ);

        // Four vertices allow indices 0 to 3, so 4 is refused and the earlier six indices stay.
        mesh.SetTriangles(new[] { 0, 1, 4 });
        Assert.Equal(6, mesh.IndexCount);

        // Index 3 now dangles, and all indices go, even those of triangle 0, 1, 2 that would still
        // fit.
        mesh.SetVertices(quad.AsSpan(0, 3));
        Assert.Equal(0, mesh.IndexCount);
        Assert.Equal(2, log.Entries.Count(e => e.Message.Contains("Chunk")));
    }
}
