/*
 * Paints the 16 by 16 pictures of natural blocks: soil and its covers, stone and ores, sand,
 * cactus, leaves, vines, wood and snow. Row 0 is the top of a side picture. Paint calls one method
 * per slot on an empty canvas, and some methods build on others: SoilSide starts from DirtArt,
 * OreArt from StoneArt and SnowyLeavesArt from LeavesArt. The base must come first, since it
 * covers the canvas, and each layer takes its noise from a seed offset or number of its own to
 * keep the patterns apart.
 */
using Cubefront.Game.Content.Pixels;

namespace Cubefront.Game.Content;

internal static partial class BlockArt
{
    private static readonly Texel GrassGreen = Texel.Rgb(98, 160, 56);
    private static readonly Texel JungleGreen = Texel.Rgb(40, 128, 66);
    private static readonly Texel DirtBrown = Texel.Rgb(134, 96, 66);
    private static readonly Texel SnowWhite = Texel.Rgb(238, 243, 250);
    private static readonly Texel StoneGrey = Texel.Rgb(124, 124, 126);

    private static void DirtArt(PixelCanvas c, Texel dirt, int seed)
    {
        c.Speckle(dirt, 9, seed);
        c.Scatter(dirt.Shade(-30), 9, seed + 100);
        c.Scatter(dirt.Shade(22), 6, seed + 200);
        // a few two-texel pebbles so the dirt does not read as flat noise
        for (int i = 0; i < 4; i++)
        {
            // x stops at 14 because the darker half of the pebble lies at x + 1.
            int x = PixelNoise.Range(i, 0, seed + 300, 0, 14), y = PixelNoise.Range(i, 1, seed + 300, 1, 15);
            c[x, y] = Texel.Rgb(150, 140, 128);
            c[x + 1, y] = Texel.Rgb(112, 104, 96);
        }
    }

    /// <summary>Soil with a cover (grass, jungle grass, snow) over the top rows and ragged tongues below it.</summary>
    private static void SoilSide(PixelCanvas c, Texel cover, int band, int maxDrip, int seed)
    {
        // The grass side and the plain dirt slot both pass seed 2, so the soil under the grass is
        // the dirt block's own pattern.
        DirtArt(c, DirtBrown, seed);
        for (int x = 0; x < PixelCanvas.Size; x++)
        {
            // The band is the least depth of cover and must be at least 1, as the shadow goes to
            // row depth - 1. Band plus maxDrip must stay within 16; the largest in use is 4 + 6 =
            // 10.
            int depth = band + PixelNoise.Range(x, 0, seed + 7, 0, maxDrip);
            // neighbouring columns share some of their depth so the edge is ragged, not striped
            if (x > 0 && PixelNoise.Chance(x, 1, seed + 7, 40)) depth = Math.Max(band, depth - 2);
            for (int y = 0; y < depth; y++)
                c[x, y] = cover.Shade(PixelNoise.Range(x, y, seed + 9, -12, 12));
            // Darkens the lowest row of the cover so that its ragged edge stands out from the
            // soil.
            c[x, depth - 1] = cover.Shade(-26);
        }
    }

    private static void GrassTopArt(PixelCanvas c, Texel green, int seed)
    {
        c.Speckle(green, 12, seed);
        c.Scatter(green.Shade(-28), 12, seed + 1);
        c.Scatter(green.Shade(24), 8, seed + 2);
    }

    private static void StoneArt(PixelCanvas c, int seed)
    {
        c.Speckle(StoneGrey, 7, seed);
        // soft blotches: a coarse 4 × 4 tone under the fine speckle
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                c.Shade(x, y, PixelNoise.Range((x + 1) / 3, (y + 2) / 3, seed + 1, -10, 8));
        // Flecks come after the blotches, so they keep their own shade. The blotch cells measure
        // three texels, cut short at the left and top: x = 0 and 1 share a cell, then 2 to 4.
        c.Scatter(StoneGrey.Shade(-34), 5, seed + 2);
        c.Scatter(StoneGrey.Shade(22), 5, seed + 3);
    }

    /// <summary>Stone with clusters of a mineral: ore flecks or coal lumps.</summary>
    private static void OreArt(PixelCanvas c, Texel mineral, Texel shadow, int seed)
    {
        // The seed is that of the plain stone slot, so ore and stone blocks share one background;
        // the method's own seed only decides the optional texels of each cluster.
        StoneArt(c, 3);
        // A cluster reaches one texel right and down, so a spot may have no coordinate above 14.
        ReadOnlySpan<(int X, int Y)> spots = [(2, 2), (10, 1), (6, 6), (12, 8), (2, 11), (9, 12), (13, 14)];
        for (int i = 0; i < spots.Length; i++)
        {
            var (x, y) = spots[i];
            c[x, y] = mineral;
            c[x + 1, y] = mineral.Shade(18);
            c[x, y + 1] = shadow;
            if (PixelNoise.Chance(i, 0, seed, 60)) c[x + 1, y + 1] = mineral.Shade(-10);
            if (PixelNoise.Chance(i, 1, seed, 50) && x > 0) c[x - 1, y + 1] = mineral;
        }
    }

    private static void SandArt(PixelCanvas c)
    {
        var sand = Texel.Rgb(222, 208, 158);
        c.Speckle(sand, 6, 5);
        c.Scatter(sand.Shade(14), 10, 105);
        c.Scatter(sand.Shade(-22), 8, 205);
    }

    private static void CactusArt(PixelCanvas c)
    {
        var green = Texel.Rgb(86, 142, 50);
        c.Speckle(green, 5, 6);
        for (int y = 0; y < 16; y++)
        {
            c[0, y] = green.Shade(-40);
            c[15, y] = green.Shade(-40);
            // Each rib is a dark column with a light one to its right, which makes it look raised.
            foreach (int rib in (ReadOnlySpan<int>)[3, 7, 11])
            {
                c[rib, y] = green.Shade(-24);
                c[rib + 1, y] = green.Shade(20);
            }
        }
        // pale spines along the ribs, staggered
        foreach (int rib in (ReadOnlySpan<int>)[3, 7, 11])
            for (int y = (rib / 2) % 4; y < 16; y += 4)
                c[rib, y] = Texel.Rgb(230, 226, 180);
    }

    private static void LeavesArt(PixelCanvas c, Texel green, int seed)
    {
        // The gaps are cut last, as any layer painted after them could fill them again.
        c.Speckle(green, 14, seed);
        c.Scatter(green.Shade(-26), 16, seed + 1);
        c.Scatter(green.Shade(26), 10, seed + 2);
        // gaps between the leaves are see-through, in small clumps rather than lone holes
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                if (PixelNoise.Chance(x / 2, y / 2, seed + 3, 22) ? PixelNoise.Chance(x, y, seed + 4, 75) : PixelNoise.Chance(x, y, seed + 5, 7))
                    c[x, y] = Texel.Clear;
    }

    private static void VinesArt(PixelCanvas c)
    {
        c.Fill(Texel.Clear);
        var stem = Texel.Rgb(50, 112, 36);
        var leaf = Texel.Rgb(76, 146, 48);
        // Four texels apart, with a sway of at most 2 and leaves one texel to the side, so no
        // strand runs into the next: the first reaches column 3, its leaf 4, and the second starts
        // at 5.
        ReadOnlySpan<int> strands = [1, 5, 9, 13];
        for (int s = 0; s < strands.Length; s++)
        {
            int length = PixelNoise.Range(s, 0, 8, 9, 16);
            for (int y = 0; y < length; y++)
            {
                // y / 3 holds the stem straight for three rows before it may sway again.
                int x = strands[s] + PixelNoise.Range(s, y / 3, 8, 0, 2);
                c[x, y] = stem.Shade(PixelNoise.Range(x, y, 88, -10, 10));
                // The middle row of each straight run: the leaf's second texel, one row down,
                // still lies beside the same stem.
                if (y % 3 == 1)
                {
                    int side = PixelNoise.Chance(s, y, 8, 50) ? -1 : 1;
                    // A leaf to the right of the last strand can fall outside the canvas: 13 + 2 +
                    // 1 = 16.
                    if (c.Contains(x + side, y)) c[x + side, y] = leaf;
                    if (c.Contains(x + side, y + 1)) c[x + side, y + 1] = leaf.Shade(-18);
                }
            }
        }
    }

    private static void BarkArt(PixelCanvas c)
    {
        var bark = Texel.Rgb(104, 80, 50);
        for (int x = 0; x < 16; x++)
        {
            // One tone per column, so the bark is streaked along the trunk.
            int tone = PixelNoise.Range(x, 0, 9, -14, 12);
            for (int y = 0; y < 16; y++)
                c[x, y] = bark.Shade(tone + PixelNoise.Range(x, y, 9, -5, 5));
        }
        // dark crevices running along the trunk
        for (int i = 0; i < 7; i++)
        {
            int x = PixelNoise.Range(i, 0, 90, 0, 15), y0 = PixelNoise.Range(i, 1, 90, 0, 15);
            int length = PixelNoise.Range(i, 2, 90, 3, 7);
            // A crevice that runs off the bottom goes on at the top, so it continues across
            // stacked trunk blocks: from y0 = 14 with length 5 it covers rows 14, 15, 0, 1 and 2.
            for (int y = y0; y < y0 + length; y++)
                c[x, y % 16] = Texel.Rgb(66, 50, 30);
        }
    }

    private static void WoodTopArt(PixelCanvas c)
    {
        var light = Texel.Rgb(190, 154, 98);
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                // Offsets are doubled to measure from the middle, between texels 7 and 8, in whole
                // numbers; the halving in the next step undoes it. At (11, 7) they are 7 and -1,
                // the root is cut to 7 and the ring is 3, a dark one; at (9, 7) the ring is 1, a
                // light one.
                int dx = 2 * x - 15, dy = 2 * y - 15;
                int ring = (int)Math.Sqrt(dx * dx + dy * dy) / 2;
                Texel t = ring % 3 == 0 ? light.Shade(-30) : light.Shade(PixelNoise.Range(x, y, 10, -6, 6));
                c[x, y] = t;
            }
        // bark rim, as the top of a log shows it
        for (int i = 0; i < 16; i++)
        {
            c[i, 0] = c[i, 15] = c[0, i] = c[15, i] = Texel.Rgb(100, 78, 48).Shade(PixelNoise.Range(i, 0, 110, -8, 8));
        }
    }

    private static void SnowTopArt(PixelCanvas c)
    {
        c.Speckle(SnowWhite, 4, 31);
        c.Scatter(Texel.Rgb(212, 226, 242), 12, 131);
        c.Scatter(Texel.Rgb(255, 255, 255), 6, 231);
    }

    private static void SnowyLeavesArt(PixelCanvas c)
    {
        LeavesArt(c, Texel.Rgb(48, 98, 58), 39);
        for (int x = 0; x < 16; x++)
        {
            // The snow cap is 2 to 5 rows deep and also closes the gaps in the leaves there. The
            // loose snow below starts at row 5, just under the deepest cap.
            int depth = 2 + PixelNoise.Range(x, 0, 139, 0, 3);
            for (int y = 0; y < depth; y++)
                c[x, y] = SnowWhite.Shade(PixelNoise.Range(x, y, 139, -8, 6));
        }
        // snow caught on the leaves lower down
        for (int y = 5; y < 16; y++)
            for (int x = 0; x < 16; x++)
                if (c[x, y].A != 0 && PixelNoise.Chance(x, y, 239, 12)) c[x, y] = SnowWhite;
    }
}
