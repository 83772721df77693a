/*
 * Paints the 16 by 16 pictures of made blocks: masonry, road, planks, metal, glass, carpet, the
 * bench and the furnace. Paint picks the method for a slot and hands it a new canvas; the methods
 * keep no state and return nothing, they only write texels. They work in layers, base first and
 * detail last, and a later write replaces or tints an earlier one, so the order of calls is part
 * of the picture. PlankArt and Cobble cover the whole canvas, so they must run first where the
 * bench and furnace sides build on them.
 */
using Cubefront.Game.Content.Pixels;

namespace Cubefront.Game.Content;

internal static partial class BlockArt
{
    private static readonly Texel RoadYellow = Texel.Rgb(232, 192, 44);
    private static readonly Texel PlankBrown = Texel.Rgb(178, 138, 84);
    private static readonly Texel Steel = Texel.Rgb(196, 72, 42);

    /// <summary>Brick courses with mortar; every other course is offset by half a brick.</summary>
    private static void Bricks(PixelCanvas c, Texel brick, Texel mortar, int courseHeight, int brickWidth, int seed)
    {
        for (int y = 0; y < 16; y++)
        {
            int course = y / courseHeight;
            // With courses of 4 and bricks of 8, odd courses shift by 4: their upright joints fall
            // at x = 3 and 11, those of even courses at 7 and 15. The joints carry on evenly into
            // the next block because 16 is a multiple of the brick width and holds an even number
            // of courses; keep to that when choosing sizes.
            int offset = course % 2 * (brickWidth / 2);
            for (int x = 0; x < 16; x++)
            {
                int along = x + offset;
                bool isMortar = y % courseHeight == courseHeight - 1 || along % brickWidth == brickWidth - 1;
                if (isMortar)
                {
                    c[x, y] = mortar.Shade(PixelNoise.Range(x, y, seed, -6, 6));
                    continue;
                }
                // Keyed by brick and course instead of by texel, so a whole brick gets one tone;
                // the per-texel noise with seed + 2 adds the grain.
                int tone = PixelNoise.Range(along / brickWidth, course, seed + 1, -14, 12);
                int edge = y % courseHeight == 0 ? 12 : 0;
                c[x, y] = brick.Shade(tone + edge + PixelNoise.Range(x, y, seed + 2, -6, 6));
            }
        }
    }

    private static void ConcreteArt(PixelCanvas c)
    {
        var grey = Texel.Rgb(168, 168, 162);
        c.Speckle(grey, 4, 22);
        c.Scatter(grey.Shade(-16), 6, 122);
        c.Bevel(0, 0, 16, 16, 10);
    }

    private static void RoadArt(PixelCanvas c, int seed)
    {
        var asphalt = Texel.Rgb(58, 58, 62);
        c.Speckle(asphalt, 6, seed);
        // Light and dark grit take seeds of their own, so that they are not drawn from the same
        // noise as each other or the base.
        c.Scatter(asphalt.Shade(30), 8, seed + 100);
        c.Scatter(asphalt.Shade(-14), 8, seed + 200);
    }

    private static void PavementArt(PixelCanvas c)
    {
        var slab = Texel.Rgb(178, 174, 166);
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                // Dividing by 8 gives one tone to each of the four slabs.
                int tone = PixelNoise.Range(x / 8, y / 8, 26, -10, 8);
                c[x, y] = slab.Shade(tone + PixelNoise.Range(x, y, 26, -5, 5));
            }
        for (int j = 0; j < 16; j += 8)
            for (int i = 0; i < 16; i += 8)
                c.Bevel(i, j, 8, 8, 14);
        // Joints go on after the bevels and replace the last row and column of each slab, leaving
        // 7 by 7 texels of it in view.
        for (int i = 0; i < 16; i++)
        {
            c[i, 7] = c[i, 15] = Texel.Rgb(118, 114, 108);
            c[7, i] = c[15, i] = Texel.Rgb(118, 114, 108);
        }
    }

    /// <summary>Horizontal boards with grain and one butt joint per board.</summary>
    private static void PlankArt(PixelCanvas c, int seed)
    {
        for (int y = 0; y < 16; y++)
        {
            int board = y / 4;
            int tone = PixelNoise.Range(board, 0, seed, -14, 10);
            // Tone and joint are worked out again in each row, but from the board number, so the
            // four rows of a board agree on both.
            int joint = PixelNoise.Range(board, 1, seed, 2, 13);
            for (int x = 0; x < 16; x++)
            {
                Texel t = PlankBrown.Shade(tone + PixelNoise.Range(x, y, seed + 1, -4, 4));
                // x / 3 makes the darker grain run in streaks up to three texels long within a
                // row.
                if (PixelNoise.Chance(x / 3, y, seed + 2, 30)) t = t.Shade(-16);
                // The order decides who wins: the seam under a board hides the joint, and both
                // start again from the plain plank colour, dropping the grain. Only the lightened
                // top row keeps it.
                if (y % 4 == 3) t = PlankBrown.Shade(-62);
                else if (x == joint) t = PlankBrown.Shade(-50);
                else if (y % 4 == 0) t = t.Shade(12);
                c[x, y] = t;
            }
        }
    }

    private static void BenchTopArt(PixelCanvas c)
    {
        PlankArt(c, 13);
        var frame = Texel.Rgb(96, 66, 36);
        for (int i = 0; i < 16; i++)
        {
            c[i, 0] = c[i, 15] = c[0, i] = c[15, i] = frame;
            // Lines at 5 and 10 inside the border leave nine fields of 4 by 4 planks.
            c[i, 5] = c[i, 10] = c[5, i] = c[10, i] = frame.Shade(22);
        }
    }

    private static void BenchSideArt(PixelCanvas c)
    {
        PlankArt(c, 14);
        var rim = Texel.Rgb(96, 66, 36);
        c.Rect(0, 0, 16, 3, rim);
        // Roughens the planks and rim only; the shadow under the rim and the tools come later and
        // keep their exact colours.
        c.Jitter(6, 114);
        c.Rect(0, 3, 16, 1, rim.Shade(-24));
        // a saw on the left and a hammer on the right, hung on the side
        var blade = Texel.Rgb(182, 186, 192);
        var handle = Texel.Rgb(88, 56, 30);
        // The blade widens downwards from one texel at y = 6 to four at y = 13, where x runs from
        // 2 to 5.
        for (int y = 6; y < 14; y++)
            for (int x = 2; x <= 2 + (y - 6) / 2; x++)
                c[x, y] = (x + y) % 2 == 0 ? blade : blade.Shade(-30);
        c.Rect(2, 5, 2, 1, handle);
        c.Rect(12, 6, 1, 8, handle);
        // Drawn after the handle, whose top texel at (12, 6) it covers.
        c.Rect(10, 5, 5, 2, Texel.Rgb(110, 112, 118));
        c[10, 5] = Texel.Rgb(150, 152, 158);
    }

    /// <summary>Rough stones in courses of uneven widths, each with a highlight and shadow.</summary>
    private static void Cobble(PixelCanvas c, Texel stone, int seed)
    {
        var mortar = stone.Shade(-48);
        c.Fill(mortar);
        for (int row = 0; row < 4; row++)
        {
            // Starting up to three texels left of the canvas cuts the first stone differently in
            // each row, so the upright gaps do not line up. Rect and Bevel are therefore given
            // areas that reach past the edges.
            int x = -PixelNoise.Range(row, 0, seed, 0, 3);
            int n = 0;
            while (x < 16)
            {
                // Counting starts at 1 because draw 0 of the row set its start. The width includes
                // one column of mortar, and being at least 4 it also makes the loop end.
                int width = PixelNoise.Range(row, ++n, seed, 4, 6);
                int tone = PixelNoise.Range(row, n, seed + 1, -12, 12);
                c.Rect(x, row * 4, width - 1, 3, stone.Shade(tone));
                c.Bevel(x, row * 4, width - 1, 3, 12);
                x += width;
            }
        }
        c.Jitter(4, seed + 2);
    }

    private static void FurnaceTopArt(PixelCanvas c)
    {
        var grey = Texel.Rgb(132, 132, 134);
        c.Speckle(grey, 5, 15);
        c.Bevel(0, 0, 16, 16, 18);
        // The inner bevels are negative, opposite to the outer one, to set the plate and the
        // opening apart from the raised rim.
        c.Bevel(1, 1, 14, 14, -10);
        c.Rect(5, 5, 6, 6, grey.Shade(-36));
        c.Bevel(5, 5, 6, 6, -14);
    }

    private static void FurnaceSideArt(PixelCanvas c)
    {
        Cobble(c, Texel.Rgb(128, 128, 130), 16);
        // the fire mouth, with a lintel, embers and flames
        c.Rect(3, 6, 10, 1, Texel.Rgb(160, 160, 162));
        c.Rect(4, 7, 8, 7, Texel.Rgb(26, 24, 24));
        for (int x = 4; x < 12; x++)
        {
            // Flame height in texels, counted up from the floor of the mouth at y = 13: a height
            // of 3 fills rows 13, 12 and 11, the lowest in yellow.
            int flame = PixelNoise.Range(x, 0, 116, 1, 4);
            for (int y = 13; y > 13 - flame; y--)
                c[x, y] = y == 13 ? Texel.Rgb(250, 210, 70) : Texel.Rgb(232, 118, 30).Shade(PixelNoise.Range(x, y, 116, -20, 10));
        }
        c.Rect(3, 14, 10, 1, Texel.Rgb(96, 96, 98));
    }

    private static void GlassArt(PixelCanvas c)
    {
        c.Fill(Texel.Clear);
        var frame = Texel.Rgb(206, 228, 238);
        for (int i = 0; i < 16; i++)
        {
            // Light on the top and left, dark on the bottom and right. The corners (15, 0) and (0,
            // 15) end up light, as the pass with i = 15 writes them last.
            c[i, 0] = c[0, i] = frame;
            c[i, 15] = c[15, i] = frame.Shade(-40);
        }
        // glints across the pane
        ReadOnlySpan<(int X, int Y)> glints = [(3, 5), (4, 4), (5, 3), (10, 12), (11, 11)];
        foreach (var (x, y) in glints) c[x, y] = Texel.Rgb(240, 250, 255);
    }

    private static void MetalWallArt(PixelCanvas c)
    {
        var metal = Texel.Rgb(142, 150, 158);
        for (int y = 0; y < 16; y++)
        {
            // One tone per row gives the horizontal brushed look.
            int brushed = PixelNoise.Range(0, y, 33, -6, 6);
            for (int x = 0; x < 16; x++)
                c[x, y] = metal.Shade(brushed + PixelNoise.Range(x, y, 33, -3, 3));
        }
        c.Bevel(0, 0, 16, 8, 22);
        c.Bevel(0, 8, 16, 8, 22);
        // Each rivet is 2 by 2 texels, light at the upper left and dark at the lower right. Rows 2
        // and 10 are the same place in the two 8-row panels.
        foreach (int y in (ReadOnlySpan<int>)[2, 10])
            foreach (int x in (ReadOnlySpan<int>)[2, 12])
            {
                c[x, y] = Texel.Rgb(214, 220, 226);
                c[x + 1, y + 1] = Texel.Rgb(86, 92, 100);
                c[x + 1, y] = c[x, y + 1] = metal.Shade(14);
            }
    }

    /// <summary>A steel lattice: a frame with crossed braces, open in between.</summary>
    private static void GirderArt(PixelCanvas c)
    {
        c.Fill(Texel.Clear);
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                bool frame = x < 2 || x > 13 || y < 2 || y > 13;
                // Two diagonals, each three texels wide in a row. At y = 9, x = 5 belongs to the
                // second (15 - 9 = 6, one away), while at y = 8 the same column stays open.
                bool brace = Math.Abs(x - y) <= 1 || Math.Abs(x - (15 - y)) <= 1;
                if (frame || brace) c[x, y] = Steel.Shade(PixelNoise.Range(x, y, 34, -8, 8));
            }
        for (int i = 0; i < 16; i++)
        {
            // The outermost texels all belong to the frame, so this shading touches no open part
            // of the lattice.
            c.Shade(i, 0, 26);
            c.Shade(0, i, 26);
            c.Shade(i, 15, -34);
            c.Shade(15, i, -34);
        }
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(1, 1), (14, 1), (1, 14), (14, 14)])
            c[x, y] = Steel.Shade(-60);
    }

    /// <summary>An upright steel column: two rails joined by a zig-zag web.</summary>
    private static void GirderVerticalArt(PixelCanvas c)
    {
        c.Fill(Texel.Clear);
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                c[x, y] = Steel.Shade(x == 0 ? 24 : 0);
                c[15 - x, y] = Steel.Shade(x == 0 ? -34 : -8);
            }
            // the web runs from rail to rail and back once per block, so stacked columns join up
            int web = y < 8 ? 3 + y * 10 / 8 : 3 + (15 - y) * 10 / 8;
            // At y = 0 the web starts at column 3, beside the left rail; at y = 7 it starts at 3 +
            // 70 / 8 = 11 and fills 11 and 12, touching the right rail at 13.
            for (int x = web; x < web + 2 && x < 13; x++) c[x, y] = Steel.Shade(-12);
        }
        c.Jitter(6, 35);
        for (int y = 3; y < 16; y += 6)
        {
            c[1, y] = Steel.Shade(-60);
            c[14, y] = Steel.Shade(-60);
        }
    }

    /// <summary>Basket weave in the carpet colour with a trim a texel in from the edge.</summary>
    private static void CarpetArt(PixelCanvas c, Texel wool, Texel trim, int seed)
    {
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                // 4 × 4 patches of threads, crosswise and lengthwise in turn, lined up inside the trim
                bool across = ((x + 2) / 4 + (y + 2) / 4) % 2 == 0;
                // Threads alternate by row in a crosswise patch and by column in a lengthwise one.
                // The shift of 2 puts three whole patches into columns 2 to 13.
                int thread = across ? (y % 2 == 0 ? 14 : -10) : (x % 2 == 0 ? 14 : -10);
                c[x, y] = wool.Shade(thread + PixelNoise.Range(x, y, seed, -4, 4));
            }
        for (int i = 1; i < 15; i++)
            c[i, 1] = c[i, 14] = c[1, i] = c[14, i] = trim.Shade(PixelNoise.Range(i, 0, seed, -10, 6));
        for (int i = 0; i < 16; i++)
            c[i, 0] = c[i, 15] = c[0, i] = c[15, i] = wool.Shade(-30);
    }
}
