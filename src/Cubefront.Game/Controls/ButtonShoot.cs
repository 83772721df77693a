using Cubefront.Engine;

namespace Cubefront.Game.Controls;

/// <summary>Fires while any finger is on the screen, wherever it is.</summary>
public sealed class ButtonShoot : Behaviour
{
    private PlayerController? playerController;

    protected override void Start() => playerController = GameObject.Find("Player")?.GetComponent<PlayerController>();

    protected override void Update()
    {
        if (playerController is null) return;
        if (playerController.useTouch) playerController.DIGGING = false;
        if (Input.TouchCount > 0) playerController.DIGGING = true;
    }
}
