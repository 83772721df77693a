using Raylib_cs;

namespace Cubefront.ContentPreview;

/// <summary>Writes an 8-bit RGBA picture as a PNG file through raylib's image export (no window needed).</summary>
internal static class PngWriter
{
    /// <summary>Writes <paramref name="rgba"/> (top row first, 4 bytes a pixel) to <paramref name="path"/>.</summary>
    public static unsafe void Write(string path, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{width} × {height} pixels need {width * height * 4} bytes, not {rgba.Length}");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        fixed (byte* pixels = rgba)
        {
            // The picture stays ours: raylib only reads it, so it is never unloaded through raylib.
            var image = new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (!Raylib.ExportImage(image, path)) throw new IOException($"{path} could not be written");
        }
    }
}
