using Cubefront.Engine;

namespace Cubefront.Game.Controls;

/// <summary>
/// An on-screen control driven by the pointer going down and up on its button: it sets and
/// clears the same flags as the keyboard, so the last write wins. Presses are ignored while
/// the body is dead; releases always act, so a held control always lets go.
/// </summary>
public sealed class ControlButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public ControlBehaviour behaviour;

    private PlayerController? playerController;
    private AABBController? movementController;
    private HealthController? healthController;

    protected override void Start()
    {
        GameObject? player = GameObject.Find("Player");
        playerController = player?.GetComponent<PlayerController>();
        movementController = player?.GetComponent<AABBController>();
        healthController = player?.GetComponent<HealthController>();
    }

    public void OnPointerDown()
    {
        if (healthController is { Dead: true }) return;
        switch (behaviour)
        {
            case ControlBehaviour.MOVE_FORWARD: SetMovement(MoveDirection.Forward, true); break;
            case ControlBehaviour.MOVE_BACK: SetMovement(MoveDirection.Backwards, true); break;
            case ControlBehaviour.MOVE_LEFT: SetMovement(MoveDirection.Left, true); break;
            case ControlBehaviour.MOVE_RIGHT: SetMovement(MoveDirection.Right, true); break;
            case ControlBehaviour.DIG:
                if (playerController is not null) playerController.DIGGING = true;
                break;
            case ControlBehaviour.JUMP: movementController?.Jump(); break;
            case ControlBehaviour.BUILD: playerController?.Build(); break;
        }
    }

    public void OnPointerUp()
    {
        switch (behaviour)
        {
            case ControlBehaviour.MOVE_FORWARD: SetMovement(MoveDirection.Forward, false); break;
            case ControlBehaviour.MOVE_BACK: SetMovement(MoveDirection.Backwards, false); break;
            case ControlBehaviour.MOVE_LEFT: SetMovement(MoveDirection.Left, false); break;
            case ControlBehaviour.MOVE_RIGHT: SetMovement(MoveDirection.Right, false); break;
            case ControlBehaviour.DIG:
                if (playerController is { useTouch: true }) playerController.DIGGING = false;
                break;
        }
    }

    public void SetMovement(MoveDirection direction, bool toggle) => MoveFlags.Set(movementController, direction, toggle);
}
