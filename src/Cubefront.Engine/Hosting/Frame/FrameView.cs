using System.Runtime.InteropServices;

namespace Cubefront.Engine.Hosting;

/// <summary>
/// What the backends draw and play for one frame, read-only, built by the engine at the end of the
/// frame: the cameras in drawing order with what each draws, the scene's light, fog and sky, the
/// widgets in drawing order and the audio sources to mirror. It is rebuilt in place every frame
/// (nothing allocated once its lists have grown), so a backend reads it during the call it was
/// handed in and keeps nothing of it but the objects it names.
/// </summary>
public sealed partial class FrameView
{
    private readonly List<CameraView> cameraPool = new();
    private readonly List<Mesh> meshes = new();
    private readonly List<VisibleRenderer> renderers = new();
    private readonly List<UIDrawItem> ui = new();
    private readonly List<(int First, int Count)> uiModelRanges = new();
    private readonly List<MeshDraw> uiModelDraws = new();
    private readonly List<UIModelPart> uiModelParts = new();
    private readonly List<AudioVoice> voices = new();
    private readonly OcclusionCulling occlusion = new();
    private int cameraCount;

    /// <summary>The engine's frame count when the view was built.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Real seconds since start-up when the view was built (a text caret's blink).</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>The active cameras, lower depth first; equal depths keep creation order.</summary>
    public ReadOnlySpan<CameraView> Cameras => CollectionsMarshal.AsSpan(cameraPool)[..cameraCount];

    /// <summary>
    /// The cameras up to and including this index are shown in greys (a grey effect covers its
    /// own camera and every camera drawn before it); −1 for none.
    /// </summary>
    public int GreyscaleThrough { get; private set; } = -1;

    /// <summary>Every mesh a renderer holds, drawn or not, so a backend keeps the copies it will soon draw again.</summary>
    public ReadOnlySpan<Mesh> Meshes => CollectionsMarshal.AsSpan(meshes);

    public Lighting Light { get; private set; }

    public FogSettings Fog { get; private set; }

    /// <summary>The scene's procedural sky; null draws each camera's background colour instead.</summary>
    public SkyDescription? Sky { get; private set; }

    /// <summary>The widgets to draw over the cameras, in drawing order.</summary>
    public ReadOnlySpan<UIDrawItem> Ui => CollectionsMarshal.AsSpan(ui);

    /// <summary>
    /// What the model widget at that index of <see cref="Ui"/> draws: its meshes with their lit
    /// materials, each matrix taking mesh space to window pixels (z away from the viewer); empty
    /// for other widgets.
    /// </summary>
    public ReadOnlySpan<MeshDraw> ModelDrawsOf(int uiIndex)
    {
        var (first, count) = uiModelRanges[uiIndex];
        return CollectionsMarshal.AsSpan(uiModelDraws).Slice(first, count);
    }

    /// <summary>Every live audio source, in creation order.</summary>
    public ReadOnlySpan<AudioVoice> Voices => CollectionsMarshal.AsSpan(voices);
}
