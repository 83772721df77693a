using System.Numerics;
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

internal sealed partial class RaylibRenderer
{
    // Measured under Mesa's llvmpipe at 1280 × 720 on the four maps: without flushing as the pass
    // goes a frame took 7–35 % longer (the more its pixels cost, the more); anything from 4,000
    // to 24,000 triangles a flush did about as well.
    private const int TrianglesPerFlush = 8000;

    private readonly FlushPacer flushes = new(TrianglesPerFlush);
    private MeshPass meshPass = null!;
    private readonly List<MeshRenderer> blendedRenderers = new();
    private float lastLighting = -1;

    private void DrawCameras(EngineContext context)
    {
        cameras.Clear();
        foreach (var camera in context.Tracked<Camera>())
            if (camera.IsActiveAndEnabled) cameras.Add(camera);
        SortByDepth(cameras);

        // A grey effect covers its own camera and every camera drawn before it.
        int greyThrough = -1;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].GameObject.GetComponent<GrayscaleEffect>() is { Enabled: true })
                greyThrough = i;
        if (greyThrough >= 0) BeginPostTarget();

        foreach (var renderer in context.Tracked<MeshRenderer>())
            if (renderer.Mesh is { } mesh) meshes.Touch(mesh, frame);

        for (int i = 0; i < cameras.Count; i++)
        {
            DrawCamera(context, cameras[i]);
            if (i == greyThrough) EndPostTarget();
        }
    }

    /// <summary>Lower depth first; equal depths keep creation order.</summary>
    private static void SortByDepth(List<Camera> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var camera = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Depth > camera.Depth)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = camera;
        }
    }

    private void DrawCamera(EngineContext context, Camera camera)
    {
        var rect = camera.PixelRect;
        int x = (int)MathF.Round(rect.X), y = (int)MathF.Round(rect.Y);
        int width = Math.Max(1, (int)MathF.Round(rect.Width)), height = Math.Max(1, (int)MathF.Round(rect.Height));
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, width, height);
        GlCalls.ClearDepth();
        var sky = camera.ClearDepthOnly ? null : RenderSettings.Skybox?.Sky;
        if (!camera.ClearDepthOnly && sky is null)
        {
            Raylib.DrawRectangle(0, 0, targetWidth, targetHeight, ToRaylib(camera.BackgroundColor with { A = 1f }));
            Rlgl.DrawRenderBatchActive();
        }

        var view = GlMatrices.View(camera);
        var projection = GlMatrices.Projection(camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(GlMatrices.ForRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(GlMatrices.ForRaylib(view));
        Rlgl.EnableDepthTest();
        // The game's visible triangles run clockwise on screen, which OpenGL calls back faces.
        Rlgl.SetCullFace(CullFront);

        // Lit materials are opaque or cut out, so they are written without blending; unlit ones
        // may be see-through and are blended after the sky.
        SetWorldUniforms(camera);
        var viewProjection = view * projection;
        var eye = camera.Transform.Position;
        blendedRenderers.Clear();
        Rlgl.DisableColorBlend();
        meshPass.Begin(viewProjection, eye);
        var frustum = camera.Frustum;
        foreach (var renderer in context.Tracked<MeshRenderer>())
        {
            if (!renderer.IsVisible || !camera.DrawsLayer(renderer.GameObject.Layer)) continue;
            if (!frustum.Intersects(renderer.Bounds)) continue;
            if (DrawRenderer(renderer, blended: false)) blendedRenderers.Add(renderer);
        }
        meshPass.End();
        Rlgl.EnableColorBlend();
        if (sky is not null) DrawSky(camera, sky);
        if (blendedRenderers.Count > 0)
        {
            meshPass.Begin(viewProjection, eye);
            foreach (var renderer in blendedRenderers)
                DrawRenderer(renderer, blended: true);
            meshPass.End();
            blendedRenderers.Clear();
        }
        DrawEffects(context, camera, frustum);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }

    /// <summary>
    /// The sky behind what is drawn: a quad at the far plane, depth-tested, so its pixels are
    /// worked out only where the world left the view open.
    /// </summary>
    private void DrawSky(Camera camera, SkyDescription sky)
    {
        Matrix4x4.Invert(camera.ViewProjectionMatrix, out var inverse);
        var towardsSun = sky.SunPosition ?? -RenderSettings.SunDirection;
        skyShader.Set("inverseViewProjection", inverse);
        skyShader.Set("cameraPosition", camera.Transform.Position);
        skyShader.Set("topColor", sky.TopColor);
        skyShader.Set("horizonColor", sky.HorizonColor);
        skyShader.Set("bottomColor", sky.BottomColor);
        skyShader.Set("sunColor", sky.SunColor);
        skyShader.Set("towardsSun", towardsSun == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(towardsSun));
        skyShader.Set("sunCosine", sky.SunSize > 0 && towardsSun != Vector3.Zero ? MathF.Cos(sky.SunSize * Rotation.Deg2Rad) : 1f);
        skyShader.Set("horizonSharpness", sky.HorizonSharpness);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(skyShader.Shader);
        Rlgl.Begin(Quads);
        Rlgl.Vertex3f(-1, -1, 0);
        Rlgl.Vertex3f(1, -1, 0);
        Rlgl.Vertex3f(1, 1, 0);
        Rlgl.Vertex3f(-1, 1, 0);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        flushes.Flush();
    }

    private void SetWorldUniforms(Camera camera)
    {
        worldShader.Set("sunDirection", RenderSettings.SunDirection);
        worldShader.Set("sunColor", RenderSettings.SunColor);
        worldShader.Set("ambientColor", RenderSettings.AmbientLight);
        worldShader.Set("fogColor", RenderSettings.FogColor);
        worldShader.Set("fogScale", FogScale());
        lastLighting = -1;
    }

    /// <summary>Fog = (depth − x) × y, clamped to 0–1: linear from the start to the end distance.</summary>
    private static Vector2 FogScale()
    {
        if (!RenderSettings.Fog) return Vector2.Zero;
        float start = RenderSettings.FogStartDistance, end = RenderSettings.FogEndDistance;
        // No span: all or nothing at the end distance.
        return end > start ? new Vector2(start, 1f / (end - start)) : new Vector2(end, 1e6f);
    }

    /// <summary>
    /// Draws the renderer's materials of one kind: lit ones, or the blended (unlit) ones. In the
    /// lit pass, tells whether the renderer also has blended materials to draw later.
    /// </summary>
    private bool DrawRenderer(MeshRenderer renderer, bool blended) =>
        DrawRenderer(renderer, renderer.Transform.LocalToWorldMatrix, blended);

    private bool DrawRenderer(MeshRenderer renderer, in Matrix4x4 world, bool blended)
    {
        var gpu = meshes.Get(renderer.Mesh!, frame);
        if (gpu.Parts.Count == 0) return false;
        bool hasBlended = false;
        foreach (var material in renderer.MaterialData)
        {
            bool unlit = material.ShaderName == Engine.Material.UnlitShader;
            hasBlended |= unlit;
            if (unlit != blended) continue;
            float lighting = unlit ? 0f : 1f;
            if (lighting != lastLighting)
            {
                worldShader.Set("lighting", lighting);
                lastLighting = lighting;
            }
            var texture = textures.Get(material.MainTexture, frame);
            flushes.Submitted(meshPass.Draw(gpu, world, texture.Id, material.Color));
        }
        return hasBlended;
    }

    private void BeginPostTarget()
    {
        if (postTarget.Id == 0 || postTarget.Texture.Width != targetWidth || postTarget.Texture.Height != targetHeight)
        {
            if (postTarget.Id != 0) Raylib.UnloadRenderTexture(postTarget);
            postTarget = Raylib.LoadRenderTexture(targetWidth, targetHeight);
        }
        Raylib.BeginTextureMode(postTarget);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
    }

    private void EndPostTarget()
    {
        Raylib.EndTextureMode();
        Raylib.BeginShaderMode(grayscaleShader.Shader);
        // Render textures are stored bottom row first; the negative height draws them upright.
        Raylib.DrawTextureRec(postTarget.Texture, new Rectangle(0, 0, targetWidth, -targetHeight), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }
}
