namespace Cubefront.Engine.Desktop;

/// <summary>
/// Flushes the commands of a long pass every so many triangles. A software rasterizer starts
/// filling pixels only when commands are flushed, so flushing as the pass goes lets its threads
/// fill the first chunks while the later ones are still being submitted, instead of all of it
/// waiting for the swap. On a graphics card it costs next to nothing.
/// </summary>
internal sealed class FlushPacer
{
    private readonly int trianglesPerFlush;
    private int pending;

    public FlushPacer(int trianglesPerFlush) => this.trianglesPerFlush = trianglesPerFlush;

    /// <summary>Counts triangles just submitted, flushing once enough are pending.</summary>
    public void Submitted(int triangles)
    {
        pending += triangles;
        if (pending >= trianglesPerFlush) Flush();
    }

    /// <summary>Flushes whatever is pending.</summary>
    public void Flush()
    {
        pending = 0;
        GlCalls.Flush();
    }
}
