using System.Numerics;

namespace Cubefront.Engine;

/// <summary>
/// A body whose velocity the physics step integrates into its position. It has no gravity and no
/// collisions of its own: the game's movement body decides the velocity.
/// </summary>
public sealed class Rigidbody : Component
{
    public Vector3 Velocity { get; set; }

    /// <summary>A kinematic body is moved only by its transform.</summary>
    public bool IsKinematic { get; set; }

    internal override void OnAwake() => GameObject.Context.Physics.Add(this);

    internal override void OnRemoved() => GameObject.Context.Physics.Remove(this);
}
