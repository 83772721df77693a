/*
 * Draws a camera's lines, particles and text meshes by feeding vertices to rlgl's batch.
 * DrawEffects owns the GL state: it flushes the batch around each change, because queued vertices
 * are drawn with whatever state is in force at the flush. DrawLine and DrawParticles build
 * geometry turned to the camera and pass it through Vertex, relying on the state DrawEffects has
 * set.
 */
using System.Numerics;
using Cubefront.Engine.Hosting;
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

internal sealed partial class RaylibRenderer
{
    // rlgl's primitive kinds.
    private const int Triangles = 0x0004;
    private const int Quads = 0x0007;

    /// <summary>Lines and particles face the camera; neither is culled by winding.</summary>
    private void DrawEffects(CameraView camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var eye = camera.Position;
        foreach (var line in camera.Lines)
            DrawLine(line, eye);
        Rlgl.DrawRenderBatchActive();

        // Particles blend over the world without hiding each other.
        Rlgl.DisableDepthMask();
        foreach (ref readonly var batch in camera.ParticleBatches)
            DrawParticles(batch, camera.ParticlesOf(batch), camera.Right, camera.Up);
        // Flushed while depth writes are still off; otherwise queued particles would be drawn with
        // them back on and hide each other.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        DrawTextMeshes(camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawLine(LineRenderer line, Vector3 eye)
    {
        SetEffectTexture(line.Material);
        int count = line.PositionCount;
        Rlgl.Begin(Triangles);
        // Fewer than two positions give no segment, so count - 1 is never a zero divisor. Three
        // positions give ta and tb of 0 and 0.5, then 0.5 and 1.
        for (int i = 0; i + 1 < count; i++)
        {
            var a = line.GetWorldPosition(i);
            var b = line.GetWorldPosition(i + 1);
            float ta = (float)i / (count - 1), tb = (float)(i + 1) / (count - 1);
            var along = b - a;
            var side = Vector3.Cross(along, eye - (a + b) * 0.5f);
            // The cross product vanishes when the segment has no length or points straight at the
            // eye; normalizing it would give NaN.
            if (side.LengthSquared() < 1e-12f) continue;
            // Half a unit long, so a width of 0.2 puts each edge 0.1 from the centre line.
            side = Vector3.Normalize(side) * 0.5f;
            var sideA = side * Mathf.Lerp(line.StartWidth, line.EndWidth, ta);
            var sideB = side * Mathf.Lerp(line.StartWidth, line.EndWidth, tb);
            var colourA = ToRaylib(Color.Lerp(line.StartColor, line.EndColor, ta));
            var colourB = ToRaylib(Color.Lerp(line.StartColor, line.EndColor, tb));
            // Two triangles share the diagonal from a - sideA to b + sideB; u restarts at 0 for
            // each segment, so the texture repeats per segment.
            Vertex(a - sideA, 0, 0, colourA);
            Vertex(a + sideA, 0, 1, colourA);
            Vertex(b + sideB, 1, 1, colourB);
            Vertex(a - sideA, 0, 0, colourA);
            Vertex(b + sideB, 1, 1, colourB);
            Vertex(b - sideB, 1, 0, colourB);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawParticles(in ParticleBatch batch, ReadOnlySpan<Particle> particles, Vector3 right, Vector3 up)
    {
        SetEffectTexture(batch.Material);
        var tint = batch.Material?.Color ?? Color.White;
        Rlgl.Begin(Quads);
        foreach (ref readonly var particle in particles)
        {
            float half = particle.Size * 0.5f;
            var colour = ToRaylib(particle.Color * tint);
            var r = right * half;
            var u = up * half;
            var p = particle.Position;
            Vertex(p - r - u, 0, 0, colour);
            Vertex(p + r - u, 1, 0, colour);
            Vertex(p + r + u, 1, 1, colour);
            Vertex(p - r + u, 0, 1, colour);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void SetEffectTexture(Engine.Material? material)
    {
        Rlgl.SetTexture(textures.Get(material?.MainTexture, frame).Id);
    }

    private static void Vertex(Vector3 position, float u, float v, Raylib_cs.Color colour)
    {
        // Colour and texture coordinate must precede the position, since rlgl stores the current
        // ones with the vertex when Vertex3f is called.
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
