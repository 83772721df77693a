namespace Cubefront.Engine;

/// <summary>What the services layer is started with: the name of the environment it works in.</summary>
public sealed class ServicesInitializationOptions
{
    public string EnvironmentName { get; private set; } = "production";

    public ServicesInitializationOptions SetEnvironmentName(string name)
    {
        EnvironmentName = name;
        return this;
    }
}
