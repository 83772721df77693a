using Cubefront.Engine;

namespace Cubefront.Game.Content;

/// <summary>
/// Where each part of the soldier figure finds its faces in a 64 × 64 skin picture. Each part
/// has a strip of its six faces in the picture; rectangles are in picture pixels from the top
/// left, in the face order +x (the figure's right side), −x (left side), +y (top, front edge
/// up), −y (bottom), +z (front), −z (back).
/// </summary>
internal static class SoldierSkinLayout
{
    public const int Size = 64;

    public const int Right = 0, Left = 1, Top = 2, Bottom = 3, Front = 4, Back = 5;

    /// <summary>A pixel rectangle of the picture: left, top, width, height.</summary>
    public readonly record struct Area(int X, int Y, int Width, int Height);

    public static readonly Area[] Head = Strip(0, 8, 8, 8, 8, 8);

    /// <summary>The helmet's shell over the upper head: low side faces, a full crown.</summary>
    public static readonly Area[] Helmet = Strip(8, 8, 4, 8, 4, 8, 8);

    public static readonly Area[] Torso = Strip(16, 8, 12, 4, 12, 8, 4);

    public static readonly Area[] Arm = Strip(28, 4, 12, 4, 12, 4, 4);

    public static readonly Area[] Leg = Strip(40, 4, 12, 4, 12, 4, 4);

    /// <summary>Front, back, right and left side by side, then top and bottom.</summary>
    private static Area[] Strip(int y, int width, int height, int sideWidth, int sideHeight, int capWidth, int capHeight)
    {
        var front = new Area(0, y, width, height);
        var back = new Area(width, y, width, height);
        var right = new Area(2 * width, y, sideWidth, sideHeight);
        var left = new Area(2 * width + sideWidth, y, sideWidth, sideHeight);
        var top = new Area(2 * width + 2 * sideWidth, y, capWidth, capHeight);
        var bottom = new Area(2 * width + 2 * sideWidth + capWidth, y, capWidth, capHeight);
        return [right, left, top, bottom, front, back];
    }

    private static Area[] Strip(int y, int width, int height, int sideWidth, int capWidth, int capHeight) =>
        Strip(y, width, height, sideWidth, height, capWidth, capHeight);

    /// <summary>The faces' rectangles in texture coordinates (0-1, origin bottom left), as the meshes take them.</summary>
    public static Rect[] ToTexture(Area[] areas)
    {
        var rects = new Rect[areas.Length];
        for (int i = 0; i < areas.Length; i++)
        {
            var a = areas[i];
            rects[i] = new Rect((float)a.X / Size, 1f - (float)(a.Y + a.Height) / Size, (float)a.Width / Size, (float)a.Height / Size);
        }
        return rects;
    }
}
