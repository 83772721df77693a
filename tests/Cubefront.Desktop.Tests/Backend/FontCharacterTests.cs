/*
 * Checks that an ellipsis, en dash and curly quotes become ASCII, where one mark may grow to
 * several characters.
 */
using Cubefront.Engine.Desktop;

namespace Cubefront.Desktop.Tests;

public sealed class FontCharacterTests
{
    [Theory]
    [InlineData("Loading…", "Loading...")]
    [InlineData("30 / 180", "30 / 180")]
    [InlineData("Red – Blue", "Red - Blue")]
    [InlineData("“Hills”", "\"Hills\"")]
    public void TypographicMarksAreSpelledInTheBuiltInFont(string text, string drawn) =>
        Assert.Equal(drawn, EncodedText.ToFontCharacters(text));
}
