namespace Cubefront.Engine.Hosting;

public interface IAudioOutput
{
    /// <summary>Whether sound reaches a device; without one the game runs silent.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts, stops and pauses voices to match the frame's audio sources, once per frame.</summary>
    void Update(FrameView frame);
}
