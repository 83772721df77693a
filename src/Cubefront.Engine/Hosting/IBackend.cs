namespace Cubefront.Engine.Hosting;

/// <summary>What a host plugs into the engine loop: a window, an input source, a renderer, audio, the advert presenter and a way to open links.</summary>
public interface IBackend
{
    IWindow Window { get; }

    IInputSource Input { get; }

    IRenderer Renderer { get; }

    IAudioOutput Audio { get; }

    ILinkOpener Links { get; }

    /// <summary>What shows the local ad service's adverts.</summary>
    IAdPresenter AdPresenter { get; }
}
