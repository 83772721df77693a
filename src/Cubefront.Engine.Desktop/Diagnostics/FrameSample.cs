namespace Cubefront.Engine.Desktop;

/// <summary>One frame's timings in stopwatch ticks, with the mesh uploads and bytes it caused.</summary>
internal readonly record struct FrameSample(long Update, long Draw, long Swap, int Uploads, long Allocated)
{
    public long Total => Update + Draw + Swap;
}
