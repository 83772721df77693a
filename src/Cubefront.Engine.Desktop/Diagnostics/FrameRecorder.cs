using System.Diagnostics;
using System.Globalization;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// Keeps the timings of the last frames in a fixed buffer (nothing allocated per frame) and sums
/// them up at the end over the steady frames: those after the chunk ring has filled and after the
/// warm-up, so loading and streaming do not blur the figure of a frame as it is played. The ring
/// has filled at the last frame that uploaded a mesh seen for the first time before a stretch of
/// frames without one. Everything later is play and stays in: the re-meshing of chunks the bots dig
/// into, and the odd chunk drawn for the first time because digging or a turn brought it into view.
/// </summary>
internal sealed class FrameRecorder
{
    /// <summary>Frames skipped at the start whatever happens (start-up, first uploads, JIT).</summary>
    public const int WarmUpFrames = 10;

    /// <summary>
    /// Fewer steady frames than this and the whole run after the warm-up is summed instead; as many
    /// frames without a new mesh tell that the ring has filled.
    /// </summary>
    public const int MinimumSteadyFrames = 30;

    private readonly FrameSample[] samples;
    private int recorded;

    public FrameRecorder(int capacity) => samples = new FrameSample[Math.Max(capacity, MinimumSteadyFrames)];

    /// <summary>Frames recorded so far, the first being frame 1.</summary>
    public int Count => recorded;

    public void Add(in FrameSample sample)
    {
        samples[recorded % samples.Length] = sample;
        recorded++;
    }

    /// <summary>The run summed up in one log line; null before any frame after the warm-up.</summary>
    public string? Summary()
    {
        int oldest = Math.Max(recorded - samples.Length, 0) + 1;
        int first = Math.Max(WarmUpFrames + 1, oldest);
        if (first > recorded) return null;
        int ringFilled = RingFilledAt(oldest);
        bool steady = ringFilled >= 0;
        if (steady) first = Math.Max(first, ringFilled + 1);
        int count = recorded - first + 1;

        var total = new long[count];
        var update = new long[count];
        var view = new long[count];
        var draw = new long[count];
        var swap = new long[count];
        var draws = new long[count];
        var triangles = new long[count];
        long allocated = 0, processor = 0, quietAllocated = 0;
        int quiet = 0, quietAllocating = 0, laterNewMeshes = 0;
        for (int i = 0; i < count; i++)
        {
            var sample = At(first + i);
            if (sample.NewMeshes > 0) laterNewMeshes++;
            if (sample.Uploads == 0)
            {
                quiet++;
                quietAllocated += sample.Allocated;
                if (sample.Allocated != 0) quietAllocating++;
            }
            total[i] = sample.Total;
            update[i] = sample.Update;
            view[i] = sample.View;
            draw[i] = sample.Draw;
            swap[i] = sample.Swap;
            draws[i] = sample.Draws;
            triangles[i] = sample.Triangles;
            allocated += sample.Allocated;
            processor += sample.Processor;
        }
        Array.Sort(total);
        string window = !steady ? $"frames {first}-{recorded}, new meshes still uploading"
            : ringFilled <= WarmUpFrames ? $"frames {first}-{recorded}, after the warm-up{LaterNewMeshes(laterNewMeshes)}"
            : $"frames {first}-{recorded}, after the ring filled in frame {ringFilled}{LaterNewMeshes(laterNewMeshes)}";
        return string.Create(CultureInfo.InvariantCulture,
            $"{recorded} frames; frame time over {count} steady frames ({window}): " +
            $"median {Milliseconds(Percentile(total, 0.5)):F2} ms, 95th percentile {Milliseconds(Percentile(total, 0.95)):F2} ms, " +
            $"at most {Milliseconds(total[^1]):F2} ms; medians of update {Milliseconds(Median(update)):F2} ms, " +
            $"frame view {Milliseconds(Median(view)):F2} ms, drawing {Milliseconds(Median(draw)):F2} ms, swap {Milliseconds(Median(swap)):F2} ms; " +
            $"processor time of all threads {TimeSpan.FromTicks(processor / count).TotalMilliseconds:F2} ms per frame; " +
            $"{allocated / count} bytes allocated per frame ({QuietFrames(quiet, quietAllocated, quietAllocating)}); " +
            $"medians of {Median(draws)} draws and {Median(triangles)} triangles submitted per frame");
    }

    /// <summary>
    /// The frame of the last new mesh before the first stretch of <see cref="MinimumSteadyFrames"/>
    /// frames without one, counting from the first new mesh (0 if there was none); -1 if new
    /// meshes kept coming to the end.
    /// </summary>
    private int RingFilledAt(int oldest)
    {
        int lastNewMesh = 0;
        for (int frame = oldest; frame <= recorded; frame++)
        {
            if (At(frame).NewMeshes == 0) continue;
            if (lastNewMesh > 0 && frame - lastNewMesh > MinimumSteadyFrames) return lastNewMesh;
            lastNewMesh = frame;
        }
        return lastNewMesh == 0 || recorded - lastNewMesh >= MinimumSteadyFrames ? lastNewMesh : -1;
    }

    private static string LaterNewMeshes(int frames) =>
        frames == 0 ? "" : string.Create(CultureInfo.InvariantCulture, $", {frames} later {(frames == 1 ? "frame" : "frames")} with new meshes");

    /// <summary>
    /// The frames that uploaded no mesh (no chunk made or redrawn), apart: the steady frames keep the
    /// re-meshing of chunks the bots dig into, and these show what the rest of play costs.
    /// </summary>
    private static string QuietFrames(int quiet, long allocated, int allocating) =>
        quiet == 0
            ? "every frame uploaded a mesh"
            : string.Create(CultureInfo.InvariantCulture, $"{allocated / quiet} in the {quiet} frames that uploaded no mesh, {allocating} of which allocated");

    private ref readonly FrameSample At(int frame) => ref samples[(frame - 1) % samples.Length];

    private static long Median(long[] values)
    {
        Array.Sort(values);
        return Percentile(values, 0.5);
    }

    /// <summary>The nearest-rank percentile of sorted values.</summary>
    private static long Percentile(long[] sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
