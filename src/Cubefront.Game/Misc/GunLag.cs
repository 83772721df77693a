using Cubefront.Engine;

namespace Cubefront.Game.Misc;

/// <summary>The first-person gun trails the view: each frame its rotation eases toward its parent's, a fifth of a second behind.</summary>
public sealed class GunLag : Behaviour
{
    public const float Rate = 5;

    protected override void Update()
    {
        if (Transform.Parent is not { } parent) return;
        Transform.Rotation = Rotation.Lerp(Transform.Rotation, parent.Rotation, Time.DeltaTime * Rate);
    }
}
