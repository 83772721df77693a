namespace Cubefront.Engine;

internal sealed partial class EngineContext
{
    /// <summary>The ad service; the loop gives it the backend's presenter.</summary>
    public LocalAdService Ads { get; set; } = new(new ScriptedAdPresenter());

    public LocalServicesLayer ServicesLayer { get; } = new();

    /// <summary>Set by the game: a minimised window then no longer pauses it.</summary>
    public bool RunInBackground { get; set; }

    public bool CapturingFrames { get; set; }
}
