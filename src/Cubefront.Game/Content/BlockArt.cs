/*
 * Turns an atlas slot into its finished picture. Paint makes an empty canvas, runs the painter
 * that belongs to the slot and returns the canvas, which nothing here keeps. What sets slots of
 * one family apart is their arguments: colours, sizes and a seed. The seeds are fixed numbers, so
 * changing one redraws that picture's pattern, and where two slots share a seed their patterns are
 * meant to match.
 */
using Cubefront.Game.Content.Pixels;

namespace Cubefront.Game.Content;

/// <summary>Paints each atlas picture; the painters live in the partial files by family.</summary>
internal static partial class BlockArt
{
    /// <summary>
    /// Equals the number of cases in Paint; a new slot needs a case there and a higher count here.
    /// </summary>
    public const int SlotCount = 40;

    public static PixelCanvas Paint(AtlasSlot slot)
    {
        var c = new PixelCanvas();
        switch (slot)
        {
            // The numbers are the least depth of the cover, the most that may hang below it, and
            // the seed.
            case AtlasSlot.GrassSide: SoilSide(c, GrassGreen, 3, 3, 2); break;
            case AtlasSlot.GrassTop: GrassTopArt(c, GrassGreen, 11); break;
            case AtlasSlot.Dirt: DirtArt(c, DirtBrown, 2); break;
            case AtlasSlot.Stone: StoneArt(c, 3); break;
            // Mineral first, then the shadow texel under it.
            case AtlasSlot.IronOre: OreArt(c, Texel.Rgb(214, 170, 140), Texel.Rgb(160, 105, 80), 4); break;
            case AtlasSlot.Sand: SandArt(c); break;
            case AtlasSlot.Cactus: CactusArt(c); break;
            case AtlasSlot.Leaves: LeavesArt(c, Texel.Rgb(62, 128, 42), 7); break;
            case AtlasSlot.Vines: VinesArt(c); break;
            case AtlasSlot.WoodSide: BarkArt(c); break;
            case AtlasSlot.WoodTop: WoodTopArt(c); break;
            case AtlasSlot.JungleGrassTop: GrassTopArt(c, JungleGreen, 12); break;
            case AtlasSlot.JungleGrassSide: SoilSide(c, JungleGreen, 4, 6, 13); break;
            case AtlasSlot.BenchTop: BenchTopArt(c); break;
            case AtlasSlot.BenchSide: BenchSideArt(c); break;
            case AtlasSlot.FurnaceTop: FurnaceTopArt(c); break;
            case AtlasSlot.FurnaceSide: FurnaceSideArt(c); break;
            case AtlasSlot.Coal: OreArt(c, Texel.Rgb(38, 38, 40), Texel.Rgb(70, 70, 74), 17); break;
            case AtlasSlot.Glass: GlassArt(c); break;
            // The two sizes are course height and brick width: 4 and 8 give four courses of two
            // bricks.
            case AtlasSlot.RedBricks: Bricks(c, Texel.Rgb(156, 62, 46), Texel.Rgb(196, 186, 172), 4, 8, 19); break;
            // Courses of 8 and bricks of 16 give large blocks, two courses to a picture.
            case AtlasSlot.GreyBricks: Bricks(c, Texel.Rgb(128, 128, 130), Texel.Rgb(84, 84, 88), 8, 16, 20); break;
            case AtlasSlot.SandBricks: Bricks(c, Texel.Rgb(214, 194, 138), Texel.Rgb(166, 144, 98), 4, 16, 21); break;
            case AtlasSlot.Concrete: ConcreteArt(c); break;
            case AtlasSlot.Road: RoadArt(c, 23); break;
            // The line is two texels wide, in columns 7 and 8, so it sits in the middle and meets
            // the line of the next block. The jitter comes last to roughen the paint along with
            // the asphalt.
            case AtlasSlot.RoadLineVertical: RoadArt(c, 24); c.Rect(7, 0, 2, 16, RoadYellow); c.Jitter(7, 124); break;
            case AtlasSlot.RoadLineHorizontal: RoadArt(c, 25); c.Rect(0, 7, 16, 2, RoadYellow); c.Jitter(7, 125); break;
            case AtlasSlot.Pavement: PavementArt(c); break;
            case AtlasSlot.BlueBricks: Bricks(c, Texel.Rgb(58, 82, 162), Texel.Rgb(186, 188, 196), 4, 8, 27); break;
            case AtlasSlot.GreenBricks: Bricks(c, Texel.Rgb(60, 132, 72), Texel.Rgb(186, 192, 180), 4, 8, 28); break;
            case AtlasSlot.BrownBricks: Bricks(c, Texel.Rgb(122, 84, 54), Texel.Rgb(180, 168, 150), 4, 8, 29); break;
            case AtlasSlot.SnowSide: SoilSide(c, SnowWhite, 4, 3, 30); break;
            case AtlasSlot.SnowTop: SnowTopArt(c); break;
            case AtlasSlot.Plank: PlankArt(c, 32); break;
            case AtlasSlot.MetalWall: MetalWallArt(c); break;
            case AtlasSlot.Girder: GirderArt(c); break;
            case AtlasSlot.GirderVertical: GirderVerticalArt(c); break;
            case AtlasSlot.RedCarpet: CarpetArt(c, Texel.Rgb(168, 36, 42), Texel.Rgb(226, 180, 70), 36); break;
            case AtlasSlot.BlueCarpet: CarpetArt(c, Texel.Rgb(42, 62, 156), Texel.Rgb(214, 214, 226), 37); break;
            case AtlasSlot.GreenCarpet: CarpetArt(c, Texel.Rgb(40, 124, 58), Texel.Rgb(224, 206, 120), 38); break;
            case AtlasSlot.LeavesSnowSide: SnowyLeavesArt(c); break;
            // A slot without a painter fails here instead of coming back as an empty picture.
            default: throw new ArgumentOutOfRangeException(nameof(slot), slot, "no such atlas slot");
        }
        return c;
    }
}
