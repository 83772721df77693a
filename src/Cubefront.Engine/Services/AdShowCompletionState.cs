namespace Cubefront.Engine;

/// <summary>How a shown advert ended: watched to the end, skipped, or neither for certain.</summary>
public enum AdShowCompletionState
{
    Completed,
    Skipped,
    Unknown,
}
