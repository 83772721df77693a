namespace Cubefront.Game.Content.Pixels;

/// <summary>One RGBA texel of the procedural pictures; integer maths only so every machine paints the same bytes.</summary>
internal readonly record struct Texel(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Texel Clear = new(0, 0, 0, 0);

    public static Texel Rgb(int r, int g, int b) => new(Clamp(r), Clamp(g), Clamp(b));

    /// <summary>Brighter (positive) or darker (negative) by the same amount on every channel.</summary>
    public Texel Shade(int delta) => new(Clamp(R + delta), Clamp(G + delta), Clamp(B + delta), A);

    private static byte Clamp(int value) => (byte)Math.Clamp(value, 0, 255);
}
