namespace Cubefront.Engine;

internal sealed partial class EngineContext
{
    /// <summary>The listener's pause and volume.</summary>
    public AudioState Audio { get; } = new();
}
