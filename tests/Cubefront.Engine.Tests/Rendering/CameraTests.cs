/*
 * Checks the camera's geometry against values worked out by hand: rays through viewport points,
 * box culling against the frustum, and projection of a world point. Both tests get a camera with a
 * 60 degree field of view and a far plane at 120 from MakeCamera, and the expected numbers rest on
 * those two settings.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        // The tag is what lets Camera.Main find this camera.
        var gameObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        gameObject.Transform.Position = position;
        gameObject.Transform.EulerAngles = euler;
        return gameObject.AddComponent<Camera>(c => { c.FieldOfView = 60; c.FarClipPlane = 120; });
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(20, 135, 0)]
    [InlineData(-45, 300, 10)]
    public void RayThroughTheCentreIsForward(float pitch, float yaw, float roll)
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(new Vector3(3, 40, -7), new Vector3(pitch, yaw, roll));
        host.RunFrames(1);

        var ray = camera.ViewportPointToRay(0.5f, 0.5f);

        Assert.Same(camera, Camera.Main);
        Assert.True(Vector3.Distance(camera.Transform.Forward, ray.Direction) < 1e-5f);
        // The ray starts on the near plane, not at the camera's position.
        Assert.True(Vector3.Distance(camera.Transform.Position + camera.Transform.Forward * camera.NearClipPlane, ray.Origin) < 1e-4f);
        // The right edge of the view lies half the horizontal field of view to the right.
        var edge = camera.ViewportPointToRay(1f, 0.5f).Direction;
        // The 60 degrees are vertical, so half of it is widened by the aspect ratio: tan 30 is
        // 0.577, times 1.778 gives 1.026, an angle of about 0.798 radians or 45.7 degrees.
        float expected = MathF.Atan(MathF.Tan(30f * Rotation.Deg2Rad) * 1280f / 720f);
        Assert.Equal(expected, MathF.Acos(Vector3.Dot(edge, ray.Direction)), 4);
        Assert.True(Vector3.Dot(edge, camera.Transform.Right) > 0);
    }

    [Fact]
    public void FrustumKeepsWhatIsAheadAndRejectsWhatIsBehindOrTooFar()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(new Vector3(0, 10, 0), new Vector3(0, 90, 0)); // looking along +x
        var unit = new Vector3(0.5f);

        Assert.True(camera.CanSee(new Bounds(new Vector3(20, 10, 0), unit)));
        Assert.False(camera.CanSee(new Bounds(new Vector3(-20, 10, 0), unit)));
        // With the view along +x this box is 20 to the side and no distance ahead.
        Assert.False(camera.CanSee(new Bounds(new Vector3(0, 10, 20), unit)));
        Assert.False(camera.CanSee(new Bounds(new Vector3(130, 10, 0), unit)));
        // A big chunk box that reaches round the camera is kept.
        Assert.True(camera.CanSee(new Bounds(new Vector3(-5, 10, 0), new Vector3(8))));
        var point = camera.WorldToViewportPoint(new Vector3(50, 10, 0));
        Assert.Equal(0.5f, point.X, 4);
        Assert.Equal(0.5f, point.Y, 4);
        // Z is the distance along the view in world units, not a depth scaled to 0 to 1.
        Assert.Equal(50f, point.Z, 3);
    }
}
