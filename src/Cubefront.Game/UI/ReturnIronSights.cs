using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.UI;

/// <summary>Eases its object back to where it started, so an iron-sight sprite lifted by a shot's kick settles again.</summary>
public sealed class ReturnIronSights : Behaviour
{
    /// <summary>Closer than this (squared) counts as home.</summary>
    public const float RestDistanceSquared = 9.9999994e-11f;

    public const float ReturnRate = 5f;

    private Vector3 startPos;

    protected override void Start() => startPos = Transform.Position;

    protected override void Update()
    {
        var current = Transform.Position;
        if ((current - startPos).LengthSquared() < RestDistanceSquared) return;
        Transform.Position = current + (startPos - current) * Mathf.Clamp01(ReturnRate * Time.DeltaTime);
    }
}
