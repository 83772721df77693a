namespace Cubefront.Engine;

/// <summary>The running engine's services layer (see <see cref="LocalServicesLayer"/>): what game code calls.</summary>
public static class ServicesLayer
{
    public static LocalServicesLayer Current => EngineContext.RequireCurrent().ServicesLayer;

    /// <summary>Starts the services; the task completes on a later frame, or fails.</summary>
    public static Task InitializeAsync(ServicesInitializationOptions options) => Current.InitializeAsync(options);
}
