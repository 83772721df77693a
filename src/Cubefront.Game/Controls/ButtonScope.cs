using Cubefront.Engine;

namespace Cubefront.Game.Controls;

/// <summary>Toggles the iron sights once per touch per frame, wherever the touch is.</summary>
public sealed class ButtonScope : Behaviour
{
    private PlayerController? playerController;

    protected override void Start() => playerController = GameObject.Find("Player")?.GetComponent<PlayerController>();

    protected override void Update()
    {
        if (playerController is null) return;
        for (int i = Input.TouchCount; i > 0; i--)
            playerController.ToggleIronSights();
    }
}
