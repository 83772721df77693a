/*
 * Pins the edge rules of an axis-aligned box: its faces belong to it, boxes that touch intersect,
 * equality allows a small tolerance, and corners come in a fixed order. The cases step just past a
 * limit to show on which side of it the box still answers true.
 */
using System.Numerics;
using Cubefront.Game.Controls;

namespace Cubefront.Game.Tests.Controls;

public class BoundingBoxTests
{
    private static readonly BoundingBox unit = new(Vector3.Zero, Vector3.One);

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, true)]
    [InlineData(1, 0.5f, 0, true)]
    [InlineData(1.0001f, 0.5f, 0.5f, false)]
    [InlineData(0.5f, -0.0001f, 0.5f, false)]
    public void PointsOnTheFacesAreContained(float x, float y, float z, bool inside)
    {
        Assert.Equal(inside, unit.Contains(new Vector3(x, y, z)));
    }

    [Theory]
    [InlineData(1, 0, 0, true)]
    [InlineData(0.5f, 0.5f, 0.5f, true)]
    [InlineData(1.001f, 0, 0, false)]
    [InlineData(0, -1.001f, 0, false)]
    public void BoxesThatShareOnlyAFaceIntersect(float dx, float dy, float dz, bool intersects)
    {
        // Moved by 1 along x, the other box shares only the face x = 1, which counts; at 1.001 a
        // gap opens.
        var offset = new Vector3(dx, dy, dz);
        var other = new BoundingBox(offset, Vector3.One + offset);

        Assert.Equal(intersects, unit.Intersects(other));
        Assert.Equal(intersects, other.Intersects(unit));
    }

    [Theory]
    [InlineData(0.000001f, true)]
    [InlineData(0.0001f, false)]
    public void CornersWithinATolerancePerAxisAreEqual(float difference, bool equal)
    {
        var other = new BoundingBox(new Vector3(difference, 0, 0), Vector3.One);

        Assert.Equal(equal, unit.Equals(other));
        Assert.Equal(equal, unit.Equals((object)other));
        Assert.False(unit.Equals(null));
        Assert.False(unit.Equals("box"));
    }

    [Fact]
    public void CornersRunOverTheFarFaceThenTheNearOne()
    {
        var box = new BoundingBox(new Vector3(1, 2, 3), new Vector3(4, 5, 6));

        // The face at the largest z comes first. Each face runs from smallest x and largest y
        // through (4, 5), (4, 2) and (1, 2), so corner i + 4 lies straight across from corner i.
        Vector3[] expected =
        [
            new(1, 5, 6), new(4, 5, 6), new(4, 2, 6), new(1, 2, 6),
            new(1, 5, 3), new(4, 5, 3), new(4, 2, 3), new(1, 2, 3),
        ];
        Assert.Equal(expected, box.GetCorners());
    }

    [Fact]
    public void CornersIntoAMissingOrShortArrayAreRefusedBeforeAnyWrite()
    {
        var box = new BoundingBox(Vector3.Zero, Vector3.One);
        var shortArray = new Vector3[7];

        Assert.Equal("corners", Assert.Throws<ArgumentNullException>(() => box.GetCorners(null!)).ParamName);
        var tooShort = Assert.Throws<ArgumentOutOfRangeException>(() => box.GetCorners(shortArray));
        Assert.Equal("corners", tooShort.ParamName);
        Assert.StartsWith("Not Enought Corners", tooShort.Message);
        // A write would show here, since this box's first corner is (0, 1, 1) and not zero.
        Assert.All(shortArray, corner => Assert.Equal(Vector3.Zero, corner));
    }
}
