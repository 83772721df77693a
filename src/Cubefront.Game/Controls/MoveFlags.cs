namespace Cubefront.Game.Controls;

/// <summary>Writes the move flag that a direction selects; a value outside the four does nothing.</summary>
internal static class MoveFlags
{
    public static void Set(AABBController? body, MoveDirection direction, bool toggle)
    {
        if (body is null) return;
        switch (direction)
        {
            case MoveDirection.Forward: body.MOVING_FORWARDS = toggle; break;
            case MoveDirection.Backwards: body.MOVING_BACKWARDS = toggle; break;
            case MoveDirection.Left: body.MOVING_LEFT = toggle; break;
            case MoveDirection.Right: body.MOVING_RIGHT = toggle; break;
        }
    }
}
