namespace Cubefront.Engine;

/// <summary>How the headless host's adverts end.</summary>
public enum ScriptedAdOutcome
{
    /// <summary>Watched to the end after <see cref="ScriptedAdPresenter.Seconds"/>.</summary>
    WatchedToEnd,

    /// <summary>Skipped after <see cref="ScriptedAdPresenter.Seconds"/>.</summary>
    Skipped,

    /// <summary>The show fails as it begins.</summary>
    FailsToShow,

    /// <summary>On screen until the test ends it.</summary>
    Held,
}
