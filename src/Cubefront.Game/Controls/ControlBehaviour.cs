namespace Cubefront.Game.Controls;

/// <summary>The job of an on-screen control button.</summary>
public enum ControlBehaviour
{
    MOVE_FORWARD = 0,
    MOVE_BACK = 1,
    MOVE_LEFT = 2,
    MOVE_RIGHT = 3,
    DIG = 4,
    CRAFT = 5,
    JUMP = 6,
    SCOPE = 7,
    BUILD = 8,
}
