/*
 * Checks that MeshSplitter cuts a mesh into parts small enough for 16-bit indices without changing
 * what is drawn. Rebuilt maps each part's indices back through its SourceVertices, and the result
 * must equal the input list, order included.
 */
using Cubefront.Engine.Desktop;

namespace Cubefront.Desktop.Tests;

public sealed class MeshSplitterTests
{
    /// <summary>The triangles a set of parts draws, as source vertex indices, in order.</summary>
    private static List<int> Rebuilt(List<MeshSplitter.Part> parts) =>
        parts.SelectMany(p => p.Indices.Select(i => p.SourceVertices[i])).ToList();

    [Fact]
    public void AMeshPast16BitIndicesSplitsIntoPartsThatDrawTheSameTriangles()
    {
        // 20,000 separate quads: 80,000 vertices, more than one 16-bit mesh can index.
        const int quads = 20_000;
        var triangles = new List<int>();
        for (int q = 0; q < quads; q++)
        {
            // Quad q owns vertices 4q to 4q + 3, so no vertex is shared between quads.
            int v = q * 4;
            triangles.AddRange([v, v + 1, v + 2, v, v + 2, v + 3]);
        }

        var parts = new MeshSplitter().Split(quads * 4, triangles.ToArray());

        Assert.Equal(2, parts.Count);
        Assert.All(parts, p => Assert.InRange(p.SourceVertices.Count, 1, MeshSplitter.MaxVertices));
        Assert.Equal(triangles, Rebuilt(parts));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    public void VerticesSharedAcrossACutAreCopiedIntoEachPart(int maxVertices)
    {
        // A fan: every triangle shares vertex 0, neighbours share an edge.
        var triangles = new List<int>();
        // Eleven triangles, the last being 0, 11, 12, hence the 13 vertices passed below.
        for (int i = 1; i < 12; i++) triangles.AddRange([0, i, i + 1]);

        var parts = new MeshSplitter().Split(13, triangles.ToArray(), maxVertices);

        // A part holds at least one whole triangle, so 3 is the least it can have; with a limit of
        // 3 each triangle gets its own part.
        Assert.All(parts, p => Assert.InRange(p.SourceVertices.Count, 3, maxVertices));
        Assert.All(parts, p => Assert.Contains(0, p.SourceVertices));
        Assert.All(parts, p => Assert.Equal(p.SourceVertices.Count, p.SourceVertices.Distinct().Count()));
        Assert.Equal(triangles, Rebuilt(parts));
    }

    [Fact]
    public void ASplitterReusedForAnotherMeshStartsAfresh()
    {
        var splitter = new MeshSplitter();
        // Leaves the splitter with two full parts behind it, whose numbering must not leak into
        // the next call.
        splitter.Split(6, new[] { 0, 1, 2, 3, 4, 5 }, maxVertices: 3);

        var parts = splitter.Split(3, new[] { 2, 1, 0 });

        var part = Assert.Single(parts);
        // Vertices are numbered by first use: 2 becomes 0, 1 stays 1 and 0 becomes 2.
        Assert.Equal(new[] { 2, 1, 0 }, part.SourceVertices);
        Assert.Equal(new ushort[] { 0, 1, 2 }, part.Indices);
    }
}
