namespace Cubefront.Engine;

/// <summary>Why a placement did not load.</summary>
public enum AdLoadError
{
    Unknown,
    NotInitialized,
    InvalidArgument,
    NoFill,
}
