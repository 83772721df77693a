using System.Numerics;

namespace Cubefront.Engine;

/// <summary>The six planes of a camera's view volume, normals pointing inwards.</summary>
public readonly struct Frustum
{
    private readonly Plane left, right, bottom, top, near, far;

    /// <summary>From a row-vector world-to-clip matrix whose depth runs from −1 (near) to 1 (far).</summary>
    public Frustum(Matrix4x4 m)
    {
        // Planes are sums and differences of the clip matrix's columns (w ± x, w ± y, w ± z).
        left = Make(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41);
        right = Make(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41);
        bottom = Make(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42);
        top = Make(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42);
        near = Make(m.M14 + m.M13, m.M24 + m.M23, m.M34 + m.M33, m.M44 + m.M43);
        far = Make(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43);
    }

    public Plane Left => left;
    public Plane Right => right;
    public Plane Bottom => bottom;
    public Plane Top => top;
    public Plane Near => near;
    public Plane Far => far;

    /// <summary>False only when the box lies wholly outside one plane (conservative: may keep a few unseen boxes).</summary>
    public bool Intersects(Bounds box) =>
        Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);

    public bool Contains(Vector3 point) =>
        Distance(left, point) >= 0 && Distance(right, point) >= 0 && Distance(bottom, point) >= 0 &&
        Distance(top, point) >= 0 && Distance(near, point) >= 0 && Distance(far, point) >= 0;

    private static bool Inside(Plane plane, Bounds box)
    {
        // The box corner furthest along the plane's normal decides.
        var c = box.Center;
        var e = box.Extents;
        float reach = MathF.Abs(plane.Normal.X) * e.X + MathF.Abs(plane.Normal.Y) * e.Y + MathF.Abs(plane.Normal.Z) * e.Z;
        return Distance(plane, c) + reach >= 0;
    }

    private static float Distance(Plane plane, Vector3 point) => Vector3.Dot(plane.Normal, point) + plane.D;

    private static Plane Make(float a, float b, float c, float d)
    {
        float length = MathF.Sqrt(a * a + b * b + c * c);
        return length > 0 ? new Plane(a / length, b / length, c / length, d / length) : new Plane(0, 0, 0, 1);
    }
}
