namespace Cubefront.Engine.Hosting;

/// <summary>What a host plugs into the engine loop: a window, an input source, a renderer, audio and the advert presenter.</summary>
public interface IBackend
{
    IWindow Window { get; }

    IInputSource Input { get; }

    IRenderer Renderer { get; }

    IAudioOutput Audio { get; }

    /// <summary>What shows the local ad service's adverts.</summary>
    IAdPresenter AdPresenter { get; }
}
