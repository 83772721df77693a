namespace Cubefront.Game.Networking.Protocol;

/// <summary>Text from the server made safe for one log line: a control character (a line break, say) shows as "?".</summary>
public static class PeerText
{
    public static string Printable(string text)
    {
        foreach (char c in text)
        {
            if (!char.IsControl(c)) continue;
            return string.Create(text.Length, text, static (line, source) =>
            {
                for (int i = 0; i < source.Length; i++)
                    line[i] = char.IsControl(source[i]) ? '?' : source[i];
            });
        }
        return text;
    }
}
