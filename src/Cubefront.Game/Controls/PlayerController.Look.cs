using System.Numerics;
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

    /// <summary>
    /// On the desktop the captured mouse turns the view by the touch look's angle per pixel, in
    /// both axes and with no sideways threshold: a mouse moved straight up or down pitches.
    /// The sideways rule is for fingers, whose taps jitter; a mouse reports only real motion.
    /// </summary>
    private void MouseLook()
    {
        if (controller is null || !Cursor.Locked) return;
        Vector2 delta = Input.MouseDelta;
        if (delta == Vector2.Zero) return;
        controller.XRot += delta.X * LookDegreesPerPixel * sensitivity;
        // Moving the mouse up (y up) looks up.
        controller.YRot -= delta.Y * LookDegreesPerPixel * sensitivity;
    }
}
