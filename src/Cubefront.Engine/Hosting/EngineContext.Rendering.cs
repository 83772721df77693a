namespace Cubefront.Engine;

internal sealed partial class EngineContext
{
    /// <summary>Fog, sky and light of the current scene.</summary>
    public RenderState Render { get; } = new();
}
