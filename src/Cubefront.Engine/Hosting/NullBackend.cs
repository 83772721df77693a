namespace Cubefront.Engine.Hosting;

/// <summary>
/// The headless backend: a fixed-size window that never closes, scripted input, no drawing, no
/// sound, scripted adverts; links are recorded instead of opened.
/// </summary>
public sealed class NullBackend : IBackend, IWindow, IRenderer, IAudioOutput, ILinkOpener
{
    private readonly List<Uri> openedLinks = new();

    public NullBackend(int width = 1280, int height = 720)
    {
        Width = width;
        Height = height;
        ScriptedInput = new ScriptedInput();
    }

    public ScriptedInput ScriptedInput { get; }

    /// <summary>Ends each advert as the test says.</summary>
    public ScriptedAdPresenter ScriptedAds { get; } = new();

    public IAdPresenter AdPresenter => ScriptedAds;

    public IWindow Window => this;

    public IInputSource Input => ScriptedInput;

    public IRenderer Renderer => this;

    public IAudioOutput Audio => this;

    public ILinkOpener Links => this;

    /// <summary>Every link the game opened, in order.</summary>
    public IReadOnlyList<Uri> OpenedLinks => openedLinks;

    public int Width { get; set; }

    public int Height { get; set; }

    public bool IsMinimized { get; set; }

    public bool CloseRequested => false;

    public bool CursorLocked { get; private set; }

    public bool IsAvailable => false;

    public void SetCursor(bool locked, bool visible) => CursorLocked = locked;

    public void DrawFrame(FrameView frame)
    {
    }

    public void Update(FrameView frame)
    {
    }

    public void Open(Uri link) => openedLinks.Add(link);
}
