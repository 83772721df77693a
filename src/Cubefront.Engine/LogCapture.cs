namespace Cubefront.Engine;

/// <summary>
/// Collects what is logged on the current logical flow (a test, say) until disposed.
/// Captures nest: every open capture of the flow sees each entry.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> entries = new();
    private readonly LogCapture? outer;

    internal LogCapture(LogCapture? outer) => this.outer = outer;

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (entries) return entries.ToArray(); }
    }

    public IEnumerable<string> Messages => Entries.Select(e => e.Message);

    public bool Contains(string fragment) => Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public bool Contains(LogLevel level, string fragment) =>
        Entries.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    internal void Add(LogEntry entry)
    {
        lock (entries) entries.Add(entry);
        outer?.Add(entry);
    }

    public void Dispose() => Log.EndCapture(this, outer);
}
