/*
 * Draws a camera's mesh renderers with the world shader directly, outside rlgl's batch.
 * CollectWorldDraws culls them into the reused worldDraws array; DrawWorld then sorts that, sets
 * the uniforms and sends each mesh part through DrawPart. The fields boundTexture, boundColour and
 * lastLighting mirror what GL was last given, so they are reset for each pass and must change
 * together with the GL state. The uniform helpers write to the shader currently enabled, so they
 * may run only after EnableShader.
 */
using System.Numerics;
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

internal sealed partial class RaylibRenderer
{
    /// <summary>
    /// Kept between frames and doubled when full (256, then 512); only the first worldDrawCount
    /// entries are valid.
    /// </summary>
    private WorldDraw[] worldDraws = new WorldDraw[256];
    private int worldDrawCount;
    private WorldShaderLocations worldLocations;

    // Kept in a field: a comparer handed to the sort each frame would be boxed each frame.
    private static readonly Comparison<WorldDraw> nearestFirst = NearestFirst.Compare;
    private uint boundTexture;
    private Vector4 boundColour;

    /// <summary>
    /// Draws the camera's mesh renderers with the world shader: the shader and the per-camera
    /// uniforms are set once, the texture, colour and lighting only when they change, and each
    /// renderer sets just its matrices. Renderers out of view or with an empty mesh issue no draw.
    /// </summary>
    private void DrawWorld(EngineContext context, Camera camera, in Frustum frustum, Matrix4x4 viewProjection)
    {
        CollectWorldDraws(context, camera, frustum);
        if (worldDrawCount == 0) return;
        // Sorts just the filled entries; the slots beyond the count hold no renderer to compare.
        new Span<WorldDraw>(worldDraws, 0, worldDrawCount).Sort(nearestFirst);

        // Vertices still queued in the batch are drawn before the shader and texture change under
        // them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(worldShader.Shader.Id);
        SetWorldUniforms(camera);
        Rlgl.ActiveTextureSlot(0);
        // Values no material matches: NaN differs even from itself, so the first material always
        // sends its colour, and its texture is bound whatever an earlier pass left.
        boundTexture = uint.MaxValue;
        boundColour = new Vector4(float.NaN);
        for (int i = 0; i < worldDrawCount; i++)
        {
            ref readonly var draw = ref worldDraws[i];
            var local = draw.LocalToWorld;
            // With row vectors the matrix applied first stands on the left: local to world, then
            // world to clip.
            SetMatrix(worldLocations.Mvp, local * viewProjection);
            SetMatrix(worldLocations.Model, local);
            if (worldLocations.Normal >= 0)
            {
                // The inverse transpose keeps normals square to surfaces under non-uniform scale.
                var model = GlMatrices.ForRaylib(local);
                Matrix4x4.Invert(model, out var inverse);
                Rlgl.SetUniformMatrix(worldLocations.Normal, Matrix4x4.Transpose(inverse));
            }
            // Each material draws all parts of the mesh, so two materials on a mesh of three parts
            // issue six draws.
            foreach (var material in draw.Renderer.MaterialData)
            {
                float lighting = material.ShaderName == Engine.Material.UnlitShader ? 0f : 1f;
                if (lighting != lastLighting)
                {
                    SetUniform(worldLocations.Lighting, lighting);
                    lastLighting = lighting;
                }
                uint texture = textures.Get(material.MainTexture, frame).Id;
                if (texture != boundTexture)
                {
                    Rlgl.EnableTexture(texture);
                    boundTexture = texture;
                }
                var raylibColour = ToRaylib(material.Color);
                // Compared after rounding to bytes, so colours that round alike don't set the
                // uniform again.
                var colour = Normalised(raylibColour);
                if (colour != boundColour)
                {
                    SetUniform(worldLocations.Colour, colour);
                    boundColour = colour;
                }
                foreach (var part in draw.Gpu.Parts)
                    DrawPart(part, local, texture, raylibColour);
            }
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        // Drops the references to renderers and GPU meshes, which the long-lived array would
        // otherwise keep alive.
        Array.Clear(worldDraws, 0, worldDrawCount);
    }

    private void CollectWorldDraws(EngineContext context, Camera camera, in Frustum frustum)
    {
        worldDrawCount = 0;
        var eye = camera.Transform.Position;
        foreach (var renderer in context.Tracked<MeshRenderer>())
        {
            // The cheap tests come first, and the mesh is read only after IsVisible has passed.
            if (!renderer.IsVisible || !camera.DrawsLayer(renderer.GameObject.Layer)) continue;
            var mesh = renderer.Mesh!;
            var local = renderer.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transformed(local);
            if (!frustum.Intersects(bounds)) continue;
            // Asked for only after the frustum test, so a mesh out of view isn't requested from
            // the cache for this frame.
            var gpu = meshes.Get(mesh, frame);
            if (gpu.Parts.Count == 0) continue;
            if (worldDrawCount == worldDraws.Length) Array.Resize(ref worldDraws, worldDraws.Length * 2);
            // The point of the box nearest the eye, not its centre, so a large mesh close by
            // counts as near. With x bounds 2 to 4 and the eye at 0, x clamps to 2; an eye inside
            // the box gives distance 0.
            var nearest = Vector3.Clamp(eye, bounds.Min, bounds.Max);
            worldDraws[worldDrawCount++] = new WorldDraw
            {
                Renderer = renderer,
                Gpu = gpu,
                LocalToWorld = local,
                DistanceSquared = Vector3.DistanceSquared(eye, nearest),
            };
        }
    }

    private void SetWorldUniforms(Camera camera)
    {
        worldShader.Set("sunDirection", RenderSettings.SunDirection);
        worldShader.Set("sunColor", RenderSettings.SunColor);
        worldShader.Set("ambientColor", RenderSettings.AmbientLight);
        worldShader.Set("cameraPosition", camera.Transform.Position);
        worldShader.Set("fogEnabled", RenderSettings.Fog ? 1f : 0f);
        worldShader.Set("fogColor", RenderSettings.FogColor);
        worldShader.Set("fogRange", new Vector2(RenderSettings.FogStartDistance, RenderSettings.FogEndDistance));
        // The sampler reads texture slot 0, the one DrawWorld makes active before binding
        // textures.
        SetUniform(worldLocations.Texture, 0);
        // Matches neither 0 nor 1, so the first material always sends its lighting.
        lastLighting = -1;
    }

    /// <summary>A row-vector matrix, as the engine has it; the shader multiplies column vectors.</summary>
    private static void SetMatrix(int location, Matrix4x4 rowVector)
    {
        // GL reports a uniform the shader doesn't use as location -1; such a matrix is skipped.
        if (location >= 0) Rlgl.SetUniformMatrix(location, GlMatrices.ForRaylib(rowVector));
    }

    private static unsafe void SetUniform(int location, float value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    }

    private static unsafe void SetUniform(int location, int value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);
    }

    private static unsafe void SetUniform(int location, Vector4 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    private unsafe void DrawPart(Raylib_cs.Mesh part, in Matrix4x4 local, uint texture, Raylib_cs.Color colour)
    {
        // False where vertex arrays aren't available. Otherwise the part is drawn by index, three
        // per triangle: 12 triangles take 36.
        if (Rlgl.EnableVertexArray(part.VaoId))
        {
            Rlgl.DrawVertexArrayElements(0, part.TriangleCount * 3, null);
            return;
        }
        // Without a vertex array raylib binds the buffers itself, and unbinds shader and texture after.
        ref var albedo = ref worldMaterial.Maps[(int)MaterialMapIndex.Albedo];
        albedo.Texture = new Raylib_cs.Texture2D { Id = texture, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        albedo.Color = colour;
        Raylib.DrawMesh(part, worldMaterial, GlMatrices.ForRaylib(local));
        // Restores what DrawMesh unbound, so boundTexture still tells the truth and the next part
        // can skip binding an unchanged texture.
        Rlgl.EnableShader(worldShader.Shader.Id);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
    }

    /// <summary>Raylib's colour as the 0-1 vector it hands the shader.</summary>
    private static Vector4 Normalised(Raylib_cs.Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
