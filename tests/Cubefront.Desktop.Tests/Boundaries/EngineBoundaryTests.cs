using System.Runtime.CompilerServices;

namespace Cubefront.Desktop.Tests;

/// <summary>The desktop backend draws and plays from the engine's public frame view, never from its internals.</summary>
public sealed class EngineBoundaryTests
{
    [Fact]
    public void TheEngineOpensItsInternalsToNoBackend()
    {
        var friends = typeof(Cubefront.Engine.GameObject).Assembly.GetCustomAttributes(typeof(InternalsVisibleToAttribute), false)
            .Cast<InternalsVisibleToAttribute>().Select(a => a.AssemblyName);

        Assert.DoesNotContain(typeof(Cubefront.Engine.Desktop.DesktopHost).Assembly.GetName().Name, friends);
    }
}
