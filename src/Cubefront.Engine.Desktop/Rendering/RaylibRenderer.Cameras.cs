using System.Numerics;
using Cubefront.Engine.Hosting;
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
    private float lastLighting = -1;

    /// <summary>
    /// Every camera in its order; the cameras up to the last one under a greyscale effect draw
    /// their pixels grey straight away, which is the same picture as greying a copy of what they
    /// drew, without the copy.
    /// </summary>
    private void DrawCameras(FrameView view)
    {
        var cameras = view.Cameras;
        foreach (var mesh in view.Meshes)
            meshes.Touch(mesh, frame);

        for (int i = 0; i < cameras.Length; i++)
            DrawCamera(view, cameras[i], grey: i <= view.GreyscaleThrough);
    }

    private void DrawCamera(FrameView view, CameraView camera, bool grey)
    {
        var rect = camera.PixelRect;
        int x = (int)MathF.Round(rect.X), y = (int)MathF.Round(rect.Y);
        int width = Math.Max(1, (int)MathF.Round(rect.Width)), height = Math.Max(1, (int)MathF.Round(rect.Height));
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, width, height);
        GlCalls.ClearDepth();
        var sky = camera.ClearDepthOnly ? null : view.Sky;
        if (!camera.ClearDepthOnly && sky is null)
        {
            var background = camera.BackgroundColor with { A = 1f };
            Raylib.DrawRectangle(0, 0, targetWidth, targetHeight, ToRaylib(grey ? Greyed(background) : background));
            Rlgl.DrawRenderBatchActive();
        }

        var glView = GlMatrices.View(camera);
        var projection = GlMatrices.Projection(camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(GlMatrices.ForRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(GlMatrices.ForRaylib(glView));
        Rlgl.EnableDepthTest();
        // The game's visible triangles run clockwise on screen, which OpenGL calls back faces.
        Rlgl.SetCullFace(CullFront);

        // The opaque list and the sky, which is opaque too, are written without blending (which
        // would read every pixel back for nothing); the blended list goes over them.
        SetWorldUniforms(view, grey);
        var viewProjection = glView * projection;
        var eye = camera.Position;
        Rlgl.DisableColorBlend();
        meshPass.Begin(viewProjection, eye, camera);
        DrawMeshes(camera.Opaque, lighting: 1f);
        meshPass.End();
        if (sky is not null) DrawSky(view, camera, sky, grey);
        Rlgl.EnableColorBlend();
        if (camera.Blended.Length > 0)
        {
            meshPass.Begin(viewProjection, eye, camera);
            DrawMeshes(camera.Blended, lighting: 0f);
            meshPass.End();
        }
        if (grey) Raylib.BeginShaderMode(grayscaleShader.Shader);
        DrawEffects(camera);
        if (grey) Raylib.EndShaderMode();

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
    private void DrawSky(FrameView view, CameraView camera, SkyDescription sky, bool grey)
    {
        Matrix4x4.Invert(camera.ViewProjectionMatrix, out var inverse);
        var towardsSun = sky.SunPosition ?? -view.Light.SunDirection;
        skyShader.Set("inverseViewProjection", inverse);
        skyShader.Set("cameraPosition", camera.Position);
        skyShader.Set("topColor", sky.TopColor);
        skyShader.Set("horizonColor", sky.HorizonColor);
        skyShader.Set("bottomColor", sky.BottomColor);
        skyShader.Set("sunColor", sky.SunColor);
        skyShader.Set("towardsSun", towardsSun == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(towardsSun));
        skyShader.Set("sunCosine", sky.SunSize > 0 && towardsSun != Vector3.Zero ? MathF.Cos(sky.SunSize * Rotation.Deg2Rad) : 1f);
        skyShader.Set("horizonSharpness", sky.HorizonSharpness);
        skyShader.Set("greyscale", grey ? 1f : 0f);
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

    private void SetWorldUniforms(FrameView view, bool grey)
    {
        var light = view.Light;
        meshPass.SetScene(light.SunDirection, light.SunColor, light.AmbientLight, view.Fog.Color, FogScale(view.Fog), grey);
        lastLighting = -1;
    }

    private static Color Greyed(Color colour)
    {
        float grey = Vector3.Dot(new Vector3(colour.R, colour.G, colour.B), ShaderSources.Grey);
        return new Color(grey, grey, grey, colour.A);
    }

    /// <summary>Fog = (depth − x) × y, clamped to 0–1: linear from the start to the end distance.</summary>
    private static Vector2 FogScale(in FogSettings fog)
    {
        if (!fog.Enabled) return Vector2.Zero;
        float start = fog.StartDistance, end = fog.EndDistance;
        // No span: all or nothing at the end distance.
        return end > start ? new Vector2(start, 1f / (end - start)) : new Vector2(end, 1e6f);
    }

    /// <summary>The draws of one list, lit (1) or unlit (0), each mesh uploaded first if it changed.</summary>
    private void DrawMeshes(ReadOnlySpan<MeshDraw> draws, float lighting)
    {
        if (draws.Length > 0 && lighting != lastLighting)
        {
            meshPass.SetLighting(lighting);
            lastLighting = lighting;
        }
        Engine.Mesh? lastMesh = null;
        GpuMesh? gpu = null;
        foreach (ref readonly var draw in draws)
        {
            if (draw.Mesh != lastMesh)
            {
                gpu = meshes.Get(draw.Mesh, frame);
                lastMesh = draw.Mesh;
            }
            if (gpu!.Parts.Count == 0) continue;
            var texture = textures.Get(draw.Material.MainTexture, frame);
            flushes.Submitted(meshPass.Draw(gpu, draw.LocalToWorld, texture.Id, draw.Material.Color));
        }
    }
}
