using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Tests.Support;

/// <summary>Steps of a test: time passing and a player's input, each through the real input pipeline.</summary>
public sealed partial class GameScene
{
    /// <summary>The mouse button that fires while the cursor is locked, and clicks widgets while it is free.</summary>
    public const int LeftButton = 0;

    /// <summary>The mouse button that builds while the cursor is locked.</summary>
    public const int RightButton = 1;

    public void Frames(int count = 1) => Host.RunFrames(count);

    public void Seconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Pins the real-time clock (the chunk budget's) so that each reading is <paramref name="secondsPerRead"/> after the last.</summary>
    public void PinRealTime(double secondsPerRead)
    {
        double now = 0;
        Host.Loop.RealtimeSource = () => now += secondsPerRead;
    }

    /// <summary>Runs frames until the condition holds (checked after each frame); false if it never did.</summary>
    public bool Until(Func<bool> condition, int maxFrames) => Host.RunUntil(condition, maxFrames);

    /// <summary>The keys go down together for one frame and come up in the next.</summary>
    public void Press(params Key[] keys)
    {
        foreach (var key in keys) Host.Input.Press(key);
        Frames(1);
        foreach (var key in keys) Host.Input.Release(key);
        Frames(1);
    }

    /// <summary>The key is held from the next frame on, until <see cref="Release"/>.</summary>
    public void Hold(Key key) => Host.Input.Press(key);

    public void Release(Key key) => Host.Input.Release(key);

    /// <summary>The mouse button goes down for one frame and comes up in the next.</summary>
    public void PressMouse(int button)
    {
        HoldMouse(button);
        Frames(1);
        ReleaseMouse(button);
        Frames(1);
    }

    /// <summary>The mouse button is held from the next frame on, until <see cref="ReleaseMouse"/>.</summary>
    public void HoldMouse(int button) => Host.Input.SetMouseButton(button, true);

    public void ReleaseMouse(int button) => Host.Input.SetMouseButton(button, false);

    /// <summary>Clicks the widget on the active object of that name as a mouse would; false when it could not be reached.</summary>
    public bool Click(string widget) => Host.Click(widget);

    /// <summary>One finger on the screen for the next frame.</summary>
    public void Touch(Vector2 at, Vector2 delta, TouchPhase phase = TouchPhase.Moved) => Host.MoveTouch(at, delta, phase);

    /// <summary>Turns the view to yaw and pitch in degrees (positive pitch looks down) and runs the frame in which the camera follows.</summary>
    public void Look(float yaw, float pitch = 0)
    {
        Body.XRot = yaw;
        Body.YRot = pitch;
        Frames(1);
    }

    /// <summary>Raises the iron sights, or lowers them when they are up, as the scope control does.</summary>
    public void Aim() => Controller.ToggleIronSights();
}
