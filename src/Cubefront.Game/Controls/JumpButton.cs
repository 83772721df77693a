using Cubefront.Engine;

namespace Cubefront.Game.Controls;

/// <summary>Asks for a jump in every frame in which any finger is on the screen, anywhere.</summary>
public sealed class JumpButton : Behaviour
{
    private AABBController? controller;

    protected override void Start() => controller = GameObject.Find("Player")?.GetComponent<AABBController>();

    protected override void Update()
    {
        if (Input.TouchCount > 0) controller?.Jump();
    }
}
