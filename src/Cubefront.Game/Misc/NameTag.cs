using Cubefront.Engine;

namespace Cubefront.Game.Misc;

/// <summary>A name plate that turns about the vertical toward the main camera, so a bot's name reads from wherever it is seen.</summary>
public sealed class NameTag : Behaviour
{
    private Transform? target;

    protected override void Start() => target = Camera.Main?.Transform;

    protected override void Update()
    {
        if (target is null || target.GameObject.IsDestroyed) return;
        var eye = target.Position;
        Transform.LookAt(new System.Numerics.Vector3(eye.X, Transform.Position.Y, eye.Z));
    }
}
