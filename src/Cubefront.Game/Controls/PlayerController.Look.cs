using Cubefront.Engine;

namespace Cubefront.Game.Controls;

public sealed partial class PlayerController
{
    /// <summary>Degrees of turn per pixel of drag at a look factor of 1.</summary>
    public const float LookDegreesPerPixel = 0.05f;

    /// <summary>
    /// Turns the view by this frame's moving touches on the right two thirds of the screen.
    /// A touch must move at least a pixel sideways to count; the angles are bounded by the
    /// movement body's next physics step.
    /// </summary>
    private void TouchLook()
    {
        if (controller is null) return;
        int touchCount = Input.TouchCount;
        if (touchCount == 0) return;
        int leftEdge = Screen.Width / 6 * 2;
        for (int i = 0; i < touchCount; i++)
        {
            Touch touch = Input.GetTouch(i);
            if (touch.Phase != TouchPhase.Moved) continue;
            if (touch.Position.X < leftEdge) continue;
            float dx = touch.DeltaPosition.X;
            if (dx > -1 && dx < 1) continue;
            controller.XRot += dx * LookDegreesPerPixel * sensitivity;
            // Dragging up looks up.
            controller.YRot -= touch.DeltaPosition.Y * LookDegreesPerPixel * sensitivity;
        }
    }
}
