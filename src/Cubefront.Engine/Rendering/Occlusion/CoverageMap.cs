using System.Numerics;

namespace Cubefront.Engine;

/// <summary>
/// A coarse picture of what solid boxes hide from one camera: the screen cut into
/// <see cref="Width"/> × <see cref="Height"/> cells, each holding the depth beyond which
/// everything in the cell is hidden (kept as its inverse, 0 for none, so that filling a row is
/// a running maximum). It errs only toward drawing: an occluder marks a cell only where one of
/// its faces covers the whole cell, and with the face's farthest depth over the cell; a box is
/// hidden only when every cell its screen rectangle touches is marked nearer than the box's
/// nearest point. Depths are the clip w of the camera's projection, the distance along the view.
/// The boxes of a walk are drawn in bands of rows on several threads at once
/// (<see cref="CoverageWorkers"/>). Allocation-free once made.
/// </summary>
internal sealed class CoverageMap
{
    public const int Width = 256;
    public const int Height = 144;

    /// <summary>Cells per side of a tile, whose least cover answers for all of its cells at once.</summary>
    public const int TileSize = 8;
    public const int TilesAcross = Width / TileSize;
    public const int TilesDown = Height / TileSize;

    /// <summary>Per cell, 1 / the depth beyond which all is hidden; 0: nothing is.</summary>
    private readonly float[] cover = new float[Width * Height];

    /// <summary>Per tile, the least cover of its cells, worked out again when asked after a fill touched it.</summary>
    private readonly float[] tileCover = new float[TilesAcross * TilesDown];
    private readonly bool[] tileStale = new bool[TilesAcross * TilesDown];

    /// <summary>The whole screen as one band: questions, and boxes added one by one.</summary>
    private readonly CoverageBand whole;

    /// <summary>The bands a walk's boxes are drawn in at once.</summary>
    private readonly CoverageBand[] bands;

    public CoverageMap()
    {
        whole = new CoverageBand(cover, tileCover, tileStale, 0, 1);
        bands = new CoverageBand[CoverageWorkers.BandCount];
        for (int k = 0; k < bands.Length; k++) bands[k] = new CoverageBand(cover, tileCover, tileStale, k, bands.Length);
    }

    /// <summary>Whether the map answers <see cref="MayBeSeen"/>; until <see cref="Begin"/> every box may be seen.</summary>
    public bool Active { get; private set; }

    /// <summary>Occluders that marked the map since <see cref="Begin"/> (those of a walk counted once in each band of rows they marked).</summary>
    public int OccludersDrawn { get; private set; }

    /// <summary>Empties the map for a camera with this row-vector world-to-clip matrix, eye and near distance.</summary>
    public void Begin(in Matrix4x4 worldToClip, Vector3 eyePosition, float nearDistance)
    {
        float near = Math.Max(nearDistance, 1e-4f);
        Array.Clear(cover);
        Array.Clear(tileCover);
        Array.Clear(tileStale);
        whole.Begin(worldToClip, eyePosition, near);
        foreach (var band in bands) band.Begin(worldToClip, eyePosition, near);
        OccludersDrawn = 0;
        Active = true;
    }

    /// <summary>Answers every box with "may be seen" until the next <see cref="Begin"/>.</summary>
    public void Stop() => Active = false;

    /// <summary>
    /// False only when the box lies wholly behind what the map holds. A box that reaches behind
    /// the near plane, or whose screen rectangle leaves the screen entirely, may be seen.
    /// </summary>
    public bool MayBeSeen(in Bounds box) => !Active || whole.MayBeSeen(box);

    /// <summary>
    /// Marks the cells that the faces of a box wholly filled with opaque matter cover, the faces
    /// that turn to the eye only. False when it covered no whole cell: too small on the screen,
    /// or out of sight.
    /// </summary>
    public bool AddOccluder(in Bounds box)
    {
        if (!Active || !whole.AddOccluder(box)) return false;
        OccludersDrawn++;
        return true;
    }

    /// <summary>Draws the solid boxes of the cells the walk reached into the map, nearest cells first.</summary>
    public void DrawOccluders(OcclusionWalk walk, OcclusionGrid grid)
    {
        if (!Active) return;
        if (!CoverageWorkers.TryDraw(bands, walk, grid, out Exception? failure))
        {
            whole.DrawOccluders(walk, grid);
            OccludersDrawn += whole.Marked;
            return;
        }
        if (failure is not null)
        {
            // Some rows may be half drawn: hiding nothing is always sound.
            Log.Error($"The coverage map could not be drawn ({failure.GetType().Name}: {failure.Message}); nothing is left out behind terrain this frame.");
            Stop();
            return;
        }
        foreach (var band in bands) OccludersDrawn += band.Marked;
    }
}
