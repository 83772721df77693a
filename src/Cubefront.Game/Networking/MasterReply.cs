using System.Text;
using Cubefront.Engine;

namespace Cubefront.Game.Networking;

/// <summary>
/// Reads what the master server sent: replies of the id byte <see cref="MasterPacketID.GetServers"/>
/// followed by ASCII server entries joined by "|", each "address;name;players;max players;map;game type",
/// a ";" after the last field allowed and further fields ignored.
/// </summary>
public static class MasterReply
{
    public const int FieldCount = 6;

    /// <summary>
    /// The replies in one receive. The id byte cannot occur in a reply's text, so a receive that
    /// holds two replies the master sent back to back is cut at each id byte; bytes before the
    /// first one are no reply (noise, or the end of a reply longer than one receive) and are
    /// skipped with a log line.
    /// </summary>
    public static List<string> SplitReplies(ReadOnlySpan<byte> received)
    {
        var replies = new List<string>();
        int start = received.IndexOf((byte)MasterPacketID.GetServers);
        if (start != 0 && received.Length > 0)
            Log.Warning($"Master server: {(start < 0 ? received.Length : start)} received bytes that are no server list ignored");
        while (start >= 0)
        {
            var rest = received[(start + 1)..];
            int next = rest.IndexOf((byte)MasterPacketID.GetServers);
            var body = next < 0 ? rest : rest[..next];
            replies.Add(Encoding.ASCII.GetString(body));
            start = next < 0 ? -1 : start + 1 + next;
        }
        return replies;
    }

    /// <summary>The entries of one reply's text; an empty text is one empty entry.</summary>
    public static string[] Entries(string text) => text.Split('|');

    /// <summary>
    /// Reads one entry. Entries with fewer than six fields or on a map the game does not have are
    /// skipped without a word (the master may list servers of other versions); a number that does
    /// not read skips the entry with a log line.
    /// </summary>
    public static bool TryReadEntry(string entry, out ServerEntry server)
    {
        server = default;
        string[] fields = entry.Split(';');
        if (fields.Length < FieldCount || !ServerList.IsMapLegit(fields[4])) return false;
        if (!Number(entry, fields[2], "players", out int players)
            || !Number(entry, fields[3], "maximum players", out int maxPlayers)
            || !Number(entry, fields[5], "game type", out int gameType))
            return false;
        server = new ServerEntry(fields[0], fields[1], players, maxPlayers, fields[4], gameType);
        return true;
    }

    private static bool Number(string entry, string field, string name, out int value)
    {
        if (TextNumber.TryParse(field, out value)) return true;
        Log.Warning($"Master server entry \"{Printable(entry)}\" skipped: the {name} \"{Printable(field)}\" is not a whole number");
        return false;
    }

    /// <summary>At most 80 characters, control characters shown as "?", for a log line.</summary>
    private static string Printable(string text)
    {
        var shown = new StringBuilder(Math.Min(text.Length, 80));
        foreach (char c in text.AsSpan(0, Math.Min(text.Length, 80)))
            shown.Append(char.IsControl(c) ? '?' : c);
        if (text.Length > 80) shown.Append('…');
        return shown.ToString();
    }
}
