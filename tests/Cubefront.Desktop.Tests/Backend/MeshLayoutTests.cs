/*
 * Checks how MeshLayout.Lay turns a mesh into parts whose indices are grouped in stretches by
 * facing direction, so that a stretch turned away from the eye can be left out. SourceTriangles
 * undoes the layout by mapping a part's indices back to source vertices, and the tests compare
 * that with the input mesh or with a per-triangle rule from FacingFixture. Other tests cover the
 * boxes, the tiling of the index list, cutting by a vertex limit and reuse without allocation.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Engine.Desktop;
using static Cubefront.Desktop.Tests.FacingFixture;

namespace Cubefront.Desktop.Tests;

public sealed class MeshLayoutTests
{
    /// <summary>The part's triangles (or those of its stretches the eye can see) in source vertex indices.</summary>
    private static List<int> SourceTriangles(MeshLayout.Part part, Vector3? eye = null)
    {
        var result = new List<int>();
        foreach (var range in part.Ranges)
        {
            // Culling works on whole stretches, never on single triangles; without an eye nothing
            // is skipped.
            if (eye is { } e && !range.Faces.CanFace(e)) continue;
            for (int i = range.FirstIndex; i < range.FirstIndex + range.IndexCount; i++)
            {
                int local = part.Indices[i];
                // A part without SourceVertices kept the mesh's own numbering, so its index
                // already is the source index.
                result.Add(part.SourceVertices is null ? local : part.SourceVertices[local]);
            }
        }
        return result;
    }

    [Fact]
    public void ASmallMeshKeepsItsOrderAndVerticesInOneStretch()
    {
        var mesh = Grid(1);
        var parts = new MeshLayout().Lay(mesh.Positions, mesh.Triangles);

        var part = Assert.Single(parts);
        Assert.Null(part.SourceVertices);
        Assert.Equal(mesh.Triangles.Select(i => (ushort)i), part.Indices);
        var range = Assert.Single(part.Ranges);
        Assert.Equal((FaceGroup.Any, 0, mesh.Triangles.Length), (range.Faces, range.FirstIndex, range.IndexCount));
        // The box has to be exactly the smallest one around the vertices, component by component,
        // not merely large enough.
        Assert.Equal(Bounds.FromMinMax(mesh.Positions.Aggregate(Vector3.Min), mesh.Positions.Aggregate(Vector3.Max)), range.Box);
    }

    [Theory]
    [MemberData(nameof(Eyes), MemberType = typeof(FacingFixture))]
    public void TheStretchesDrawnForAnEyeHoldExactlyTheFacesTurnedToIt(float x, float y, float z)
    {
        var mesh = Grid(4);
        var eye = new Vector3(x, y, z);
        var part = Assert.Single(new MeshLayout().Lay(mesh.Positions, mesh.Triangles));

        var expected = new List<int>();
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            int a = mesh.Triangles[t], b = mesh.Triangles[t + 1], c = mesh.Triangles[t + 2];
            // Slanted triangles are expected from every eye, the others only when they face it. As
            // the lists must be equal, a face drawn needlessly fails the test just as a missing
            // one does.
            if (IsSlanted(mesh.Positions, a, b, c) || FacesEye(mesh.Positions, a, b, c, eye)) expected.AddRange([a, b, c]);
        }
        // Compared first without an eye, so that a triangle lost in laying out is told apart from
        // one culled wrongly.
        Assert.Equal(Triples(mesh.Triangles), Triples(SourceTriangles(part)));
        Assert.Equal(Triples(expected), Triples(SourceTriangles(part, eye)));
    }

    /// <summary>A stretch is left out when its box is hidden: a corner outside the box would be dropped unseen.</summary>
    [Theory]
    [InlineData(MeshSplitter.MaxVertices)]
    [InlineData(500)]
    public void EveryStretchsBoxHoldsEachOfItsCorners(int maxVertices)
    {
        // The limit of 500 cuts this grid into several parts, which puts the boxes to the test
        // together with renumbered vertices.
        var mesh = Grid(4);
        foreach (var part in new MeshLayout().Lay(mesh.Positions, mesh.Triangles, maxVertices))
        {
            foreach (var range in part.Ranges)
            {
                for (int i = range.FirstIndex; i < range.FirstIndex + range.IndexCount; i++)
                {
                    int local = part.Indices[i];
                    var corner = mesh.Positions[part.SourceVertices is null ? local : part.SourceVertices[local]];
                    Assert.True(range.Box.Contains(corner), $"{corner} outside {range.Box} of a stretch facing {range.Faces.Direction}");
                }
            }
        }
    }

    [Fact]
    public void StretchesTileTheIndicesAndEachUsesVerticesThatLieTogether()
    {
        var mesh = Grid(4);
        var part = Assert.Single(new MeshLayout().Lay(mesh.Positions, mesh.Triangles));

        int next = 0;
        foreach (var range in part.Ranges)
        {
            // Each stretch must begin where the one before ended, which rules out gaps and
            // overlaps; the check after the loop covers the tail.
            Assert.Equal(next, range.FirstIndex);
            next += range.IndexCount;
            var used = part.Indices.Skip(range.FirstIndex).Take(range.IndexCount).Distinct().ToList();
            // Distinct numbers fill their span only when none is missing: 8, 9, 10, 11 give 4 = 11
            // - 8 + 1, while 8, 9, 12 give 3 against 5.
            Assert.Equal(used.Count, used.Max() - used.Min() + 1);
        }
        Assert.Equal(part.Indices.Count, next);
    }

    [Fact]
    public void AMeshCutIntoPartsKeepsEveryTriangleAndItsStretches()
    {
        var mesh = Grid(4);
        var parts = new MeshLayout().Lay(mesh.Positions, mesh.Triangles, maxVertices: 500);

        Assert.True(parts.Count > 1);
        Assert.All(parts, p => Assert.InRange(p.SourceVertices!.Count, 1, 500));
        Assert.Equal(Triples(mesh.Triangles), Triples(parts.SelectMany(p => SourceTriangles(p)).ToList()));
        var eye = new Vector3(3, 3, -2);
        var seen = parts.SelectMany(p => SourceTriangles(p, eye)).ToList();
        for (int t = 0; t < seen.Count; t += 3)
            Assert.True(IsSlanted(mesh.Positions, seen[t], seen[t + 1], seen[t + 2]) || FacesEye(mesh.Positions, seen[t], seen[t + 1], seen[t + 2], eye));
    }

    /// <summary>Chunks dug away in a fight are laid out again frame after frame.</summary>
    [Theory]
    [InlineData(MeshSplitter.MaxVertices)]
    [InlineData(500)]
    public void LayingOutMeshesAgainAllocatesNothing(int maxVertices)
    {
        // One instance is kept for all rounds, since only storage it holds on to can make later
        // calls free of allocation.
        var layout = new MeshLayout();
        var large = Grid(4);
        var small = Grid(3);
        // A few rounds first: the runtime's own first calls (sorting, say) allocate once.
        for (int i = 0; i < 3; i++)
        {
            layout.Lay(large.Positions, large.Triangles, maxVertices);
            layout.Lay(small.Positions, small.Triangles, maxVertices);
        }

        int parts = 0;
        // Laying out without allocating means that the returned list is reused storage, so each
        // Count is read before the next call to Lay.
        var allocated = AllocationMeter.Measure(1, () =>
            parts = layout.Lay(small.Positions, small.Triangles, maxVertices).Count + layout.Lay(large.Positions, large.Triangles, maxVertices).Count);

        Assert.True(parts >= 2);
        // Zero bytes proves something only if the meter measured enough, so that is asserted
        // first.
        Assert.True(allocated.EnoughMeasured, $"{allocated}");
        Assert.Equal(0, allocated.Bytes);
    }
}
