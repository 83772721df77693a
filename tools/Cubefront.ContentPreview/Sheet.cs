using Cubefront.Engine;

namespace Cubefront.ContentPreview;

/// <summary>A picture being laid out for a preview, top row first.</summary>
internal sealed class Sheet(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgba { get; } = new byte[width * height * 4];

    public void Set(int x, int y, Color32 c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int o = (y * Width + x) * 4;
        Rgba[o] = c.R;
        Rgba[o + 1] = c.G;
        Rgba[o + 2] = c.B;
        Rgba[o + 3] = 255;
    }

    public void Fill(Color32 c)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) Set(x, y, c);
    }

    /// <summary>Draws a texture scaled up, tiled, over a checkerboard so see-through texels show.</summary>
    public void DrawTexture(Texture2D texture, int left, int top, int scale, int tiles)
    {
        int w = texture.Width * scale, h = texture.Height * scale;
        for (int ty = 0; ty < tiles; ty++)
            for (int tx = 0; tx < tiles; tx++)
                for (int y = 0; y < h; y++)
                    for (int x = 0; x < w; x++)
                    {
                        // texture rows run bottom up; the sheet's rows top down
                        Color32 t = texture.GetPixel(x / scale, texture.Height - 1 - y / scale);
                        int px = left + tx * w + x, py = top + ty * h + y;
                        Color32 checker = ((px / 6 + py / 6) & 1) == 0 ? new Color32(255, 0, 255) : new Color32(40, 40, 40);
                        Set(px, py, t.A >= 128 ? t : checker);
                    }
    }
}
