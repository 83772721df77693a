using System.Numerics;

namespace Cubefront.Engine;

/// <summary>A shape that rays hit and that triggers react to.</summary>
public abstract class Collider : Component
{
    public bool Enabled { get; set; } = true;

    /// <summary>A trigger reports overlaps instead of stopping rays.</summary>
    public bool IsTrigger { get; set; }

    public Rigidbody? AttachedRigidbody => GameObject.GetComponent<Rigidbody>();

    internal bool Participates => Enabled && IsAttached && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;

    /// <summary>The world-space box the collider fills.</summary>
    public abstract (Vector3 Min, Vector3 Max) WorldBounds { get; }

    internal override void OnAwake() => GameObject.Context.Physics.Add(this);

    internal override void OnRemoved() => GameObject.Context.Physics.Remove(this);
}
