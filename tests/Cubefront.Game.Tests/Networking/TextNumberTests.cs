/*
 * Fixes the number format of the network text, in both directions and independent of the machine's
 * language. Many cases run under a culture with a decimal comma, where code that used the current
 * culture would give itself away. Reading is strict: surrounding white space is allowed, but
 * separators, trailing text and values out of range are refused.
 */
using Cubefront.Game.Networking;

namespace Cubefront.Game.Tests.Networking;

public class TextNumberTests
{
    /// <summary>
    /// At most seven significant digits are kept, so 12345678 becomes 1.234568E+07. Exponents start
    /// below 0.0001 and at 10000000, have at least two digits and carry a sign. Negative zero loses
    /// its sign.
    /// </summary>
    [Theory]
    [InlineData(12f, "12")]
    [InlineData(0.25f, "0.25")]
    [InlineData(1.5f, "1.5")]
    [InlineData(-3.75f, "-3.75")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(-0.00001234f, "-1.234E-05")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(1234567f, "1234567")]
    [InlineData(10000000f, "1E+07")]
    [InlineData(1.2345678f, "1.234568")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1e20f, "1E+20")]
    [InlineData(-0f, "0")]
    public void RealsAreWrittenInTheFixedNotationWhateverTheLanguage(float value, string expected)
    {
        Assert.Equal(expected, DecimalCommaCulture.Run(() => TextNumber.Format(value)));
    }

    [Theory]
    [InlineData("12", 12f)]
    [InlineData("0.25", 0.25f)]
    [InlineData("1.5", 1.5f)]
    [InlineData("0.0001", 0.0001f)]
    [InlineData("1E-05", 0.00001f)]
    [InlineData("1.234568E+07", 12345680f)]
    [InlineData("-7", -7f)]
    [InlineData(" 1.5 ", 1.5f)]
    [InlineData("40\n", 40f)]
    public void RealsAreReadInTheFixedNotationWhateverTheLanguage(string text, float expected)
    {
        var (read, value) = DecimalCommaCulture.Run(() => (TextNumber.TryParse(text, out float v), v));
        Assert.True(read);
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// 1E+39 is well formed but beyond the largest float, about 3.4E+38, so it is refused like the
    /// written infinities. Null is refused without an exception.
    /// </summary>
    [Theory]
    [InlineData("1,5")]
    [InlineData("1.000.000")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("abc")]
    [InlineData("1.5;")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("1E+39")]
    [InlineData(null)]
    public void TextThatIsNotAFiniteRealIsRefused(string? text)
    {
        Assert.False(DecimalCommaCulture.Run(() => TextNumber.TryParse(text, out float _)));
    }

    [Theory]
    [InlineData(0.00001f)]
    [InlineData(-123.4567f)]
    [InlineData(98765.43f)]
    [InlineData(12345678f)]
    public void AWrittenRealReadsBackToSevenSignificantDigits(float value)
    {
        Assert.True(TextNumber.TryParse(TextNumber.Format(value), out float read));
        // The tolerance is a millionth of the value: 12345678 reads back as 12345680, off by 2
        // where about 12 is allowed.
        Assert.Equal(value, read, MathF.Abs(value) * 1e-6f);
    }

    [Theory]
    [InlineData(-42, "-42")]
    [InlineData(int.MinValue, "-2147483648")]
    [InlineData(7, "7")]
    public void IntsAreWrittenInPlainDecimal(int value, string expected)
    {
        Assert.Equal(expected, DecimalCommaCulture.Run(() => TextNumber.Format(value)));
    }

    /// <summary>
    /// 2147483648 is one more than an int holds and is refused, not wrapped. A refusal leaves the
    /// value at 0.
    /// </summary>
    [Theory]
    [InlineData(" -42 ", true, -42)]
    [InlineData("2147483647", true, int.MaxValue)]
    [InlineData("2147483648", false, 0)]
    [InlineData("4.5", false, 0)]
    [InlineData("5;", false, 0)]
    [InlineData("", false, 0)]
    public void IntsAreReadWithSpacesAllowedAndNothingElse(string text, bool expected, int expectedValue)
    {
        Assert.Equal(expected, TextNumber.TryParse(text, out int value));
        Assert.Equal(expectedValue, value);
    }

    [Theory]
    [InlineData("255", true, 255)]
    [InlineData(" 9 ", true, 9)]
    [InlineData("256", false, 0)]
    [InlineData("-1", false, 0)]
    public void BytesAreReadFrom0To255(string text, bool expected, byte expectedValue)
    {
        // The type of the out variable selects the byte overload; as an int, 256 would be
        // accepted.
        Assert.Equal(expected, TextNumber.TryParse(text, out byte value));
        Assert.Equal(expectedValue, value);
    }
}
