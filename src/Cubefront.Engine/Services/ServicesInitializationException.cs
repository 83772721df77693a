namespace Cubefront.Engine;

/// <summary>The services layer did not start.</summary>
public sealed class ServicesInitializationException(string message) : Exception(message);
