namespace Cubefront.Engine;

/// <summary>
/// The singletons of one running engine, one per type. Game types that are reached through a
/// static (a manager's <c>Instance</c>, the window registry, the chosen map) keep that static
/// and hold what is behind it here, so that two engines side by side never see each other's.
/// <code>
/// public static GameManager? Instance => ServiceRegistry.Current.Get&lt;GameManager&gt;();
/// public GameManager() => ServiceRegistry.Current.Set(this);          // publish
/// private static MapChoice Choice => ServiceRegistry.Current.GetOrAdd&lt;MapChoice&gt;(); // state holder
/// </code>
/// Main thread only. A thread with no engine of its own (a network client's threads) gets an
/// exception from <see cref="Current"/>, never another engine's state: such threads hand their
/// work to the main thread through an action queue.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    /// <summary>The registry of the engine that runs on this thread.</summary>
    /// <exception cref="InvalidOperationException">No engine runs on this thread.</exception>
    public static ServiceRegistry Current =>
        EngineContext.Current?.Services
        ?? throw new InvalidOperationException(
            "No engine runs on this thread, so it has no game state to read: " +
            "hand the work to the main thread (through an action queue) instead.");

    /// <summary>What was published as <typeparamref name="T"/>; null when nothing was.</summary>
    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>Publishes <paramref name="service"/> as <typeparamref name="T"/>, replacing the last one; null withdraws it.</summary>
    public void Set<T>(T? service) where T : class
    {
        if (service is null) services.Remove(typeof(T));
        else services[typeof(T)] = service;
    }

    /// <summary>The <typeparamref name="T"/> of this engine, made on first use (for state holders).</summary>
    public T GetOrAdd<T>() where T : class, new()
    {
        if (services.TryGetValue(typeof(T), out var service)) return (T)service;
        var made = new T();
        services[typeof(T)] = made;
        return made;
    }
}
