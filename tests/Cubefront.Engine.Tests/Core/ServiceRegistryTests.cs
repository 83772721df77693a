/*
 * Checks the registry that holds one service per type for the engine current on the calling
 * thread. Services are set, read, replaced and withdrawn through ServiceRegistry.Current, whose
 * answer depends on which host was last made current. The tests cover a single engine, two engines
 * taking turns on one thread, and a thread that has no engine.
 */
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Core;

public class ServiceRegistryTests
{
    /// <summary>
    /// Empty because the tests care only about which instance comes back.
    /// </summary>
    private sealed class Manager
    {
    }

    private sealed class Counter
    {
        public int Value;
    }

    [Fact]
    public void APublishedServiceIsReadBackUntilReplacedOrWithdrawn()
    {
        using var host = new HeadlessHost();
        var registry = ServiceRegistry.Current;
        Assert.Null(registry.Get<Manager>());

        var first = new Manager();
        var second = new Manager();
        registry.Set(first);
        Assert.Same(first, registry.Get<Manager>());
        registry.Set(second);
        Assert.Same(second, registry.Get<Manager>());
        // Setting null withdraws the service, so the next read gives null as it did before the
        // first Set.
        registry.Set<Manager>(null);
        Assert.Null(registry.Get<Manager>());

        // The first call creates the counter; the second must return that same object, or its
        // value would be 0 and not 7.
        registry.GetOrAdd<Counter>().Value = 7;
        Assert.Equal(7, registry.GetOrAdd<Counter>().Value);
    }

    [Fact]
    public void EnginesSideBySideOnOneThreadKeepTheirOwnServices()
    {
        using var left = new HeadlessHost();
        using var right = new HeadlessHost();
        var leftManager = new Manager();

        // Two hosts exist by now, so the test says which one is meant before it uses Current.
        left.MakeCurrent();
        ServiceRegistry.Current.Set(leftManager);
        ServiceRegistry.Current.GetOrAdd<Counter>().Value = 1;
        left.RunFrames(1);

        right.MakeCurrent();
        Assert.Null(ServiceRegistry.Current.Get<Manager>());
        // The right engine makes a counter of its own, starting at 0, although the left one's
        // already holds 1.
        Assert.Equal(0, ServiceRegistry.Current.GetOrAdd<Counter>().Value);
        right.RunFrames(1);

        // Running a frame makes its engine current, so the left one's state is back.
        left.RunFrames(1);
        Assert.Same(leftManager, ServiceRegistry.Current.Get<Manager>());
        Assert.Same(leftManager, left.Services.Get<Manager>());
        Assert.Null(right.Services.Get<Manager>());
    }

    [Fact]
    public void AThreadWithNoEngineGetsAnErrorNotAnotherEnginesState()
    {
        using var host = new HeadlessHost();
        ServiceRegistry.Current.Set(new Manager());
        Exception? seen = null;

        // The exception is caught inside the thread, because one that escaped it would end the
        // test process.
        var thread = new Thread(() => seen = Record.Exception(() => ServiceRegistry.Current.Get<Manager>()));
        thread.Start();
        // Waiting for the thread ensures that its result has been stored before it is checked.
        thread.Join();

        Assert.IsType<InvalidOperationException>(seen);
        Assert.Contains("main thread", seen.Message);
        Assert.NotNull(ServiceRegistry.Current.Get<Manager>());
    }
}
