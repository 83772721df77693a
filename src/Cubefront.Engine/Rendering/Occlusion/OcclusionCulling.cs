using System.Numerics;

namespace Cubefront.Engine;

/// <summary>
/// What a camera with an occlusion grid leaves out: boxes in no cell that sight through open
/// space reaches from it. It errs only toward drawing. One instance serves the cameras of a
/// frame in turn.
/// </summary>
internal sealed class OcclusionCulling
{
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
}
