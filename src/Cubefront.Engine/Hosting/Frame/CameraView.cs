using System.Numerics;
using System.Runtime.InteropServices;

namespace Cubefront.Engine.Hosting;

/// <summary>
/// One camera of a frame: where it draws, how it clears, its matrices, and what it draws, already
/// chosen by layer and by view: the opaque meshes in order, then (after the sky) the blended ones,
/// then lines, particles and text in the world. The lists are reused from frame to frame.
/// </summary>
public sealed partial class CameraView
{
    private readonly List<MeshDraw> opaque = new();
    private readonly List<MeshDraw> blended = new();
    private readonly List<LineRenderer> lines = new();
    private readonly List<ParticleBatch> particleBatches = new();
    private readonly List<Particle> particles = new();
    private readonly List<TextMesh3D> textMeshes = new();
    private CoverageMap? coverage;

    internal CameraView()
    {
    }

    public Camera Camera { get; private set; } = null!;

    /// <summary>Lower depths draw first.</summary>
    public float Depth { get; private set; }

    /// <summary>Bit n set: the camera draws objects on layer n.</summary>
    public int CullingMask { get; private set; }

    /// <summary>The drawn area in window pixels, origin bottom left.</summary>
    public Rect PixelRect { get; private set; }

    /// <summary>Keeps what earlier cameras drew and clears only depth (the weapon camera).</summary>
    public bool ClearDepthOnly { get; private set; }

    /// <summary>The colour behind everything when the scene has no sky.</summary>
    public Color BackgroundColor { get; private set; }

    /// <summary>World to camera space (row-vector), left-handed with +z along the view.</summary>
    public Matrix4x4 ViewMatrix { get; private set; }

    /// <summary>Camera to clip space (row-vector), depth from −1 at the near plane to 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix { get; private set; }

    public Matrix4x4 ViewProjectionMatrix { get; private set; }

    public Frustum Frustum { get; private set; }

    public Vector3 Position { get; private set; }

    /// <summary>The cells that sight from the camera reached through open space this frame; −1 for a camera without an occlusion grid.</summary>
    public int ReachedCells { get; private set; } = -1;

    /// <summary>The camera's right and up in the world, the axes of particles that face it.</summary>
    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    /// <summary>Meshes with their lit materials: opaque or cut out, drawn first, without blending.</summary>
    public ReadOnlySpan<MeshDraw> Opaque => CollectionsMarshal.AsSpan(opaque);

    /// <summary>Meshes with their unlit materials, which may be see-through: blended over the world and the sky.</summary>
    public ReadOnlySpan<MeshDraw> Blended => CollectionsMarshal.AsSpan(blended);

    public ReadOnlySpan<LineRenderer> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>Each particle system's share of <see cref="Particles"/>.</summary>
    public ReadOnlySpan<ParticleBatch> ParticleBatches => CollectionsMarshal.AsSpan(particleBatches);

    /// <summary>The particles that may be in view, copied this frame, system by system.</summary>
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>The particles of one batch.</summary>
    public ReadOnlySpan<Particle> ParticlesOf(in ParticleBatch batch) => Particles.Slice(batch.First, batch.Count);

    public ReadOnlySpan<TextMesh3D> TextMeshes => CollectionsMarshal.AsSpan(textMeshes);

    /// <summary>The solid boxes that marked this camera's coverage map this frame; 0 for a camera without an occlusion grid.</summary>
    public int OccludersDrawn => coverage is { Active: true } ? coverage.OccludersDrawn : 0;

    /// <summary>
    /// Whether anything of a world box may show past the solid terrain in front of it, for a
    /// backend that draws a mesh in pieces: false only when the box lies wholly behind it. Always
    /// true for a camera without an occlusion grid. It errs only toward drawing.
    /// </summary>
    public bool MayBeSeen(in Bounds worldBox) => coverage is null || coverage.MayBeSeen(worldBox);

    /// <summary>Whether the camera draws objects on that layer.</summary>
    public bool DrawsLayer(int layer) => (uint)layer < 32 && (CullingMask & (1 << layer)) != 0;
}
