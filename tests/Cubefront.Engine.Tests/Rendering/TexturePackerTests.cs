/*
 * Packs solid-coloured squares and checks the atlas from outside: rectangles stay within it, do
 * not overlap and hold their own texture's colour. One test lets the packer make the atlas, the
 * other packs into an existing texture. Rectangles are fractions of the atlas size, so they are
 * turned into texels before pixels are read.
 */
using Cubefront.Engine;

namespace Cubefront.Engine.Tests.Rendering;

public class TexturePackerTests
{
    /// <summary>
    /// The index sets the colour, so a mixed-up rectangle shows: index 3 gives (111, 17, 4). Blue
    /// is index + 1, which alone keeps the colours of up to 255 textures apart.
    /// </summary>
    private static Texture2D Solid(int width, int height, int index) =>
        new(width, height, new Color32((byte)(index * 37 % 256), (byte)(index * 91 % 256), (byte)(index + 1), 255));

    public static TheoryData<int[], int, int> Layouts => new()
    {
        // 40 block textures into a 2048 atlas with no padding, as the world packs them.
        { Enumerable.Repeat(16, 40).ToArray(), 0, 2048 },
        // Mixed sizes (width = height = value) with padding.
        { new[] { 64, 16, 32, 8, 48, 16, 100, 3, 1, 64 }, 2, 1024 },
        // Too big for the maximum: everything is scaled down until it fits.
        { new[] { 64, 64, 64, 64, 64 }, 1, 64 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void RectanglesCoverEveryTextureWithoutOverlapping(int[] sides, int padding, int maxSize)
    {
        var textures = sides.Select((side, i) => Solid(side, side, i)).ToArray();

        var (atlas, rects) = TexturePacker.Pack(textures, padding, maxSize);

        Assert.Equal(textures.Length, rects.Length);
        Assert.InRange(atlas.Width, 1, maxSize);
        Assert.InRange(atlas.Height, 1, maxSize);
        for (int i = 0; i < rects.Length; i++)
        {
            var r = rects[i];
            Assert.True(r.XMin >= 0 && r.YMin >= 0 && r.XMax <= 1.0001f && r.YMax <= 1.0001f, $"rect {i} {r} leaves the atlas");
            Assert.True(r.Width > 0 && r.Height > 0);
            for (int j = i + 1; j < rects.Length; j++)
                Assert.False(r.Overlaps(rects[j]), $"rects {i} {r} and {j} {rects[j]} overlap");
            // Every texel inside the rectangle is the texture's own colour.
            int x0 = (int)MathF.Round(r.XMin * atlas.Width), y0 = (int)MathF.Round(r.YMin * atlas.Height);
            // The far edge is exclusive, hence the - 1: a 16-texel square at 0 ends at 16 and its
            // last texel is 15.
            int x1 = (int)MathF.Round(r.XMax * atlas.Width) - 1, y1 = (int)MathF.Round(r.YMax * atlas.Height) - 1;
            var expected = textures[i].GetPixel(0, 0);
            foreach (var (x, y) in new[] { (x0, y0), (x1, y1), (x0, y1), (x1, y0) })
                Assert.Equal(expected, atlas.GetPixel(x, y));
        }
    }

    [Fact]
    public void PackingIntoATextureKeepsFullSizeWhenItFits()
    {
        var textures = Enumerable.Range(0, 40).Select(i => Solid(16, 16, i)).ToArray();
        var atlas = new Texture2D(2048, 2048) { AnisoLevel = 9 };
        int version = atlas.Version;

        var rects = atlas.PackTextures(textures, 0, 2048);

        Assert.True(atlas.Version > version);
        // The atlas width is read after packing, because packing may change it. A texture that had
        // been scaled down would be narrower than 16 texels here.
        Assert.All(rects, r => Assert.Equal(16f / atlas.Width, r.Width, 5));
        Assert.Equal(textures[39].GetPixel(0, 0), atlas.GetPixel((int)(rects[39].Center.X * atlas.Width), (int)(rects[39].Center.Y * atlas.Height)));
    }
}
