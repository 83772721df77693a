using System.Numerics;

namespace Cubefront.Engine;

/// <summary>An axis-aligned box around the object's position, scaled with it; rotation is ignored.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public override (Vector3 Min, Vector3 Max) WorldBounds
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            var centre = Transform.Position + Center * Transform.LossyScale;
            var half = Size * scale * 0.5f;
            return (centre - half, centre + half);
        }
    }
}
