using Cubefront.Engine;

namespace Cubefront.Desktop.Tests;

/// <summary>Colour look-ups in a screenshot: 8-bit channels compared within a small tolerance.</summary>
internal static class ScreenshotChecks
{
    public const int Tolerance = 3;

    public static bool Near((byte R, byte G, byte B) pixel, Color32 expected, int tolerance = Tolerance) =>
        Math.Abs(pixel.R - expected.R) <= tolerance &&
        Math.Abs(pixel.G - expected.G) <= tolerance &&
        Math.Abs(pixel.B - expected.B) <= tolerance;

    /// <summary>The pixels (x, y from the top left) whose colour is near <paramref name="expected"/>.</summary>
    public static List<(int X, int Y)> PixelsNear(PngImage image, Color32 expected)
    {
        var found = new List<(int, int)>();
        for (int y = 0; y < image.Height; y++)
        for (int x = 0; x < image.Width; x++)
            if (Near(image[x, y], expected))
                found.Add((x, y));
        return found;
    }

    public static int DistinctColours(PngImage image)
    {
        var colours = new HashSet<int>();
        for (int y = 0; y < image.Height; y++)
        for (int x = 0; x < image.Width; x++)
        {
            var (r, g, b) = image[x, y];
            colours.Add(r << 16 | g << 8 | b);
        }
        return colours.Count;
    }
}
