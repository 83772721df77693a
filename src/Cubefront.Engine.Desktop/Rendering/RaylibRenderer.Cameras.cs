using System.Numerics;
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

internal sealed partial class RaylibRenderer
{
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
        DepthBuffer.Clear();
        if (!camera.ClearDepthOnly) DrawBackground(camera, x, y, width, height);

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

        SetWorldUniforms(camera);
        var frustum = camera.Frustum;
        foreach (var renderer in context.Tracked<MeshRenderer>())
        {
            if (!renderer.IsVisible || !camera.DrawsLayer(renderer.GameObject.Layer)) continue;
            if (!frustum.Intersects(renderer.Bounds)) continue;
            DrawRenderer(renderer);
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

    private void DrawBackground(Camera camera, int x, int y, int width, int height)
    {
        var skyMaterial = RenderSettings.Skybox;
        if (skyMaterial?.Sky is not { } sky)
        {
            Raylib.DrawRectangle(0, 0, targetWidth, targetHeight, ToRaylib(camera.BackgroundColor with { A = 1f }));
            Rlgl.DrawRenderBatchActive();
            return;
        }
        Matrix4x4.Invert(camera.ViewProjectionMatrix, out var inverse);
        var towardsSun = sky.SunPosition ?? -RenderSettings.SunDirection;
        skyShader.Set("inverseViewProjection", inverse);
        skyShader.Set("viewport", new Vector4(x, y, width, height));
        skyShader.Set("cameraPosition", camera.Transform.Position);
        skyShader.Set("topColor", sky.TopColor);
        skyShader.Set("horizonColor", sky.HorizonColor);
        skyShader.Set("bottomColor", sky.BottomColor);
        skyShader.Set("sunColor", sky.SunColor);
        skyShader.Set("towardsSun", towardsSun == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(towardsSun));
        skyShader.Set("sunCosine", sky.SunSize > 0 && towardsSun != Vector3.Zero ? MathF.Cos(sky.SunSize * Rotation.Deg2Rad) : 1f);
        skyShader.Set("horizonSharpness", sky.HorizonSharpness);
        Raylib.BeginShaderMode(skyShader.Shader);
        Raylib.DrawRectangle(0, 0, targetWidth, targetHeight, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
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
        lastLighting = -1;
    }

    private unsafe void DrawRenderer(MeshRenderer renderer)
    {
        var gpu = meshes.Get(renderer.Mesh!, frame);
        if (gpu.Parts.Count == 0) return;
        var model = GlMatrices.ForRaylib(renderer.Transform.LocalToWorldMatrix);
        foreach (var material in renderer.MaterialData)
        {
            float lighting = material.ShaderName == Engine.Material.UnlitShader ? 0f : 1f;
            if (lighting != lastLighting)
            {
                worldShader.Set("lighting", lighting);
                lastLighting = lighting;
            }
            worldMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.Get(material.MainTexture, frame);
            worldMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(material.Color);
            foreach (var part in gpu.Parts)
                Raylib.DrawMesh(part, worldMaterial, model);
        }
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
