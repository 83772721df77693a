/*
 * Checks named timers, and the wall clock, on a headless host that advances by a fixed step per
 * frame. Alarm holds the methods that timers call by name: Ring records the game time of its
 * calls, while the others count in Other or throw. The timer tests schedule on a fresh host, run
 * frames, and compare the calls with the periods that have passed.
 */
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Timing;

public class TimerTests
{
    /// <summary>A frame step that sums exactly in binary, so due times land on frames.</summary>
    private const float Step = 0.125f;

    private sealed class Alarm : Behaviour
    {
        public readonly List<double> Rang = new();
        public int Other;

        public void Ring() => Rang.Add(Time.GameTime);

        public void Unrelated() => Other++;

        public int Count() => ++Other;

        /// <summary>Scheduled by one test only, so its first calls are the first of the process.</summary>
        public void Tock() => Other++;

        public void Fail() => throw new InvalidOperationException("the alarm broke");
    }

    [Theory]
    [InlineData(0.5f, 0f, 3f, new[] { 0.5 })]
    [InlineData(1f, 0.5f, 2.5f, new[] { 1.0, 1.5, 2.0, 2.5 })]
    // Due at once: the next timer pass (the next frame) runs it, and the period counts from the schedule.
    [InlineData(0f, 1f, 2.25f, new[] { Step, 1.0, 2.0 })]
    public void TimerFiresAfterItsFirstDelayThenEveryPeriod(float first, float period, float seconds, double[] expected)
    {
        using var host = new HeadlessHost(frameStep: Step);
        var alarm = new GameObject("Alarm").AddComponent<Alarm>();
        host.RunFrames(1);
        // Scheduling after a frame makes the start time nonzero, so the times of the calls are
        // compared relative to it.
        double scheduledAt = Time.GameTime;

        // A period of zero stands for a single call here, made through Invoke.
        if (period > 0) alarm.InvokeRepeating(nameof(Alarm.Ring), first, period);
        else alarm.Invoke(nameof(Alarm.Ring), first);
        host.RunSeconds(seconds);

        Assert.Equal(expected, alarm.Rang.Select(t => t - scheduledAt));
        Assert.Equal(0, alarm.Other);
    }

    [Fact]
    public void LongFrameCatchesUpEveryMissedPeriod()
    {
        using var host = new HeadlessHost(frameStep: Step);
        var alarm = new GameObject("Alarm").AddComponent<Alarm>();
        alarm.InvokeRepeating(nameof(Alarm.Ring), 0.25f, 0.25f);

        // The whole second passes in one frame, so the calls due at 0.25, 0.5, 0.75 and 1 all fall
        // in it.
        host.FrameStep = 1f;
        host.RunFrames(1);

        Assert.Equal(4, alarm.Rang.Count);
    }

    [Fact]
    public void CancelByNameStopsOnlyThatTimer()
    {
        using var host = new HeadlessHost(frameStep: Step);
        var alarm = new GameObject("Alarm").AddComponent<Alarm>();
        alarm.InvokeRepeating(nameof(Alarm.Ring), 0.25f, 0.25f);
        alarm.InvokeRepeating(nameof(Alarm.Unrelated), 0.25f, 0.25f);
        host.RunSeconds(0.5f);
        Assert.True(alarm.IsInvoking(nameof(Alarm.Ring)));

        alarm.CancelInvoke(nameof(Alarm.Ring));
        host.RunSeconds(1f);

        Assert.False(alarm.IsInvoking(nameof(Alarm.Ring)));
        // Both timers ran twice in the first half second; only Unrelated gets the four calls of
        // the next second, 2 + 4 = 6.
        Assert.Equal(2, alarm.Rang.Count);
        Assert.Equal(6, alarm.Other);
    }

    [Fact]
    public void TimersEndWithTheirObject()
    {
        using var host = new HeadlessHost(frameStep: Step);
        var alarm = new GameObject("Alarm").AddComponent<Alarm>();
        alarm.InvokeRepeating(nameof(Alarm.Ring), 0.25f, 0.25f);
        host.RunSeconds(0.25f);
        // It has rung once, at 0.25 s; a timer that outlived the object would ring four more times
        // in the next second.
        GameObject.Destroy(alarm.GameObject);
        host.RunSeconds(1f);

        Assert.Single(alarm.Rang);
    }

    [Fact]
    public void InvokingAMethodThatDoesNotExistIsLogged()
    {
        using var host = new HeadlessHost(frameStep: Step);
        using var log = Log.Capture();
        var alarm = new GameObject("Alarm").AddComponent<Alarm>();

        alarm.Invoke("Missing", 0.1f);
        host.RunSeconds(1f);

        Assert.True(log.Contains(LogLevel.Error, "\"Missing\""));
        Assert.False(alarm.IsInvoking("Missing"));
    }

    [Fact]
    public void RepeatingTimerCallsAllocateNothingFromTheFirstOn()
    {
        using var host = new HeadlessHost(frameStep: Step);
        var alarm = new GameObject("Alarm").AddComponent<Alarm>();
        // The frame loop's own first frames are not what this test is about.
        host.RunFrames(10);
        // Scheduled outside the measurement, but first due in the first measured frame, so
        // whatever the first call sets up is measured too.
        alarm.InvokeRepeating(nameof(Alarm.Tock), Step, Step);

        var allocated = AllocationMeter.Measure(200, () => host.RunFrames(1));

        // One call per measured frame, which proves that the timer really ran while the bytes were
        // counted.
        Assert.Equal(200, alarm.Other);
        Assert.True(allocated.EnoughMeasured, $"{allocated}");
        Assert.Equal(0, allocated.Bytes);
    }

    /// <summary>
    /// Count returns a value that the timer has to drop; Fail throws before anything is counted, so
    /// zero calls also selects the case that expects a log entry.
    /// </summary>
    [Theory]
    [InlineData(nameof(Alarm.Count), 3)]
    [InlineData(nameof(Alarm.Fail), 0)]
    public void TimersCallMethodsThatReturnOrThrowAndLogWhatTheyThrow(string method, int calls)
    {
        using var host = new HeadlessHost(frameStep: Step);
        using var log = Log.Capture();
        var alarm = new GameObject("Alarm").AddComponent<Alarm>();
        alarm.InvokeRepeating(method, Step, Step);

        host.RunFrames(3);

        Assert.Equal(calls, alarm.Other);
        Assert.Equal(calls == 0, log.Contains(LogLevel.Error, "the alarm broke"));
        // A throw does not end the repetition: the timer is still scheduled after it.
        Assert.True(alarm.IsInvoking(method));
    }

    [Fact]
    public void WallClockAdvancesWithTheFrames()
    {
        using var host = new HeadlessHost(frameStep: Step);
        host.RunFrames(1);
        var before = Clock.Now;
        long beforeMs = Clock.NowMilliseconds;

        host.RunFrames(24);

        // 24 frames of 0.125 s make 3 s.
        Assert.Equal(TimeSpan.FromSeconds(3), Clock.Now - before);
        Assert.Equal(3000, Clock.NowMilliseconds - beforeMs);
    }
}
