/*
 * Builds the desktop's devices once and hands them out in two ways: the host reaches the raylib
 * objects by their own types, and the engine loop sees the same objects through interfaces.
 */
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Desktop;

/// <summary>The raylib window, input, renderer, audio and advert card, and the browser for links, as the engine loop sees them.</summary>
internal sealed class DesktopBackend : IBackend
{
    public DesktopBackend()
    {
        RaylibWindow = new RaylibWindow();
        RaylibInput = new RaylibInput(RaylibWindow);
        RaylibRenderer = new RaylibRenderer();
        RaylibAudio = new RaylibAudio();
        Links = new DesktopLinkOpener();
        // Passed as a method, so the card reads the clock afresh at each check of its countdown.
        AdCard = new AdCard(RaylibWindow, Raylib_cs.Raylib.GetTime);
        // Input and renderer get the same card that AdPresenter returns.
        RaylibInput.AdCard = AdCard;
        RaylibRenderer.AdCard = AdCard;
    }

    public AdCard AdCard { get; }

    public IAdPresenter AdPresenter => AdCard;

    public RaylibWindow RaylibWindow { get; }

    public RaylibInput RaylibInput { get; }

    public RaylibRenderer RaylibRenderer { get; }

    public RaylibAudio RaylibAudio { get; }

    public IWindow Window => RaylibWindow;

    public IInputSource Input => RaylibInput;

    public IRenderer Renderer => RaylibRenderer;

    public IAudioOutput Audio => RaylibAudio;

    public ILinkOpener Links { get; }
}
