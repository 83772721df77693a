using System.Diagnostics;
using Cubefront.Engine.Hosting;
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// Turns the engine's view of each frame into GL calls: every camera in its order (sky or
/// background, the meshes it was given, lines, particles, 3D text), in grey where the view asks
/// for it, then the UI widgets. Can copy a frame to a PNG before it is shown.
/// </summary>
internal sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    // rlgl's names for the two faces a triangle can turn to the viewer.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly MeshCache meshes = new();
    private readonly TextureCache textures = new();
    private ShaderProgram worldShader = null!;
    private ShaderProgram axisFacesShader = null!;
    private ShaderProgram skyShader = null!;
    private ShaderProgram grayscaleShader = null!;
    private int frame;
    private int targetWidth, targetHeight;
    private string? screenshotPath;

    /// <summary>Whether the last requested screenshot was written; null before any was asked for.</summary>
    public bool? ScreenshotWritten { get; private set; }

    public int MeshUploads => meshes.UploadCount;

    /// <summary>Uploads so far of meshes seen for the first time: streaming, not the re-meshing of a dug chunk.</summary>
    public int NewMeshUploads => meshes.NewMeshUploadCount;

    /// <summary>Draw calls of the mesh passes so far (the world, models and blended meshes; not the sky, effects or UI).</summary>
    public long MeshDrawCalls => meshPass?.DrawCalls ?? 0;

    /// <summary>Triangles the mesh passes have handed to the driver so far.</summary>
    public long MeshTriangles => meshPass?.Triangles ?? 0;

    /// <summary>Stopwatch timestamps of the last frame: drawing began, and the buffers began to swap.</summary>
    public long DrawStartedAt { get; private set; }

    public long SwapStartedAt { get; private set; }

    /// <summary>Loads shaders and GPU state; the window must be open.</summary>
    public void Load()
    {
        worldShader = new ShaderProgram("world", ShaderSources.WorldVertex, ShaderSources.WorldFragment);
        skyShader = new ShaderProgram("sky", ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        grayscaleShader = new ShaderProgram("grayscale", ShaderSources.ScreenVertex, ShaderSources.GrayscaleFragment);
        // rlgl's batches leave the material colour to the shader's user.
        grayscaleShader.Set("colDiffuse", System.Numerics.Vector4.One);
        axisFacesShader = new ShaderProgram("world (axis faces)", ShaderSources.WorldVertexAxisFaces, ShaderSources.WorldFragment);
        meshPass = new MeshPass(worldShader, axisFacesShader);
        LoadUi();
    }

    /// <summary>The frame drawn next is written to <paramref name="path"/> before it is shown.</summary>
    public void RequestScreenshot(string path) => screenshotPath = path;

    public void DrawFrame(FrameView view)
    {
        DrawStartedAt = Stopwatch.GetTimestamp();
        frame++;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        targetWidth = Raylib.GetScreenWidth();
        targetHeight = Raylib.GetScreenHeight();
        DrawCameras(view);
        DrawUi(view);
        DrawAdCard();
        Rlgl.DrawRenderBatchActive();
        if (screenshotPath is { } path)
        {
            screenshotPath = null;
            ScreenshotWritten = WriteScreenshot(path);
        }
        SwapStartedAt = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        if (frame % 60 == 0)
        {
            meshes.UnloadUnused(frame);
            textures.UnloadUnused(frame);
        }
    }

    private static bool WriteScreenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, path))
            {
                Log.Info($"Screenshot written to {path}");
                return true;
            }
            Log.Error($"The screenshot could not be written to {path}");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"The screenshot could not be written to {path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static Raylib_cs.Color ToRaylib(Color colour)
    {
        Color32 c = colour;
        return new Raylib_cs.Color(c.R, c.G, c.B, c.A);
    }

    public void Dispose()
    {
        UnloadUi();
        meshes.Dispose();
        textures.Dispose();
        worldShader?.Dispose();
        axisFacesShader?.Dispose();
        skyShader?.Dispose();
        grayscaleShader?.Dispose();
    }
}
