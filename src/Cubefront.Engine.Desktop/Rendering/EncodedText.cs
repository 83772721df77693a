using System.Text;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// A text split into lines, each as null-terminated UTF-8 for raylib, encoded again only when the
/// text changes, into buffers kept from the last time: drawing a label allocates nothing, and
/// neither does a label whose text changes as play goes on (a count that rises every few seconds).
/// </summary>
internal sealed class EncodedText
{
    private readonly List<byte[]> buffers = new();
    private int lineCount;
    private string? source;

    public int LineCount => lineCount;

    /// <summary>Line <paramref name="index"/>, ended by a zero byte (the buffer may run on past it).</summary>
    public byte[] Line(int index) => buffers[index];

    /// <summary>The frame in which the text was last drawn; unused entries are dropped.</summary>
    public int LastUsedFrame { get; set; }

    public void Set(string text)
    {
        if (ReferenceEquals(text, source) || text == source) return;
        source = text;
        lineCount = 0;
        ReadOnlySpan<char> rest = text;
        while (true)
        {
            int end = rest.IndexOf('\n');
            Add((end < 0 ? rest : rest[..end]).TrimEnd('\r'));
            if (end < 0) break;
            rest = rest[(end + 1)..];
        }
    }

    private void Add(ReadOnlySpan<char> line)
    {
        // Typographic marks are rare: those lines go through a string of their own.
        if (!IsPlain(line)) line = ToFontCharacters(line.ToString());
        int size = Encoding.UTF8.GetByteCount(line) + 1;
        if (lineCount == buffers.Count) buffers.Add(new byte[Math.Max(size, 16)]);
        if (buffers[lineCount].Length < size) buffers[lineCount] = new byte[size * 2];
        var buffer = buffers[lineCount];
        int written = Encoding.UTF8.GetBytes(line, buffer);
        buffer[written] = 0;
        lineCount++;
    }

    private static bool IsPlain(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            if (c > 126) return false;
        return true;
    }

    /// <summary>
    /// raylib's built-in font has printable ASCII only; typographic marks are spelled out in it
    /// so that "Loading…" does not show a question mark.
    /// </summary>
    internal static string ToFontCharacters(string text)
    {
        if (IsPlain(text)) return text;
        var builder = new StringBuilder(text.Length + 4);
        foreach (char c in text)
        {
            builder.Append(c switch
            {
                '…' => "...",
                '–' or '—' or '−' => "-",
                '‘' or '’' => "'",
                '“' or '”' => "\"",
                '×' => "x",
                '•' or '·' => "*",
                '\u00a0' => " ",
                _ => c.ToString(),
            });
        }
        return builder.ToString();
    }
}
