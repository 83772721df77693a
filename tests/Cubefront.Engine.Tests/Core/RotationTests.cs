/*
 * Pins down the engine's rotation conventions: angles in degrees, +z as forward, and the signs of
 * yaw and pitch. The first tests use the conversion functions alone, without a host. The last one
 * builds a parent and child to check that local and world poses agree in both directions.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Core;

public class RotationTests
{
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void YawTurnsForwardToTheRightAndPositivePitchLooksDown()
    {
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0, 90, 0)));
        // Pitching by 30 degrees gives y = -sin 30 = -0.5; the limit of -0.49 leaves room for
        // rounding.
        Assert.True(Vector3.Transform(Vector3.UnitZ, Rotation.Euler(30, 0, 0)).Y < -0.49f);
    }

    /// <summary>
    /// Angles must come back as they went in, so 350 may not return as -10.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 135, 5)]
    [InlineData(45, 270, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z) =>
        AssertNear(new Vector3(x, y, z), Rotation.ToEuler(Rotation.Euler(x, y, z)));

    [Fact]
    public void ChildPoseFollowsItsParent()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotation.Euler(0, 90, 0);
        var child = new GameObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        // The parent's yaw turns the local (0, 0, 2) into (2, 0, 0), and its position adds 10 to
        // x.
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        AssertNear(Vector3.UnitX, child.Transform.Forward);
        Assert.Same(child.Transform, parent.Transform.Find("Child"));
        child.Transform.Position = new Vector3(10, 5, 0);
        // The world offset from the parent is (0, 5, 0), which lies along the yaw axis and so is
        // the same in local space.
        AssertNear(new Vector3(0, 5, 0), child.Transform.LocalPosition);
    }
}
