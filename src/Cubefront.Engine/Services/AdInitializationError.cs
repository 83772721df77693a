namespace Cubefront.Engine;

/// <summary>Why the ad service did not initialise.</summary>
public enum AdInitializationError
{
    Unknown,
    InvalidArgument,
    Unreachable,
}
