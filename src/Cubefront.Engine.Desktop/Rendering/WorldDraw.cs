using System.Numerics;

namespace Cubefront.Engine.Desktop;

/// <summary>A mesh renderer the camera sees, with what drawing it needs, in the per-camera draw list.</summary>
internal struct WorldDraw
{
    public MeshRenderer Renderer;
    public GpuMesh Gpu;
    public Matrix4x4 LocalToWorld;

    /// <summary>Squared distance from the eye to the renderer's box; the list is drawn nearest first.</summary>
    public float DistanceSquared;
}
