using System.Numerics;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Hosting;

/// <summary>The mouse standing in for the touch screen.</summary>
public class MouseTouchTests
{
    private static TouchPhase? PhaseAfterFrame(HeadlessHost host)
    {
        host.RunFrames(1);
        return Input.TouchCount == 0 ? null : Input.GetTouch(0).Phase;
    }

    [Fact]
    public void AHeldButtonIsAFingerThatLiftsWhenTheCursorIsCapturedMidDrag()
    {
        using var host = new HeadlessHost();
        host.Input.MoveMouse(new Vector2(100, 100));
        host.Input.SetMouseButton(0, true);
        Assert.Equal(TouchPhase.Began, PhaseAfterFrame(host));
        host.Input.MoveMouse(new Vector2(120, 100));
        Assert.Equal(TouchPhase.Moved, PhaseAfterFrame(host));
        Assert.Equal(TouchPhase.Stationary, PhaseAfterFrame(host));

        Cursor.Locked = true;
        Assert.Equal(TouchPhase.Ended, PhaseAfterFrame(host));
        // Still held, but in play a held button is no finger, and motion is raw mouse motion, no touch.
        Assert.Null(PhaseAfterFrame(host));
        host.Input.AddMouseMotion(new Vector2(5, -3));
        Assert.Null(PhaseAfterFrame(host));
        Assert.Equal(new Vector2(5, -3), Input.MouseDelta);

        // Freed again with the button still down: no touch until it is pressed anew.
        Cursor.Locked = false;
        Assert.Null(PhaseAfterFrame(host));
        host.Input.SetMouseButton(0, false);
        Assert.Null(PhaseAfterFrame(host));
    }
}
