using System.Diagnostics;

namespace Cubefront.Engine;

/// <summary>The clocks of one engine: frame time, game time, real time and the wall clock.</summary>
internal sealed class FrameClock
{
    private readonly Stopwatch realTime = Stopwatch.StartNew();

    public FrameClock()
    {
        RealtimeSinceStartup = () => realTime.Elapsed.TotalSeconds;
        WallClock = () => DateTime.Now;
    }

    public float DeltaTime { get; set; }

    public double GameTime { get; set; }

    public int FrameCount { get; set; }

    /// <summary>Time the physics steps still owe.</summary>
    public double FixedAccumulator { get; set; }

    public Func<double> RealtimeSinceStartup { get; set; }

    public Func<DateTime> WallClock { get; set; }
}
