namespace Cubefront.Engine;

/// <summary>How the local services layer answers a start.</summary>
public enum ServicesLayerOutcome
{
    Completes,

    /// <summary>As without a network: every start fails.</summary>
    Unreachable,

    /// <summary>Never answers (tests of a start still in flight).</summary>
    Held,
}
