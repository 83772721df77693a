/*
 * Describes a ray's nearest hit; after a miss it is default, so Collider is null and both
 * shortcuts throw.
 */
using System.Numerics;

namespace Cubefront.Engine;

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance)
{
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;
}
