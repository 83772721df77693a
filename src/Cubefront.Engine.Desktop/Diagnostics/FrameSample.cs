namespace Cubefront.Engine.Desktop;

/// <summary>
/// One frame's timings in stopwatch ticks (the game's update, building the frame's view, the GL
/// calls, the swap), the processor time of the whole process (every thread, so the software
/// renderer's too) in TimeSpan ticks, the mesh uploads (all, and those of meshes seen for the first
/// time) and bytes it caused, and the draw calls and triangles its mesh passes handed to the driver.
/// </summary>
internal readonly record struct FrameSample(long Update, long View, long Draw, long Swap, long Processor, int Uploads, long Allocated, int Draws = 0, int Triangles = 0, int NewMeshes = 0)
{
    public long Total => Update + View + Draw + Swap;
}
