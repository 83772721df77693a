namespace Cubefront.Engine;

/// <summary>
/// An RGBA picture in memory. Row 0 is the bottom row, so texel (x, y) sits at texture
/// coordinate ((x + 0.5) / width, (y + 0.5) / height). The backend uploads it again whenever
/// <see cref="Version"/> changes, which <see cref="Apply"/> does.
/// </summary>
public sealed class Texture2D
{
    private Color32[] pixels;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width} × {height}.");
        Width = width;
        Height = height;
        pixels = new Color32[width * height];
    }

    public Texture2D(int width, int height, Color32 fill) : this(width, height) => Array.Fill(pixels, fill);

    public string Name { get; set; } = "";

    public int Width { get; private set; }

    public int Height { get; private set; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;

    /// <summary>Anisotropic filtering level (0 or 1 is off); the backend rounds it to what the device offers.</summary>
    public int AnisoLevel { get; set; } = 1;

    /// <summary>Bumped by <see cref="Apply"/> and by resizing.</summary>
    public int Version { get; private set; }

    /// <summary>The texels, bottom row first; read by the backend when it uploads.</summary>
    public ReadOnlySpan<Color32> Pixels => pixels;

    internal Color32[] RawPixels => pixels;

    public Color32 GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        return pixels[y * Width + x];
    }

    /// <summary>Sets one texel; outside the picture it does nothing.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        pixels[y * Width + x] = color;
    }

    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    /// <summary>Replaces every texel; the data must hold exactly width × height texels, bottom row first.</summary>
    public void SetPixels(ReadOnlySpan<Color32> data)
    {
        if (data.Length != pixels.Length)
            throw new ArgumentException($"Texture {Width} × {Height} needs {pixels.Length} texels, got {data.Length}.", nameof(data));
        data.CopyTo(pixels);
    }

    /// <summary>Writes a block of texels; parts outside the picture are left out.</summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<Color32> data)
    {
        if (data.Length < blockWidth * blockHeight)
            throw new ArgumentException($"A {blockWidth} × {blockHeight} block needs {blockWidth * blockHeight} texels, got {data.Length}.", nameof(data));
        for (int row = 0; row < blockHeight; row++)
        {
            int ty = y + row;
            if ((uint)ty >= (uint)Height) continue;
            for (int col = 0; col < blockWidth; col++)
            {
                int tx = x + col;
                if ((uint)tx >= (uint)Width) continue;
                pixels[ty * Width + tx] = data[row * blockWidth + col];
            }
        }
    }

    public void Fill(Color32 color) => Array.Fill(pixels, color);

    /// <summary>Makes the texture blank at a new size.</summary>
    public void Reinitialize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width} × {height}.");
        Width = width;
        Height = height;
        pixels = new Color32[width * height];
        Version++;
    }

    /// <summary>Marks the texels as changed so the backend uploads them again.</summary>
    public void Apply() => Version++;

    /// <summary>
    /// Packs <paramref name="textures"/> into this texture, which takes the atlas's size and texels;
    /// returns one rectangle per texture in 0-1 texture coordinates, in the same order.
    /// </summary>
    public Rect[] PackTextures(IReadOnlyList<Texture2D> textures, int padding, int maxSize)
    {
        var packed = TexturePacker.Pack(textures, padding, maxSize);
        Width = packed.Atlas.Width;
        Height = packed.Atlas.Height;
        pixels = packed.Atlas.pixels;
        Version++;
        return packed.Rects;
    }

    public override string ToString() => $"Texture2D \"{Name}\" {Width} × {Height}";
}
