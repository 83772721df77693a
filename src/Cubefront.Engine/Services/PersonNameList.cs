using System.Globalization;

namespace Cubefront.Engine;

/// <summary>
/// Forenames and surnames by origin, read from the packed text "Names/PersonNames": lines of an
/// origin, a kind ("forenames" or "surnames"), a colon and names separated by spaces; "#" starts
/// a comment line. Names are kept in lower case; a line that fits no rule is logged and skipped.
/// </summary>
public sealed class PersonNameList
{
    public const string AssetPath = "Names/PersonNames";

    private readonly Dictionary<string, List<string>> forenames = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, List<string>> surnames = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<string> allForenames = new();
    private readonly List<string> allSurnames = new();

    public IEnumerable<string> Origins => forenames.Keys;

    public bool IsEmpty => allForenames.Count == 0;

    /// <summary>The forenames of the origin; every origin's together when it has none.</summary>
    public IReadOnlyList<string> Forenames(string origin) =>
        forenames.TryGetValue(origin, out var list) ? list : allForenames;

    /// <summary>The surnames of the origin; every origin's together when it has none.</summary>
    public IReadOnlyList<string> Surnames(string origin) =>
        surnames.TryGetValue(origin, out var list) ? list : allSurnames;

    public bool HasOrigin(string origin) => forenames.ContainsKey(origin);

    private readonly HashSet<string> warnedOrigins = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Logs, once per origin, that an origin without names was asked for (its names then come from every origin).</summary>
    internal void WarnOnce(string origin)
    {
        if (warnedOrigins.Add(origin))
            Log.Warning($"Person names: no names of origin \"{origin}\"; drawing from every origin");
    }

    /// <summary>The list in the engine's packed assets; empty (logged) when the asset is missing.</summary>
    public static PersonNameList Load()
    {
        string? text = Assets.LoadText(AssetPath);
        return text is null ? new PersonNameList() : Parse(text, AssetPath);
    }

    public static PersonNameList Parse(string text, string source)
    {
        var list = new PersonNameList();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (!list.TryAddLine(line))
                Log.Warning($"{source}, line {i + 1}: not \"Origin forenames: names\" or \"Origin surnames: names\"; skipped");
        }
        if (list.IsEmpty) Log.Error($"{source}: no forenames");
        return list;
    }

    private bool TryAddLine(string line)
    {
        int colon = line.IndexOf(':');
        if (colon < 0) return false;
        string[] head = line[..colon].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (head.Length != 2) return false;
        var (byOrigin, all) = head[1].ToLowerInvariant() switch
        {
            "forenames" => (forenames, allForenames),
            "surnames" => (surnames, allSurnames),
            _ => (null, null),
        };
        if (byOrigin is null || all is null) return false;
        string[] names = line[(colon + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0) return false;
        if (!byOrigin.TryGetValue(head[0], out var list))
        {
            list = new List<string>();
            byOrigin[head[0]] = list;
        }
        foreach (string name in names)
        {
            string lower = name.ToLower(CultureInfo.InvariantCulture);
            list.Add(lower);
            all.Add(lower);
        }
        return true;
    }
}
