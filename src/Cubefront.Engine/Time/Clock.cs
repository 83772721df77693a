namespace Cubefront.Engine;

/// <summary>
/// The wall clock that every cooldown reads: the system clock on the desktop, a virtual clock
/// that advances with the frames in the headless host.
/// </summary>
public static class Clock
{
    public static DateTime Now => EngineContext.RequireCurrent().Frame.WallClock();

    /// <summary>Milliseconds of the wall clock, for cooldown arithmetic.</summary>
    public static long NowMilliseconds => Now.Ticks / TimeSpan.TicksPerMillisecond;
}
