namespace Cubefront.Desktop.Tests;

/// <summary>A rectangle of screenshot pixels, from the top left as the PNG stores them.</summary>
public readonly record struct PixelRect(int Left, int Top, int Width, int Height)
{
    public int Right => Left + Width;

    public int Bottom => Top + Height;

    public int CentreX => Left + Width / 2;

    public int CentreY => Top + Height / 2;

    public bool Contains(int x, int y) => x >= Left && x < Right && y >= Top && y < Bottom;

    public PixelRect Grown(int by) => new(Left - by, Top - by, Width + 2 * by, Height + 2 * by);
}
