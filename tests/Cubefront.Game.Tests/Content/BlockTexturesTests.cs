/*
 * Checks the generated block pictures for what the world atlas needs: one 16 by 16 texture per
 * AtlasSlot at that slot's index, alpha that is fully on or off, and pictures that are repeatable
 * and distinct. Pixels gives a slot's colours, Create its texture and CreateAll the whole array,
 * and the tests compare these or sample single texels. The last test takes the array through
 * TexturePacker and looks for each texel again in the atlas.
 */
using Cubefront.Engine;
using Cubefront.Game.Content;

namespace Cubefront.Game.Tests.Content;

public class BlockTexturesTests
{
    /// <summary>
    /// The slots whose pictures have holes. A slot missing here must be opaque in every texel, so a
    /// new see-through block has to be listed too.
    /// </summary>
    private static readonly HashSet<AtlasSlot> SeeThrough =
    [
        AtlasSlot.Leaves, AtlasSlot.Vines, AtlasSlot.Glass, AtlasSlot.Girder, AtlasSlot.GirderVertical, AtlasSlot.LeavesSnowSide,
    ];

    public static TheoryData<AtlasSlot> AllSlots() => new(Enum.GetValues<AtlasSlot>());

    [Fact]
    public void CreateAllGivesOneCrisp16By16TexturePerSlotInSlotOrder()
    {
        var textures = BlockTextures.CreateAll();

        Assert.Equal(40, textures.Length);
        Assert.Equal(40, Enum.GetValues<AtlasSlot>().Length);
        // The index is cast to the slot, so this pins the order as well: texture n must be the
        // picture of slot value n.
        for (int slot = 0; slot < textures.Length; slot++)
        {
            Assert.Equal((16, 16), (textures[slot].Width, textures[slot].Height));
            Assert.Equal(FilterMode.Point, textures[slot].FilterMode);
            Assert.Equal(BlockTextures.Pixels((AtlasSlot)slot), textures[slot].GetPixels32());
        }
    }

    [Theory]
    [MemberData(nameof(AllSlots))]
    public void OnlySeeThroughBlocksHaveCutOutTexelsAndThoseAreCleanlyCut(AtlasSlot slot)
    {
        var pixels = BlockTextures.Pixels(slot);
        int clear = pixels.Count(p => p.A < 128);

        if (SeeThrough.Contains(slot))
        {
            // Of the 256 texels at least one is clear and at least one is not, so the picture is
            // neither solid nor empty.
            Assert.InRange(clear, 1, 255);
            // alpha either on or off, so the shader's one-half cut-off never has to guess
            Assert.All(pixels, p => Assert.True(p.A is 0 or 255, $"alpha {p.A}"));
        }
        else
        {
            Assert.All(pixels, p => Assert.Equal(255, p.A));
        }
    }

    [Fact]
    public void GlassIsAnOpaqueFrameAroundAClearPane()
    {
        var glass = BlockTextures.Create(AtlasSlot.Glass);

        for (int i = 0; i < 16; i++)
        {
            Assert.Equal(255, glass.GetPixel(i, 0).A);
            Assert.Equal(255, glass.GetPixel(i, 15).A);
            Assert.Equal(255, glass.GetPixel(0, i).A);
            Assert.Equal(255, glass.GetPixel(15, i).A);
        }
        int clearInside = 0;
        for (int y = 1; y < 15; y++)
            for (int x = 1; x < 15; x++)
                if (glass.GetPixel(x, y).A == 0) clearInside++;
        // The frame encloses 14 * 14 = 196 texels. Integer division makes the limit 1764 / 10 =
        // 176, so at least 177 must be fully clear, which leaves up to 19 for marks on the pane.
        Assert.True(clearInside > 14 * 14 * 9 / 10, $"only {clearInside} clear texels inside the frame");
    }

    [Fact]
    public void PicturesAreTheSameOnEveryCall()
    {
        var first = BlockTextures.CreateAll();
        var second = BlockTextures.CreateAll();

        for (int slot = 0; slot < first.Length; slot++)
            Assert.Equal(first[slot].GetPixels32(), second[slot].GetPixels32());
    }

    [Fact]
    public void NoTwoSlotsShowTheSamePicture()
    {
        var pictures = Enum.GetValues<AtlasSlot>().Select(BlockTextures.Pixels).ToArray();

        // b starts after a, so each pair is compared once: 40 slots give 40 * 39 / 2 = 780
        // comparisons.
        for (int a = 0; a < pictures.Length; a++)
            for (int b = a + 1; b < pictures.Length; b++)
                Assert.False(pictures[a].SequenceEqual(pictures[b]), $"slots {a} and {b} are identical");
    }

    // The texture's row 0 is its bottom row, which the mesher maps to a side face's lower edge:
    // the cover of a side picture belongs in the top rows, the soil below.
    [Theory]
    [InlineData(AtlasSlot.GrassSide, "green")]
    [InlineData(AtlasSlot.JungleGrassSide, "green")]
    [InlineData(AtlasSlot.SnowSide, "white")]
    [InlineData(AtlasSlot.LeavesSnowSide, "white")]
    public void SidePicturesHaveTheirCoverOnTop(AtlasSlot slot, string cover)
    {
        var texture = BlockTextures.Create(slot);

        for (int x = 0; x < 16; x++)
        {
            Color32 top = texture.GetPixel(x, 15);
            // A green cover must beat both other channels in every column, while a white one needs
            // all three above 200.
            if (cover == "green") Assert.True(top.G > top.R && top.G > top.B, $"top texel {x} is {top}");
            else Assert.True(top.R > 200 && top.G > 200 && top.B > 200, $"top texel {x} is {top}");
        }
        // Snowy leaves have no soil beneath them, so the test for brown, red over green over blue,
        // is left out for that slot.
        if (slot != AtlasSlot.LeavesSnowSide)
        {
            Color32 bottom = texture.GetPixel(8, 0);
            Assert.True(bottom.R > bottom.G && bottom.G > bottom.B, $"bottom texel is {bottom}, not soil");
        }
    }

    [Theory]
    [InlineData(AtlasSlot.RoadLineVertical, true)]
    [InlineData(AtlasSlot.RoadLineHorizontal, false)]
    public void RoadLinesRunTheWholeWayAcrossTheRoad(AtlasSlot slot, bool alongV)
    {
        var line = BlockTextures.Create(slot);
        var road = BlockTextures.Create(AtlasSlot.Road);

        for (int i = 0; i < 16; i++)
        {
            // Samples the line at column or row 7 along its full length, since a gap at either end
            // would break the line between neighbouring blocks.
            Color32 paint = alongV ? line.GetPixel(7, i) : line.GetPixel(i, 7);
            Assert.True(paint.R > 180 && paint.G > 140 && paint.B < 100, $"line texel {i} is {paint}");
        }
        // away from the line it is the same asphalt as the plain road
        Assert.True(road.GetPixel(2, 2).R < 110 && line.GetPixel(2, 2).R < 110);
    }

    [Fact]
    public void ThePicturesPackUnscaledIntoTheWorldAtlasWithoutPadding()
    {
        using var log = Log.Capture();
        var textures = BlockTextures.CreateAll();

        // 40 tiles of 16 by 16 take 10,240 texels, far fewer than an atlas of up to 2048 a side
        // can hold, so nothing has to be shrunk.
        var (atlas, rects) = TexturePacker.Pack(textures, 0, 2048);

        Assert.Empty(log.Entries);
        for (int slot = 0; slot < textures.Length; slot++)
        {
            // The rects are fractions of the atlas and are scaled back to texels. Rounding
            // matters: a product of 15.9999 cut off to 15 would shift the comparison by a texel.
            int left = (int)MathF.Round(rects[slot].X * atlas.Width), bottom = (int)MathF.Round(rects[slot].Y * atlas.Height);
            Assert.Equal(16, (int)MathF.Round(rects[slot].Width * atlas.Width));
            for (int y = 0; y < 16; y++)
                for (int x = 0; x < 16; x++)
                    Assert.Equal(textures[slot].GetPixel(x, y), atlas.GetPixel(left + x, bottom + y));
        }
    }
}
