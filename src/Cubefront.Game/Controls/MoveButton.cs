using Cubefront.Engine;

namespace Cubefront.Game.Controls;

/// <summary>Holds one move flag while any finger is on the screen, anywhere; leaves it alone while the body is dead.</summary>
public sealed class MoveButton : Behaviour
{
    public MoveDirection direction;

    private AABBController? controller;
    private HealthController? healthController;

    protected override void Start()
    {
        GameObject? player = GameObject.Find("Player");
        controller = player?.GetComponent<AABBController>();
        healthController = player?.GetComponent<HealthController>();
    }

    protected override void Update()
    {
        if (healthController is { Dead: true }) return;
        SetMovement(Input.TouchCount > 0);
    }

    public void SetMovement(bool toggle) => MoveFlags.Set(controller, direction, toggle);
}
