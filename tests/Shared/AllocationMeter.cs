namespace Cubefront.Tests;

/// <summary>
/// What a step allocates on this thread, measured run by run. A run in which the collector stopped
/// the threads (for any thread's garbage) cannot be measured: it retires the thread's allocation
/// block and the unused rest is counted as allocated. Such runs are left out, and said in the reading.
/// </summary>
internal static class AllocationMeter
{
    /// <summary>
    /// Runs <paramref name="step"/> <paramref name="runs"/> times, <paramref name="between"/> (not
    /// measured) after each run: for pauses, in which other threads' garbage would otherwise land.
    /// </summary>
    public static AllocationReading Measure(int runs, Action step, Action? between = null)
    {
        long bytes = 0;
        int measured = 0;
        for (int run = 0; run < runs; run++)
        {
            // A background collection's first pause retires the block long before its count goes up.
            int collections = GC.CollectionCount(0);
            var paused = GC.GetTotalPauseDuration();
            long before = GC.GetAllocatedBytesForCurrentThread();
            step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (GC.CollectionCount(0) == collections && GC.GetTotalPauseDuration() == paused)
            {
                bytes += allocated;
                measured++;
            }
            between?.Invoke();
        }
        return new AllocationReading(bytes, measured, runs);
    }
}

/// <summary>The bytes allocated over the <paramref name="Measured"/> runs of <paramref name="Runs"/> in which the collector did not run.</summary>
internal readonly record struct AllocationReading(long Bytes, int Measured, int Runs)
{
    /// <summary>
    /// Up to a quarter of the runs may be left out (none of a series shorter than four): a step
    /// whose runs mostly collected would otherwise pass on what was never measured.
    /// </summary>
    public bool EnoughMeasured => Runs - Measured <= Runs / 4;

    public override string ToString() => $"{Bytes} B over {Measured} of {Runs} runs ({Runs - Measured} left out for a collection)";
}
