using System.Text;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// A text split into lines, each as null-terminated UTF-8 for raylib, encoded again only when the
/// text changes, so drawing the same label every frame allocates nothing.
/// </summary>
internal sealed class EncodedText
{
    private readonly List<byte[]> lines = new();
    private string? source;

    public IReadOnlyList<byte[]> Lines => lines;

    /// <summary>The frame in which the text was last drawn; unused entries are dropped.</summary>
    public int LastUsedFrame { get; set; }

    public void Set(string text)
    {
        if (ReferenceEquals(text, source) || text == source) return;
        source = text;
        lines.Clear();
        foreach (var line in text.Split('\n'))
        {
            var trimmed = ToFontCharacters(line.TrimEnd('\r'));
            var bytes = new byte[Encoding.UTF8.GetByteCount(trimmed) + 1];
            Encoding.UTF8.GetBytes(trimmed, bytes);
            lines.Add(bytes);
        }
    }

    /// <summary>
    /// raylib's built-in font has printable ASCII only; typographic marks are spelled out in it
    /// so that "Loading…" does not show a question mark.
    /// </summary>
    internal static string ToFontCharacters(string text)
    {
        bool plain = true;
        foreach (char c in text)
            if (c > 126) { plain = false; break; }
        if (plain) return text;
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
