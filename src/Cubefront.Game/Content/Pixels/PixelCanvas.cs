using Cubefront.Engine;

namespace Cubefront.Game.Content.Pixels;

/// <summary>
/// A small RGBA picture painted in code, 16 × 16 (a block picture) unless given another size.
/// Row 0 is the top row, as the picture is drawn; the conversion to texels turns it bottom row
/// first, as textures hold them.
/// </summary>
internal sealed class PixelCanvas
{
    /// <summary>The side of a block picture.</summary>
    public const int Size = 16;

    private readonly Texel[] texels;

    public PixelCanvas(int width = Size, int height = Size)
    {
        Width = width;
        Height = height;
        texels = new Texel[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public Texel this[int x, int y]
    {
        get => texels[Index(x, y)];
        set => texels[Index(x, y)] = value;
    }

    public void Fill(Texel colour) => Array.Fill(texels, colour);

    public void Rect(int x, int y, int width, int height, Texel colour)
    {
        for (int j = y; j < y + height; j++)
            for (int i = x; i < x + width; i++)
                if (Contains(i, j)) this[i, j] = colour;
    }

    /// <summary>The base colour with a per-texel brightness jitter in [−spread, spread].</summary>
    public void Speckle(Texel colour, int spread, int seed)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                this[x, y] = colour.Shade(PixelNoise.Range(x, y, seed, -spread, spread));
    }

    /// <summary>Jitters the brightness of what is already painted, keeping transparency.</summary>
    public void Jitter(int spread, int seed)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (this[x, y].A != 0) this[x, y] = this[x, y].Shade(PixelNoise.Range(x, y, seed, -spread, spread));
    }

    /// <summary>Paints <paramref name="colour"/> on about <paramref name="percent"/> of the texels.</summary>
    public void Scatter(Texel colour, int percent, int seed)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (PixelNoise.Chance(x, y, seed, percent)) this[x, y] = colour;
    }

    public void Shade(int x, int y, int delta)
    {
        if (Contains(x, y) && this[x, y].A != 0) this[x, y] = this[x, y].Shade(delta);
    }

    /// <summary>Lighter top and left edges and a darker bottom and right edge, for a raised panel.</summary>
    public void Bevel(int x, int y, int width, int height, int amount)
    {
        for (int i = x; i < x + width; i++)
        {
            Shade(i, y, amount);
            Shade(i, y + height - 1, -amount);
        }
        for (int j = y + 1; j < y + height - 1; j++)
        {
            Shade(x, j, amount);
            Shade(x + width - 1, j, -amount);
        }
    }

    /// <summary>The picture as texture texels: bottom row first, as textures hold them.</summary>
    public Color32[] ToTexels()
    {
        var result = new Color32[Width * Height];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                Texel t = this[x, y];
                result[(Height - 1 - y) * Width + x] = new Color32(t.R, t.G, t.B, t.A);
            }
        return result;
    }

    public bool Contains(int x, int y) => (uint)x < Width && (uint)y < Height;

    private int Index(int x, int y) => y * Width + x;
}
