namespace Cubefront.Engine;

/// <summary>
/// Threads that draw a coverage map's bands at once: the caller draws the first band, each
/// thread one of the others, and the caller takes over any band whose thread has not started on
/// it by the time its own is done, so a busy machine costs no more than drawing alone. One
/// drawing at a time in the process: a caller that finds the threads taken (another host's
/// camera) draws alone. The threads start with the first drawing, wait on their own signal
/// between drawings and allocate nothing.
/// </summary>
internal static class CoverageWorkers
{
    /// <summary>Bands a map is drawn in: the caller's thread and up to three more, none on a small machine.</summary>
    public static readonly int BandCount = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    private static readonly object gate = new();
    private static readonly SemaphoreSlim[] starts = new SemaphoreSlim[BandCount];
    // Per band, 1 once a thread has taken it for the current drawing.
    private static readonly int[] taken = new int[BandCount];
    private static readonly ManualResetEventSlim finished = new(false, spinCount: 1000);
    private static CoverageBand[] jobBands = [];
    private static OcclusionWalk? jobWalk;
    private static OcclusionGrid? jobGrid;
    private static int unfinished;
    private static Exception? failure;
    private static bool started;

    /// <summary>
    /// Draws the walk's boxes into every band, on the threads; false (nothing drawn) when the
    /// threads are taken or there is only one band. <paramref name="failed"/> is what a band threw.
    /// </summary>
    public static bool TryDraw(CoverageBand[] bands, OcclusionWalk walk, OcclusionGrid grid, out Exception? failed)
    {
        failed = null;
        if (bands.Length != BandCount || BandCount < 2 || !Monitor.TryEnter(gate)) return false;
        try
        {
            if (!started) Start();
            jobBands = bands;
            jobWalk = walk;
            jobGrid = grid;
            failure = null;
            finished.Reset();
            Volatile.Write(ref unfinished, bands.Length);
            for (int k = 0; k < bands.Length; k++) Volatile.Write(ref taken[k], 0);
            for (int k = 1; k < bands.Length; k++) starts[k].Release();
            for (int k = 0; k < bands.Length; k++) Draw(k);
            finished.Wait();
            failed = failure;
            return true;
        }
        finally
        {
            jobWalk = null;
            jobGrid = null;
            Monitor.Exit(gate);
        }
    }

    private static void Start()
    {
        for (int k = 1; k < BandCount; k++)
        {
            starts[k] = new SemaphoreSlim(0);
            new Thread(Work) { IsBackground = true, Name = $"Coverage map band {k}" }.Start(k);
        }
        started = true;
    }

    private static void Work(object? band)
    {
        int k = (int)band!;
        while (true)
        {
            starts[k].Wait();
            Draw(k);
        }
    }

    /// <summary>Draws band <paramref name="k"/> unless another thread has taken it.</summary>
    private static void Draw(int k)
    {
        if (Interlocked.Exchange(ref taken[k], 1) != 0) return;
        try
        {
            jobBands[k].DrawOccluders(jobWalk!, jobGrid!);
        }
        catch (Exception e)
        {
            Interlocked.CompareExchange(ref failure, e, null);
        }
        if (Interlocked.Decrement(ref unfinished) == 0) finished.Set();
    }
}
