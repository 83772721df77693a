using Cubefront.Engine;

namespace Cubefront.Game.Misc;

/// <summary>A figure or label that turns wholly toward the main camera each frame, pitch included.</summary>
public sealed class FacePlayer : Behaviour
{
    protected override void Update()
    {
        if (Camera.Main is { } camera) Transform.LookAt(camera.Transform.Position);
    }
}
