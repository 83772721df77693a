using System.Text;

namespace Cubefront.Engine;

/// <summary>A packed file: its bytes, and its text read as UTF-8.</summary>
public sealed class TextAsset
{
    private string? text;

    public TextAsset(string path, byte[] bytes)
    {
        Path = path;
        Bytes = bytes;
    }

    /// <summary>The path it was loaded by, without extension ("Maps/City_level").</summary>
    public string Path { get; }

    public byte[] Bytes { get; }

    public string Text => text ??= Decode(Bytes);

    private static string Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(span);
    }

    public override string ToString() => Path;
}
