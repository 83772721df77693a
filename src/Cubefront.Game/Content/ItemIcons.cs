/*
 * Draws the pictures of items that are not shown as cubes, texel by texel. TryPaint clears the
 * caller's texture and picks a shape method by block type, passing a colour where several
 * materials share a shape. Shapes other than the empty slot go through Dot, which rings each texel
 * with a dark edge wherever its surroundings are still clear, so clearing must come first. Where
 * shapes overlap, the later one covers the earlier. Apply is not called here and is left to the
 * caller.
 */
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Content;

/// <summary>Pixel drawings of the things that are not building blocks: tools, weapons, bars, coal, mushrooms and the empty slot.</summary>
internal static class ItemIcons
{
    private static readonly Color32 handle = new(122, 84, 48);
    private static readonly Color32 wood = new(160, 118, 70);
    private static readonly Color32 stone = new(128, 128, 132);
    private static readonly Color32 iron = new(206, 210, 216);
    private static readonly Color32 diamond = new(96, 226, 230);
    /// <summary>
    /// Alpha must stay above 0, because Dot takes alpha 0 to mean untouched background.
    /// </summary>
    private static readonly Color32 outline = new(20, 20, 22, 220);

    /// <summary>Paints the item's picture; false for types that are blocks, which show as cubes.</summary>
    public static bool TryPaint(BlockType type, Texture2D texture)
    {
        // The type is not yet checked, so the texture is wiped even when the result is false.
        texture.Fill(Color32.Clear);
        switch (type)
        {
            case BlockType.Air: EmptySlot(texture); break;
            case BlockType.Stick: Handle(texture, 4, 27); break;
            case BlockType.WoodenPick: Pick(texture, wood); break;
            case BlockType.StonePick or BlockType.IronPick: Pick(texture, iron); break;
            case BlockType.DiamondPick: Pick(texture, diamond); break;
            case BlockType.WoodenAxe: Axe(texture, wood); break;
            case BlockType.StoneAxe or BlockType.IronAxe: Axe(texture, iron); break;
            case BlockType.DiamondAxe: Axe(texture, diamond); break;
            case BlockType.StoneShovel or BlockType.IronShovel: Shovel(texture, iron); break;
            case BlockType.StoneSword: Sword(texture, stone); break;
            case BlockType.IronSword: Sword(texture, iron); break;
            case BlockType.DiamondSword: Sword(texture, diamond); break;
            case BlockType.IronBar: Bar(texture); break;
            case BlockType.Coal: Lump(texture, new Color32(36, 36, 40), new Color32(70, 70, 78)); break;
            case BlockType.DiamondOre: Lump(texture, new Color32(60, 170, 178), diamond); break;
            case BlockType.Blaster: Blaster(texture); break;
            case BlockType.Mushroom: Mushroom(texture); break;
            default: return false;
        }
        return true;
    }

    /// <summary>
    /// Uses SetPixel directly, so the faint frame gets no dark edge and no bounds check: the
    /// texture must be at least 30 texels each way.
    /// </summary>
    private static void EmptySlot(Texture2D texture)
    {
        var frame = new Color32(230, 236, 240, 90);
        for (int i = 2; i < 30; i++)
        {
            texture.SetPixel(i, 2, frame);
            texture.SetPixel(i, 29, frame);
            texture.SetPixel(2, i, frame);
            texture.SetPixel(29, i, frame);
        }
    }

    /// <summary>A diagonal handle from bottom left toward top right, two texels thick.</summary>
    private static void Handle(Texture2D texture, int from, int to)
    {
        for (int i = from; i <= to; i++)
        {
            Dot(texture, i, i, handle);
            // The second texel fills the step between diagonal neighbours, which would otherwise
            // meet only at their corners.
            Dot(texture, i + 1, i, handle);
        }
    }

    private static void Pick(Texture2D texture, Color32 head)
    {
        Handle(texture, 4, 22);
        // A curved head across the top end of the handle.
        for (int i = -11; i <= 11; i++)
        {
            int x = 22 + i, y = 22 - i;
            // The outer ends drop back toward the handle to curve the head: i = 8 gives (30, 14),
            // moved to (29, 13).
            int bend = Math.Abs(i) > 7 ? -1 : 0;
            Dot(texture, x + bend, y + bend, head);
            Dot(texture, x + 1 + bend, y + bend, head);
            Dot(texture, x + bend, y + 1 + bend, head);
        }
    }

    private static void Axe(Texture2D texture, Color32 head)
    {
        Handle(texture, 4, 26);
        // The first test slopes the lower edge along the handle, the second narrows the top: row
        // 17 spans x 13 to 14, row 24 spans 13 to 21 and row 28 spans 13 to 17.
        for (int y = 17; y <= 28; y++)
            for (int x = 13; x <= 21; x++)
                if (x - 13 < (y - 15) && Math.Abs(y - 23) + (x - 13) < 10) Dot(texture, x, y, head);
    }

    private static void Shovel(Texture2D texture, Color32 head)
    {
        Handle(texture, 4, 20);
        // A band along the diagonal covers the handle's end; the sum test cuts off the tip, so
        // (26, 27) is painted and (27, 27) is not.
        for (int y = 19; y <= 28; y++)
            for (int x = 19; x <= 28; x++)
                if (Math.Abs(x - y) < 5 && x + y < 54) Dot(texture, x, y, head);
    }

    private static void Sword(Texture2D texture, Color32 blade)
    {
        for (int i = 11; i <= 28; i++)
        {
            Dot(texture, i, i, blade);
            Dot(texture, i + 1, i, blade);
            Dot(texture, i, i + 1, blade);
        }
        // The guard crosses the diagonal from (6, 14) to (14, 6), just below the blade's first
        // texel.
        for (int i = -4; i <= 4; i++) Dot(texture, 10 + i, 10 - i, handle);
        for (int i = 4; i <= 9; i++) Dot(texture, i, i, handle);
    }

    private static void Bar(Texture2D texture)
    {
        for (int y = 10; y <= 20; y++)
        {
            // Whole-number division steps the sides in every second row: 22 texels wide at y = 10,
            // 12 at y = 20.
            int inset = (y - 10) / 2;
            for (int x = 5 + inset; x <= 26 - inset; x++)
                Dot(texture, x, y, y > 17 ? new Color32(236, 238, 242) : iron);
        }
    }

    private static void Lump(Texture2D texture, Color32 body, Color32 shine)
    {
        for (int y = 6; y < 26; y++)
            for (int x = 6; x < 26; x++)
            {
                float dx = (x - 16) / 10f, dy = (y - 15) / 9f;
                // An ellipse around (16, 15) whose edge the sine term roughens, identically on
                // each call.
                float d = dx * dx + dy * dy + 0.15f * MathF.Sin(x * 1.7f + y * 0.9f);
                if (d < 1) Dot(texture, x, y, d < 0.25f && x > 16 && y > 16 ? shine : body);
            }
    }

    private static void Blaster(Texture2D texture)
    {
        var metal = new Color32(60, 64, 72);
        var glow = new Color32(90, 200, 255);
        for (int x = 5; x <= 27; x++)
            for (int y = 15; y <= 21; y++) Dot(texture, x, y, y == 18 && x > 20 ? glow : metal);
        // The grip leans left going down: no shift at y = 14, two texels at y = 7.
        for (int x = 8; x <= 12; x++)
            for (int y = 7; y < 15; y++) Dot(texture, x - (15 - y) / 3, y, handle);
    }

    private static void Mushroom(Texture2D texture)
    {
        var cap = new Color32(200, 40, 36);
        var spot = new Color32(245, 240, 230);
        for (int y = 6; y < 15; y++)
            for (int x = 13; x <= 18; x++) Dot(texture, x, y, new Color32(226, 214, 190));
        for (int y = 15; y < 26; y++)
            for (int x = 5; x <= 26; x++)
            {
                float dx = (x - 15.5f) / 11f, dy = (y - 15f) / 10f;
                // Only the ellipse's upper half is scanned. The remainder test places spots 11
                // texels apart, shifted two left per row up: x = 14 and 25 at y = 15, then 12 and
                // 23.
                if (dx * dx + dy * dy < 1) Dot(texture, x, y, (x * 7 + y * 3) % 11 == 0 ? spot : cap);
            }
    }

    /// <summary>A texel with a dark edge around the shape where it meets the clear background.</summary>
    private static void Dot(Texture2D texture, int x, int y, Color32 colour)
    {
        // As uint, a negative coordinate becomes huge, so one comparison covers both ends and
        // shapes may overrun the texture.
        if ((uint)x >= texture.Width || (uint)y >= texture.Height) return;
        for (int oy = -1; oy <= 1; oy++)
            for (int ox = -1; ox <= 1; ox++)
            {
                int nx = x + ox, ny = y + oy;
                if ((uint)nx < texture.Width && (uint)ny < texture.Height && texture.GetPixel(nx, ny).A == 0)
                    texture.SetPixel(nx, ny, outline);
            }
        // Set last, replacing any edge colour left here by this call or a neighbour's.
        texture.SetPixel(x, y, colour);
    }
}
