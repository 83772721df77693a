namespace Cubefront.Engine;

/// <summary>The headless host's adverts: each ends as <see cref="Outcome"/> says, on the virtual clock.</summary>
public sealed class ScriptedAdPresenter : IAdPresenter
{
    private float elapsed;

    public ScriptedAdOutcome Outcome { get; set; } = ScriptedAdOutcome.WatchedToEnd;

    /// <summary>Seconds of game time an advert stays on screen before it ends by itself.</summary>
    public float Seconds { get; set; } = 1f;

    public AdPresentation? Current { get; private set; }

    public int Presented { get; private set; }

    public void Begin(AdPresentation show)
    {
        Presented++;
        elapsed = 0;
        Current = show;
        if (Outcome == ScriptedAdOutcome.FailsToShow) show.Fail(AdShowError.Internal, "The advert could not be played");
    }

    public void Update(float seconds)
    {
        if (Current is not { IsOver: false } show || Outcome == ScriptedAdOutcome.Held) return;
        elapsed += seconds;
        if (elapsed < Seconds) return;
        show.Finish(Outcome == ScriptedAdOutcome.Skipped ? AdShowCompletionState.Skipped : AdShowCompletionState.Completed);
    }

    /// <summary>Ends the advert on screen now (a held one, say) as the test says.</summary>
    public void Finish(AdShowCompletionState state) => Current?.Finish(state);
}
