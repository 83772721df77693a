using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Misc;

/// <summary>
/// A tracer line that flies to a point and ends itself there. It waits, hidden, until it is
/// given a destination; the zero vector means none.
/// </summary>
public sealed class Projectile : Behaviour
{
    /// <summary>Squared distance within which two points are the same (a ten-thousandth of a block, squared).</summary>
    public const float SameSquared = 9.9999994e-11f;

    public Vector3 Destination;

    /// <summary>Blocks per second.</summary>
    public float Speed = 1.0f;

    private LineRenderer? line;

    protected override void Start()
    {
        line = GetComponent<LineRenderer>();
        if (line is not null) line.Enabled = false;
    }

    public void ShootTowards(Vector3 position) => Destination = position;

    protected override void Update()
    {
        if (Destination.LengthSquared() < SameSquared) return;
        Vector3 position = Transform.Position;
        Vector3 offset = Destination - position;
        if (offset.LengthSquared() < SameSquared)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        if (line is not null) line.Enabled = true;
        Transform.LookAt(Destination);
        float step = Speed * Time.DeltaTime;
        float distance = offset.Length();
        Transform.Position = step >= distance ? Destination : position + offset / distance * step;
    }
}
