using System.Globalization;

namespace Cubefront.Game.Networking;

/// <summary>
/// The one notation for numbers in the game's text formats (message bodies, level
/// and spawn files): "." as the decimal point, no grouping, reals with at most seven
/// significant digits and trailing zeros dropped, exponent form (1E-05, 1.234568E+07)
/// for decimal exponents of -5 or less and 7 or more. It never depends on the
/// machine's language, so a German phone and the server agree.
/// </summary>
public static class TextNumber
{
    private static readonly CultureInfo invariant = CultureInfo.InvariantCulture;

    // "G7" is exactly the notation: seven significant digits, trailing zeros dropped,
    // and scientific form with a signed two-digit exponent outside -5 < exponent < 7.
    public static string Format(float value) =>
        value == 0f ? "0" : value.ToString("G7", invariant);

    public static string Format(int value) => value.ToString(invariant);

    /// <summary>Reads a real, allowing white space around it. Infinities and NaN are refused: no field may hold them.</summary>
    public static bool TryParse(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, invariant, out value) && float.IsFinite(value)
        || Fail(out value);

    public static bool TryParse(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, invariant, out value);

    public static bool TryParse(string? text, out byte value) =>
        byte.TryParse(text, NumberStyles.Integer, invariant, out value);

    private static bool Fail(out float value)
    {
        value = 0f;
        return false;
    }
}
