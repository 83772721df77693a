using Cubefront.Game.Scenes;
using static Cubefront.Desktop.Tests.ScreenshotChecks;

namespace Cubefront.Desktop.Tests;

/// <summary>
/// The middle of a 1280 × 720 game screenshot, clear of the head-up widgets and the gun, where
/// the world shows; and how a turn of the camera about the vertical moves what it shows.
/// </summary>
internal sealed class ViewRegion
{
    public const int Left = 220, Right = 1060, Top = 60, Bottom = 440;

    private const int Width = 1280, Height = 720;
    private const int ColourTolerance = 10;

    private readonly PixelRect excluded;

    /// <param name="excluded">A part of the region to leave out, such as the crosshair.</param>
    public ViewRegion(PixelRect excluded) => this.excluded = excluded;

    public bool Contains(int x, int y) => x >= Left && x < Right && y >= Top && y < Bottom && !excluded.Contains(x, y);

    /// <summary>
    /// The share of the region's pixels in <paramref name="after"/> that show what
    /// <paramref name="before"/> showed in their direction, had the camera turned right by
    /// <paramref name="yawDegrees"/> in between (the camera's pitch being level).
    /// </summary>
    public float Agreement(PngImage before, PngImage after, float yawDegrees)
    {
        float focal = Height / 2f / MathF.Tan(GameSceneBuilder.FieldOfView * 0.5f * MathF.PI / 180f);
        float yaw = yawDegrees * MathF.PI / 180f;
        float cos = MathF.Cos(yaw), sin = MathF.Sin(yaw);
        int samples = 0, agreeing = 0;
        for (int y = Top; y < Bottom; y += 3)
        for (int x = Left; x < Right; x += 3)
        {
            if (!Contains(x, y)) continue;
            float u = x + 0.5f - Width / 2f, v = Height / 2f - (y + 0.5f);
            // The pixel's direction in the earlier camera's frame.
            float dx = u * cos + focal * sin, dz = -u * sin + focal * cos;
            if (dz <= 0) continue;
            int sx = (int)MathF.Floor(Width / 2f + focal * dx / dz);
            int sy = (int)MathF.Floor(Height / 2f - focal * v / dz);
            if (!Contains(sx, sy)) continue;
            samples++;
            var expected = before[sx, sy];
            if (Near(after[x, y], new Engine.Color32(expected.R, expected.G, expected.B), ColourTolerance)) agreeing++;
        }
        return samples == 0 ? 0 : (float)agreeing / samples;
    }
}
