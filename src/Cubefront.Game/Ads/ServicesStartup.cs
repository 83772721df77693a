using Cubefront.Engine;

namespace Cubefront.Game.Ads;

/// <summary>
/// Starts the services layer as soon as it is created, naming the environment. Nothing waits for
/// the start or reads its outcome; a failure is logged once and changes nothing.
/// </summary>
public sealed class ServicesStartup : Behaviour
{
    public string environment = "production";

    protected override void Awake() => _ = StartServices();

    private async Task StartServices()
    {
        var options = new ServicesInitializationOptions().SetEnvironmentName(environment);
        try
        {
            await ServicesLayer.InitializeAsync(options);
        }
        catch (Exception e)
        {
            Log.Warning($"Services start-up (environment \"{environment}\") failed: {e.Message}");
        }
    }
}
