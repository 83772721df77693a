/*
 * Loads a picture file into managed memory so that tests can look at single pixels. Read decodes
 * it through raylib, turns it into four bytes a pixel, copies those bytes out and frees the native
 * image. The indexer then works on the copy, so an instance holds nothing that needs disposing.
 */
using Raylib_cs;

namespace Cubefront.Desktop.Tests;

/// <summary>
/// A screenshot's pixels, read with raylib's image loader (which needs no window). Pixels are
/// addressed from the top left, as the file stores them.
/// </summary>
public sealed class PngImage
{
    private readonly byte[] rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Rows follow one another at four bytes a pixel: in a picture 10 wide, x = 3, y = 2
            // starts at byte (2 * 10 + 3) * 4 = 92. Callers must keep x below Width, because x =
            // 10 on row 0 lands on the first pixel of row 1.
            int i = (y * Width + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    public static unsafe PngImage Read(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("No such picture", path);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        try
        {
            if (image.Data is null || image.Width <= 0 || image.Height <= 0)
                throw new InvalidDataException($"{path} is not a picture raylib can read");
            // The buffer size and the indexer both count on four bytes a pixel, whatever layout
            // the file was decoded to.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return new PngImage(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
