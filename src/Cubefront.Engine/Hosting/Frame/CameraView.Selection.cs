using System.Numerics;

namespace Cubefront.Engine.Hosting;

public sealed partial class CameraView
{
    /// <summary>Takes the camera's pose and settings for this frame and empties what it drew last frame.</summary>
    internal void Reset(Camera camera)
    {
        Camera = camera;
        Depth = camera.Depth;
        CullingMask = camera.CullingMask;
        PixelRect = camera.PixelRect;
        ClearDepthOnly = camera.ClearDepthOnly;
        BackgroundColor = camera.BackgroundColor;
        ViewMatrix = camera.ViewMatrix;
        ProjectionMatrix = camera.ProjectionMatrix;
        ViewProjectionMatrix = ViewMatrix * ProjectionMatrix;
        Frustum = new Frustum(ViewProjectionMatrix);
        var transform = camera.Transform;
        Position = transform.Position;
        Right = transform.Right;
        Up = transform.Up;
        opaque.Clear();
        blended.Clear();
        lines.Clear();
        particleBatches.Clear();
        particles.Clear();
        textMeshes.Clear();
    }

    /// <summary>
    /// Chooses the meshes this camera draws: those on its layers whose world box may be in its
    /// view and, for a camera with an occlusion grid, in a cell that sight through open space
    /// reaches from it and not wholly behind the grid's solid boxes. Each renderer's lit materials
    /// go to the opaque list and its unlit ones to the blended list, both in renderer order, then
    /// material order. This is the one place that decides mesh visibility.
    /// </summary>
    internal void SelectMeshes(ReadOnlySpan<VisibleRenderer> renderers, OcclusionCulling occlusion)
    {
        var frustum = Frustum;
        var grid = Camera.Occlusion;
        occlusion.Run(grid, frustum, Position, Camera.NearClipPlane, Camera.FarClipPlane);
        ReachedCells = occlusion.ReachedCells;
        if (grid is null)
            coverage?.Stop();
        else
        {
            coverage ??= new CoverageMap();
            coverage.Begin(ViewProjectionMatrix, Position, Camera.NearClipPlane);
            occlusion.DrawOccluders(grid, coverage);
        }
        foreach (ref readonly var entry in renderers)
        {
            if (!DrawsLayer(entry.Layer) || !frustum.Intersects(entry.Bounds) || !occlusion.MayBeSeen(entry.Bounds) || !MayBeSeen(entry.Bounds)) continue;
            foreach (var material in entry.Renderer.MaterialData)
            {
                var draw = new MeshDraw(entry.Renderer, entry.Mesh, material, entry.LocalToWorld);
                if (material.ShaderName == Material.UnlitShader) blended.Add(draw);
                else opaque.Add(draw);
            }
        }
    }

    /// <summary>Lines, particles and text in the world on this camera's layers; particles only where they may be in view.</summary>
    internal void SelectEffects(EngineContext context)
    {
        foreach (var line in context.Tracked<LineRenderer>())
            if (line.IsVisible && DrawsLayer(line.GameObject.Layer))
                lines.Add(line);

        var frustum = Frustum;
        foreach (var system in context.Tracked<ParticleSystem>())
        {
            if (system.ParticleCount == 0 || !system.IsActiveAndEnabled || !DrawsLayer(system.GameObject.Layer)) continue;
            int first = particles.Count;
            foreach (ref readonly var particle in system.Particles)
                if (frustum.Intersects(new Bounds(particle.Position, new Vector3(particle.Size * 0.5f))))
                    particles.Add(particle);
            if (particles.Count > first)
                particleBatches.Add(new ParticleBatch(system, system.Material, first, particles.Count - first));
        }

        foreach (var textMesh in context.Tracked<TextMesh3D>())
            if (textMesh.IsVisible && DrawsLayer(textMesh.GameObject.Layer))
                textMeshes.Add(textMesh);
    }
}
