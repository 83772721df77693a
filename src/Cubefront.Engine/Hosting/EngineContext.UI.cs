namespace Cubefront.Engine;

internal sealed partial class EngineContext
{
    /// <summary>The pointer's hover, press, drag and text focus.</summary>
    public UIState UI { get; } = new();
}
