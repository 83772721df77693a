/*
 * Covers the text handed to the built-in font: typographic marks become plain characters, and each
 * line becomes a zero-terminated byte array. One EncodedText is set repeatedly, so the tests also
 * check that leftovers of an earlier text stay out of a later one and that repeated sets allocate
 * nothing.
 */
using System.Text;
using Cubefront.Engine.Desktop;

namespace Cubefront.Desktop.Tests;

public sealed class EncodedTextTests
{
    [Theory]
    [InlineData("Loading…", "Loading...")]
    [InlineData("30 / 180", "30 / 180")]
    [InlineData("Red – Blue", "Red - Blue")]
    [InlineData("“Hills”", "\"Hills\"")]
    public void TypographicMarksAreSpelledInTheBuiltInFont(string text, string drawn) =>
        Assert.Equal(drawn, EncodedText.ToFontCharacters(text));

    [Theory]
    [InlineData("", new[] { "" })]
    [InlineData("Wave: 1", new[] { "Wave: 1" })]
    [InlineData("Tap to pick up\nAK47", new[] { "Tap to pick up", "AK47" })]
    [InlineData("a\r\nb\n", new[] { "a", "b", "" })]
    [InlineData("Loading…\n“Hills”", new[] { "Loading...", "\"Hills\"" })]
    public void EachLineIsEncodedEndingInAZeroByte(string text, string[] lines)
    {
        var encoded = new EncodedText();
        // A longer text first, so the buffers of the one checked run on past its lines.
        encoded.Set("a long first text\nwith a second line\nand a third");
        encoded.Set(text);

        Assert.Equal(lines, Enumerable.Range(0, encoded.LineCount).Select(i => Decoded(encoded.Line(i))));
    }

    [Fact]
    public void ATextThatChangesAsPlayGoesOnIsEncodedWithoutAllocating()
    {
        var encoded = new EncodedText();
        string[] counts = Enumerable.Range(0, 40).Select(n => $"{n}\n{n * 7}/180").ToArray();
        // Sets lines at least as long as any measured below ("273/180" has seven characters, like
        // "100/180"), so the buffers need not grow during the measurement.
        encoded.Set("100\n100/180");

        int next = 0;
        var allocated = AllocationMeter.Measure(counts.Length, () => encoded.Set(counts[next++]));

        // Zero bytes prove nothing unless enough calls were measured, so that is checked first.
        Assert.True(allocated.EnoughMeasured, $"{allocated}");
        Assert.Equal(0, allocated.Bytes);
        Assert.Equal(["39", "273/180"], [Decoded(encoded.Line(0)), Decoded(encoded.Line(1))]);
    }

    /// <summary>
    /// Only the bytes before the first zero belong to the line; without a zero the index is -1 and
    /// GetString throws.
    /// </summary>
    private static string Decoded(byte[] line) => Encoding.UTF8.GetString(line, 0, Array.IndexOf(line, (byte)0));
}
