namespace Cubefront.Engine;

internal sealed partial class EngineContext
{
    /// <summary>This engine's singletons; see <see cref="ServiceRegistry"/>.</summary>
    public ServiceRegistry Services { get; } = new();
}
