namespace Cubefront.Engine;

/// <summary>
/// Packs textures into one atlas with a shelf packer: tallest first, left to right in rows.
/// The atlas sides are powers of two no larger than the maximum; when the textures do not fit,
/// they are all scaled down by halves until they do.
/// </summary>
public static class TexturePacker
{
    public readonly record struct Result(Texture2D Atlas, Rect[] Rects);

    public static Result Pack(IReadOnlyList<Texture2D> textures, int padding, int maxSize)
    {
        padding = Math.Max(0, padding);
        maxSize = Math.Max(1, maxSize);
        if (textures.Count == 0)
            return new Result(new Texture2D(1, 1), Array.Empty<Rect>());

        var order = Enumerable.Range(0, textures.Count)
            .OrderByDescending(i => textures[i].Height).ThenByDescending(i => textures[i].Width).ToArray();
        var sizes = new (int W, int H)[textures.Count];
        var places = new (int X, int Y)[textures.Count];
        for (int shift = 0; ; shift++)
        {
            for (int i = 0; i < textures.Count; i++)
                sizes[i] = (Math.Max(1, textures[i].Width >> shift), Math.Max(1, textures[i].Height >> shift));
            if (TryLayout(sizes, order, padding, maxSize, places, out int width, out int height))
            {
                if (shift > 0)
                    Log.Warning($"Texture atlas: {textures.Count} textures did not fit in {maxSize} × {maxSize}; scaled by 1/{1 << shift}");
                return Compose(textures, sizes, places, padding, width, height);
            }
            if (sizes.All(s => s is { W: 1, H: 1 }))
            {
                // Not even one texel each fits: keep what fits and say so.
                Log.Error($"Texture atlas: {textures.Count} textures cannot fit in {maxSize} × {maxSize}");
                return Compose(textures, sizes, places, padding, maxSize, maxSize);
            }
        }
    }

    /// <summary>Shelf layout into the smallest power-of-two atlas that holds everything.</summary>
    private static bool TryLayout((int W, int H)[] sizes, int[] order, int padding, int maxSize,
        (int X, int Y)[] places, out int width, out int height)
    {
        long area = 0;
        int widest = 0;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + padding) * (h + padding);
            widest = Math.Max(widest, w);
        }
        width = NextPowerOfTwo(Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area))));
        for (; width <= maxSize; width *= 2)
        {
            int x = 0, y = 0, shelf = 0;
            foreach (int i in order)
            {
                var (w, h) = sizes[i];
                if (x > 0 && x + w > width)
                {
                    y += shelf + padding;
                    x = 0;
                    shelf = 0;
                }
                places[i] = (x, y);
                x += w + padding;
                shelf = Math.Max(shelf, h);
            }
            int used = y + shelf;
            height = NextPowerOfTwo(used);
            if (height <= maxSize) return true;
        }
        width = height = 0;
        return false;
    }

    private static Result Compose(IReadOnlyList<Texture2D> textures, (int W, int H)[] sizes, (int X, int Y)[] places,
        int padding, int width, int height)
    {
        var atlas = new Texture2D(width, height) { Name = "Atlas" };
        var rects = new Rect[textures.Count];
        // Texels just outside each picture repeat its edge, so filtering at the border does not bleed
        // in a neighbour; each picture owns half of the gap on each side.
        int bleed = padding / 2;
        for (int i = 0; i < textures.Count; i++)
        {
            var source = textures[i];
            var (w, h) = sizes[i];
            var (px, py) = places[i];
            for (int y = -bleed; y < h + bleed; y++)
            {
                int ay = py + y;
                if ((uint)ay >= (uint)height) continue;
                int sy = Math.Clamp(y, 0, h - 1) * source.Height / h;
                for (int x = -bleed; x < w + bleed; x++)
                {
                    int ax = px + x;
                    if ((uint)ax >= (uint)width) continue;
                    int sx = Math.Clamp(x, 0, w - 1) * source.Width / w;
                    atlas.SetPixel(ax, ay, source.GetPixel(sx, sy));
                }
            }
            rects[i] = new Rect((float)px / width, (float)py / height, (float)w / width, (float)h / height);
        }
        atlas.Apply();
        return new Result(atlas, rects);
    }

    private static int NextPowerOfTwo(int value)
    {
        int p = 1;
        while (p < value) p *= 2;
        return p;
    }
}
