using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Misc;

/// <summary>
/// The first-person gun trails the view: each frame its rotation eases toward its parent's, a
/// fifth of a second behind. The rotation it eases from is the one it had last frame in the
/// world, not the one its parent's turn has carried it to, or it would never lag. It must update
/// after whatever turns its parent (the view), so that the frame shows the lag.
/// </summary>
public sealed class GunLag : Behaviour
{
    public const float Rate = 5;

    private Quaternion lagged;

    protected override void Start() => lagged = Transform.Rotation;

    protected override void Update()
    {
        if (Transform.Parent is not { } parent) return;
        lagged = Rotation.Lerp(lagged, parent.Rotation, Time.DeltaTime * Rate);
        Transform.Rotation = lagged;
    }
}
