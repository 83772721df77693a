using System.Numerics;

namespace Cubefront.Engine;

/// <summary>
/// What a camera with an occlusion grid leaves out: boxes in no cell that sight through open
/// space reaches from it. It errs only toward drawing. One instance serves the cameras of a
/// frame in turn.
/// </summary>
internal sealed class OcclusionCulling
{
    /// <summary>Solid boxes tried per camera at most: the walk meets the nearest cells first, so the cap drops far ones.</summary>
    public const int MaxOccludersPerCamera = 8000;

    private readonly OcclusionWalk walk = new();

    public bool Active => walk.Active;

    /// <summary>Cells the last walk reached; −1 when the camera had no grid.</summary>
    public int ReachedCells => walk.Active ? walk.ReachedCount : -1;

    /// <summary>Sets up for one camera; without a grid every box may be seen.</summary>
    public void Run(OcclusionGrid? grid, in Frustum frustum, Vector3 eye, float near, float far)
    {
        if (grid is null)
        {
            walk.Stop();
            return;
        }
        walk.Run(grid, frustum, eye, near, far);
    }

    public bool MayBeSeen(in Bounds box) => walk.MayBeSeen(box);

    /// <summary>Draws the solid boxes of the cells the last walk reached into the map, nearest cells first.</summary>
    public void DrawOccluders(OcclusionGrid grid, CoverageMap map)
    {
        if (walk.Active) map.DrawOccluders(walk, grid);
    }
}
