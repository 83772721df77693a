namespace Cubefront.Engine;

/// <summary>
/// The services layer, kept on this machine since it has no online services to start. A start
/// completes a few frames later, on the main thread, or fails: for an environment name that is
/// empty or not a plain name, or when <see cref="Outcome"/> says the services cannot be reached.
/// </summary>
public sealed class LocalServicesLayer
{
    public const int AnswerFrames = 2;

    private readonly List<(TaskCompletionSource Start, string Environment, int FramesLeft)> pending = new();
    private readonly List<string> starts = new();

    public ServicesLayerOutcome Outcome { get; set; } = ServicesLayerOutcome.Completes;

    public bool IsInitialized { get; private set; }

    /// <summary>The environment names of every start, in order.</summary>
    public IReadOnlyList<string> Starts => starts;

    public Task InitializeAsync(ServicesInitializationOptions options)
    {
        var start = new TaskCompletionSource();
        starts.Add(options.EnvironmentName);
        pending.Add((start, options.EnvironmentName, AnswerFrames));
        return start.Task;
    }

    /// <summary>Answers the starts that are due; once a frame on the main thread, so their continuations run there.</summary>
    public void Pump()
    {
        if (Outcome == ServicesLayerOutcome.Held || pending.Count == 0) return;
        for (int i = 0; i < pending.Count; i++)
            pending[i] = pending[i] with { FramesLeft = pending[i].FramesLeft - 1 };
        var due = pending.FindAll(p => p.FramesLeft <= 0);
        pending.RemoveAll(p => p.FramesLeft <= 0);
        foreach (var (start, environment, _) in due)
        {
            if (!IsPlainName(environment))
                start.SetException(new ServicesInitializationException($"\"{environment}\" is not an environment name"));
            else if (Outcome == ServicesLayerOutcome.Unreachable)
                start.SetException(new ServicesInitializationException("The services cannot be reached"));
            else
            {
                IsInitialized = true;
                start.SetResult();
            }
        }
    }

    private static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
