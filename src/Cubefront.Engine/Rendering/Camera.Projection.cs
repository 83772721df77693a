using System.Numerics;

namespace Cubefront.Engine;

public sealed partial class Camera
{
    /// <summary>World to camera space (row-vector): x right, y up, z forward along the view.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>
    /// Camera space to clip space (row-vector), left-handed: w is the depth along the view, and
    /// depth / w runs from −1 at the near plane to 1 at the far plane.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float ys = 1f / MathF.Tan(FieldOfView * 0.5f * Rotation.Deg2Rad);
            float xs = ys / Aspect;
            float n = NearClipPlane, f = FarClipPlane;
            return new Matrix4x4(
                xs, 0, 0, 0,
                0, ys, 0, 0,
                0, 0, (f + n) / (f - n), 1,
                0, 0, -2f * f * n / (f - n), 0);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    public Frustum Frustum => new(ViewProjectionMatrix);

    /// <summary>Whether any part of the world box may be in view.</summary>
    public bool CanSee(Bounds worldBounds) => Frustum.Intersects(worldBounds);

    /// <summary>
    /// The ray from the near plane through a viewport point ((0, 0) bottom left, (1, 1) top right).
    /// </summary>
    public Ray ViewportPointToRay(float x, float y)
    {
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * Rotation.Deg2Rad);
        var local = new Vector3((2f * x - 1f) * tanHalf * Aspect, (2f * y - 1f) * tanHalf, 1f);
        var rotation = Transform.Rotation;
        var direction = Vector3.Normalize(Vector3.Transform(local, rotation));
        var origin = Transform.Position + Vector3.Transform(local * NearClipPlane, rotation);
        return new Ray(origin, direction);
    }

    public Ray ViewportPointToRay(Vector2 point) => ViewportPointToRay(point.X, point.Y);

    /// <summary>The ray through a screen pixel (origin bottom left, y up).</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var rect = PixelRect;
        float x = rect.Width > 0 ? (pixel.X - rect.X) / rect.Width : 0.5f;
        float y = rect.Height > 0 ? (pixel.Y - rect.Y) / rect.Height : 0.5f;
        return ViewportPointToRay(x, y);
    }

    /// <summary>A world point in viewport coordinates, with z its depth along the view (negative behind the camera).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        float depth = clip.W;
        if (MathF.Abs(depth) < 1e-6f) depth = 1e-6f;
        return new Vector3((clip.X / depth + 1f) * 0.5f, (clip.Y / depth + 1f) * 0.5f, clip.W);
    }

    /// <summary>A world point in screen pixels, with z its depth along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        var rect = PixelRect;
        return new Vector3(rect.X + viewport.X * rect.Width, rect.Y + viewport.Y * rect.Height, viewport.Z);
    }
}
