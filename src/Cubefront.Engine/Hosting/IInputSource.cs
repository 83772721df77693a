namespace Cubefront.Engine.Hosting;

/// <summary>Fills in the raw device state once per frame, before the engine derives edges and touches.</summary>
public interface IInputSource
{
    void Poll(RawInput input);

    /// <summary>
    /// Whether the device has a touch screen: the on-screen touch controls are drawn only where
    /// it does. A desktop has none (the mouse stands in for touches, but keys and mouse do the
    /// controls' jobs).
    /// </summary>
    bool HasTouchScreen { get; }
}
