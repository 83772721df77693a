namespace Cubefront.Engine;

/// <summary>
/// The ad service, kept on this machine since there is no ad network here. It keeps the listener
/// contract of a real one: every answer comes on a later frame, on the main thread; initialisation
/// completes (or fails for a game id that is not a number), placements load once initialised, a
/// loaded placement can be shown once (then it must load again), and a show reports its start and
/// then its completion, skip or failure. What the player sees is its presenter's.
/// </summary>
public sealed partial class LocalAdService
{
    private readonly IAdPresenter presenter;
    private readonly Queue<Action> answers = new();
    private readonly HashSet<string> loaded = new(StringComparer.Ordinal);
    private readonly List<string> shows = new();
    private readonly List<string> loads = new();

    public LocalAdService(IAdPresenter presenter) => this.presenter = presenter;

    public IAdPresenter Presenter => presenter;

    public bool IsInitialized { get; private set; }

    public string? GameId { get; private set; }

    public bool TestMode { get; private set; }

    /// <summary>For tests and for play without a network: initialisation then fails as an unreachable service would.</summary>
    public bool Unreachable { get; set; }

    /// <summary>Placements whose loads fail with no advert to fill them.</summary>
    public ISet<string> UnfilledPlacements { get; } = new HashSet<string>(StringComparer.Ordinal);

    /// <summary>The advert on screen now, if any.</summary>
    public AdPresentation? Showing { get; private set; }

    /// <summary>Every placement asked to show, in order (whether or not it could).</summary>
    public IReadOnlyList<string> ShowRequests => shows;

    /// <summary>Every placement asked to load, in order.</summary>
    public IReadOnlyList<string> LoadRequests => loads;

    public bool IsLoaded(string placementId) => loaded.Contains(placementId);

    public void Initialize(string gameId, bool testMode, IAdInitializationListener listener)
    {
        GameId = gameId;
        TestMode = testMode;
        Later(() =>
        {
            if (gameId.Length == 0 || !gameId.All(char.IsAsciiDigit))
                listener.OnInitializationFailed(AdInitializationError.InvalidArgument, $"The game id \"{gameId}\" is not a number");
            else if (Unreachable)
                listener.OnInitializationFailed(AdInitializationError.Unreachable, "The ad service cannot be reached");
            else
            {
                IsInitialized = true;
                listener.OnInitializationComplete();
            }
        });
    }

    public void Load(string placementId, IAdLoadListener listener)
    {
        loads.Add(placementId);
        Later(() =>
        {
            if (!IsInitialized)
                listener.OnAdServiceFailedToLoad(placementId, AdLoadError.NotInitialized, $"Placement \"{placementId}\" cannot load: the ad service is not initialised");
            else if (string.IsNullOrEmpty(placementId))
                listener.OnAdServiceFailedToLoad(placementId, AdLoadError.InvalidArgument, "A placement needs an id");
            else if (UnfilledPlacements.Contains(placementId))
                listener.OnAdServiceFailedToLoad(placementId, AdLoadError.NoFill, $"No advert to fill placement \"{placementId}\"");
            else
            {
                loaded.Add(placementId);
                listener.OnAdServiceAdLoaded(placementId);
            }
        });
    }

    public void Show(string placementId, IAdShowListener listener)
    {
        shows.Add(placementId);
        Later(() =>
        {
            if (!IsInitialized)
                listener.OnAdServiceShowFailure(placementId, AdShowError.NotInitialized, "The ad service is not initialised");
            else if (Showing is not null)
                listener.OnAdServiceShowFailure(placementId, AdShowError.AlreadyShowing, "Another advert is being shown");
            else if (!loaded.Remove(placementId))
                listener.OnAdServiceShowFailure(placementId, AdShowError.NotReady, $"No advert is loaded for placement \"{placementId}\"");
            else
            {
                var show = new AdPresentation(this, placementId, listener);
                Showing = show;
                listener.OnAdServiceShowStart(placementId);
                presenter.Begin(show);
            }
        });
    }

    /// <summary>Delivers the answers that were due, then lets the presenter run; once a frame, on the main thread.</summary>
    public void Pump(float seconds)
    {
        // Answers given while answering wait for the next frame, as a real service's would.
        for (int count = answers.Count; count > 0; count--)
        {
            var answer = answers.Dequeue();
            try
            {
                answer();
            }
            catch (Exception e)
            {
                Log.Error($"Exception in an ad service listener: {e}");
            }
        }
        presenter.Update(seconds);
    }

    internal void Later(Action answer) => answers.Enqueue(answer);

    internal void EndShow(AdPresentation show)
    {
        if (Showing == show) Showing = null;
    }
}
