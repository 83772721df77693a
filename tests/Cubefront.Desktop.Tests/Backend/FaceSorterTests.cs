/*
 * Checks how FaceSorter splits a mesh into buckets by facing direction and plane, so that whole
 * buckets can be skipped for an eye that sees none of their faces. The meshes come from
 * FacingFixture, whose AnyFacesEye works out visibility triangle by triangle and serves as the
 * reference for each bucket's CanFace. Slanted triangles share a last bucket that fits no
 * direction and is drawn for every eye tried.
 */
using System.Numerics;
using Cubefront.Engine.Desktop;
using static Cubefront.Desktop.Tests.FacingFixture;

namespace Cubefront.Desktop.Tests;

public sealed class FaceSorterTests
{
    private static FaceSorter Sorted((Vector3[] Positions, int[] Triangles) mesh)
    {
        var sorter = new FaceSorter();
        sorter.Sort(mesh.Positions, mesh.Triangles);
        return sorter;
    }

    [Fact]
    public void EveryTriangleIsKeptOnceWithItsWindingAndSlantedOnesComeLast()
    {
        var mesh = Grid(3, slanted: 2);
        var sorter = Sorted(mesh);

        // Triples sorts the triangles but leaves the three indices of each in place, so a lost,
        // doubled or rewound triangle makes the lists differ.
        Assert.Equal(Triples(mesh.Triangles), Triples(sorter.Buckets.SelectMany(b => b.Triangles).ToList()));
        var last = sorter.Buckets[^1];
        Assert.Equal(FaceGroup.Any, last.Faces);
        // Two slanted triangles of three indices each.
        Assert.Equal(6, last.Triangles.Count);
        Assert.All(sorter.Buckets.SkipLast(1), b => Assert.NotEqual(FaceDirection.Any, b.Faces.Direction));
    }

    [Fact]
    public void EachDirectionHasABucketPerPlaneInAscendingOrderNegativeBeforePositive()
    {
        // Three cubes across each axis: planes 0, 2, 4 face down an axis and 1, 3, 5 face up it.
        var sorter = Sorted(Grid(3));
        // Grid adds one slanted triangle by default; its bucket is left out here.
        var axisBuckets = sorter.Buckets.Where(b => b.Faces.Direction != FaceDirection.Any).ToList();

        var expected = new List<FaceGroup>();
        foreach (var (negative, positive) in new[]
        {
            (FaceDirection.NegativeX, FaceDirection.PositiveX),
            (FaceDirection.NegativeY, FaceDirection.PositiveY),
            (FaceDirection.NegativeZ, FaceDirection.PositiveZ),
        })
        {
            foreach (float plane in new[] { 0f, 2, 4 }) expected.Add(new FaceGroup(negative, plane, plane));
            foreach (float plane in new[] { 1f, 3, 5 }) expected.Add(new FaceGroup(positive, plane, plane));
        }
        Assert.Equal(expected, axisBuckets.Select(b => b.Faces));
        // Each plane holds one face of 3 × 3 cubes, and a face is two triangles, or 6 indices: 54
        // in all.
        Assert.All(axisBuckets, b => Assert.Equal(9 * 6, b.Triangles.Count));
    }

    [Theory]
    [MemberData(nameof(Eyes), MemberType = typeof(FacingFixture))]
    public void ABucketIsSkippedExactlyWhenNoneOfItsFacesTurnsToTheEyeAndTheSeenOnesOfAnAxisAreOneRun(float x, float y, float z)
    {
        var mesh = Grid(3);
        var sorter = Sorted(mesh);
        var eye = new Vector3(x, y, z);

        var seen = new List<bool>();
        foreach (var bucket in sorter.Buckets)
        {
            bool anyFaces = AnyFacesEye(mesh.Positions, bucket.Triangles, eye);
            bool drawn = bucket.Faces.CanFace(eye);
            if (bucket.Faces.Direction == FaceDirection.Any) Assert.True(drawn);
            else Assert.Equal(anyFaces, drawn);
            seen.Add(drawn);
        }
        // Per axis the buckets are consecutive: the drawn ones start once and stop once.
        for (int axis = 0; axis < 3; axis++)
        {
            // Halving the direction's number puts the negative and positive direction of an axis
            // together.
            var ofAxis = sorter.Buckets.Select((b, i) => (b, i))
                .Where(p => p.b.Faces.Direction != FaceDirection.Any && (int)p.b.Faces.Direction / 2 == axis)
                .Select(p => seen[p.i]).ToList();
            int changes = ofAxis.Zip(ofAxis.Skip(1)).Count(p => p.First != p.Second);
            // With two changes the run must begin undrawn: "..##.." passes, while "##..##" is two
            // runs and fails.
            Assert.True(changes <= 2 && !(changes == 2 && ofAxis[0]), $"Axis {axis}: {string.Join("", ofAxis.Select(d => d ? '#' : '.'))}");
        }
    }

    [Fact]
    public void PastTheCapPlanesShareBucketsThatStillNeverSkipAFaceTheEyeSees()
    {
        // 40 planes a direction along x.
        var boxes = Enumerable.Range(0, 40).Select(i => (new Vector3(2 * i, 0, 0), new Vector3(2 * i + 1, 1, 1)));
        var mesh = Boxes(boxes, slanted: 0);
        var sorter = Sorted(mesh);

        var positiveX = sorter.Buckets.Where(b => b.Faces.Direction == FaceDirection.PositiveX).ToList();
        // Forty planes must be merged to stay under the cap, yet not all into one bucket.
        Assert.InRange(positiveX.Count, 2, FaceSorter.MaxBucketsPerDirection);
        // The eye moves from before the first plane, x = 0, to beyond the last, x = 79.
        for (float eyeX = -1; eyeX < 82; eyeX += 1.5f)
        {
            var eye = new Vector3(eyeX, 0.5f, -3);
            foreach (var bucket in sorter.Buckets)
            {
                // Checked one way only: a bucket of several planes may be drawn although none of
                // its faces turns to the eye.
                if (AnyFacesEye(mesh.Positions, bucket.Triangles, eye)) Assert.True(bucket.Faces.CanFace(eye), $"A seen face of {bucket.Faces} was skipped from x = {eyeX}");
            }
        }
    }
}
