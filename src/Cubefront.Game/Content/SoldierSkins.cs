/*
 * Paints the soldier skins as pixel art and offers them to the engine as textures looked up by
 * path. RegisterAll hands over a factory for each skin number; when a factory runs, Create has
 * Paint fill a canvas from that number's entry in Styles and copies the result into a texture.
 * Paint gives each body part its own painter, which first covers the part's faces through Cloth
 * and then lays details over them, so inside a painter later calls overwrite earlier ones. Face
 * positions come from SoldierSkinLayout, and details are placed as offsets from a face's top left
 * corner.
 */
using Cubefront.Engine;
using Cubefront.Game.Content.Pixels;

namespace Cubefront.Game.Content;

/// <summary>
/// The eight soldier skins, "Skins/Soldier0" to "Skins/Soldier7": 64 × 64 pixel art painted in
/// code on the layout of <see cref="SoldierSkinLayout"/>, each with its own uniform and
/// camouflage, helmet, trim, face and kit, so two soldiers tell apart at a glance.
/// </summary>
public static class SoldierSkins
{
    public const string Folder = "Skins/";

    public const string Prefix = "Soldier";

    /// <summary>
    /// Kept by hand in step with the number of entries in Styles. A larger value would still
    /// register without complaint, and the index would only fail once the extra skin was painted.
    /// </summary>
    public const int Count = 8;

    private static readonly Texel black = Texel.Rgb(26, 26, 28);

    /// <summary>
    /// The position in this array is the skin number, so reordering entries changes what an
    /// existing number looks like. Camo may hold no colours, one or several: none gives plain
    /// cloth, and only two or more also put blotches on the helmet.
    /// </summary>
    internal static readonly SoldierStyle[] Styles =
    [
        new("Woodland", Texel.Rgb(92, 104, 58), [Texel.Rgb(58, 72, 38), Texel.Rgb(98, 76, 46)], Texel.Rgb(66, 80, 46), Texel.Rgb(44, 52, 30),
            Texel.Rgb(122, 94, 58), Texel.Rgb(226, 184, 150), Texel.Rgb(90, 62, 40), Texel.Rgb(70, 56, 40), Texel.Rgb(50, 42, 34), false, 101),
        new("Desert", Texel.Rgb(200, 176, 124), [Texel.Rgb(164, 134, 90), Texel.Rgb(222, 204, 160)], Texel.Rgb(178, 154, 106), Texel.Rgb(128, 100, 66),
            Texel.Rgb(112, 86, 54), Texel.Rgb(194, 148, 110), Texel.Rgb(40, 32, 26), Texel.Rgb(150, 120, 84), Texel.Rgb(124, 96, 62), false, 102),
        new("Arctic", Texel.Rgb(222, 226, 232), [Texel.Rgb(168, 178, 188)], Texel.Rgb(242, 244, 248), Texel.Rgb(120, 126, 136),
            Texel.Rgb(52, 56, 62), Texel.Rgb(238, 202, 174), Texel.Rgb(200, 170, 110), Texel.Rgb(60, 64, 70), Texel.Rgb(62, 64, 68), true, 103),
        new("Navy", Texel.Rgb(40, 54, 100), [], Texel.Rgb(28, 36, 72), Texel.Rgb(206, 170, 70),
            Texel.Rgb(206, 170, 70), Texel.Rgb(150, 104, 72), Texel.Rgb(24, 20, 18), Texel.Rgb(236, 236, 236), Texel.Rgb(22, 22, 26), false, 104),
        new("Urban", Texel.Rgb(122, 124, 128), [Texel.Rgb(84, 86, 92), Texel.Rgb(164, 166, 170)], Texel.Rgb(42, 44, 48), Texel.Rgb(222, 122, 40),
            Texel.Rgb(222, 122, 40), Texel.Rgb(228, 190, 158), Texel.Rgb(120, 80, 44), Texel.Rgb(36, 36, 40), Texel.Rgb(30, 30, 34), false, 105),
        new("Crimson", Texel.Rgb(132, 32, 36), [], Texel.Rgb(88, 20, 26), Texel.Rgb(30, 30, 32),
            Texel.Rgb(32, 32, 34), Texel.Rgb(124, 84, 62), Texel.Rgb(20, 18, 18), Texel.Rgb(32, 32, 34), Texel.Rgb(28, 24, 24), false, 106),
        new("Jungle", Texel.Rgb(56, 140, 72), [Texel.Rgb(30, 70, 40), Texel.Rgb(140, 160, 60)], Texel.Rgb(72, 98, 52), Texel.Rgb(216, 192, 62),
            Texel.Rgb(216, 192, 62), Texel.Rgb(178, 128, 92), Texel.Rgb(28, 22, 18), Texel.Rgb(86, 70, 40), Texel.Rgb(58, 46, 30), false, 107),
        new("Night", Texel.Rgb(36, 38, 42), [Texel.Rgb(50, 52, 58)], Texel.Rgb(72, 74, 80), Texel.Rgb(192, 42, 42),
            Texel.Rgb(192, 42, 42), Texel.Rgb(212, 170, 138), Texel.Rgb(60, 40, 28), Texel.Rgb(24, 24, 26), Texel.Rgb(20, 20, 22), true, 108),
    ];

    /// <summary>What skin <paramref name="number"/> is called ("Woodland", "Desert", ...).</summary>
    public static string StyleName(int number) => Styles[number].Name;

    /// <summary>The trousers' cloth of skin <paramref name="number"/> before camouflage and weave.</summary>
    public static Color32 TrouserColour(int number)
    {
        // Starts from the same shaded uniform that PaintLeg passes to Cloth, so the two agree as
        // long as both use TrouserShade.
        var t = Styles[number].Uniform.Shade(TrouserShade);
        return new Color32(t.R, t.G, t.B, t.A);
    }

    /// <summary>The trousers are a step darker than the jacket.</summary>
    private const int TrouserShade = -10;

    /// <summary>The texture path of skin <paramref name="number"/>: "Skins/Soldier" + number.</summary>
    public static string PathOf(int number) => Folder + SkinName(number);

    /// <summary>"Soldier" + number, the name a bot keeps in <c>Mob.Skin</c>.</summary>
    public static string SkinName(int number) => Prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Registers the eight textures; each is painted the first time it is asked for.</summary>
    public static void RegisterAll()
    {
        for (int i = 0; i < Count; i++)
        {
            // A copy for the lambda to capture. The loop variable is shared by all passes, so a
            // factory run after the loop would otherwise see 8 and index past the end of Styles.
            int number = i;
            // A path that is already registered keeps its texture, which also makes a second call
            // harmless.
            if (!Textures.Exists(PathOf(number))) Textures.Register(PathOf(number), () => Create(number));
        }
    }

    /// <summary>Skin <paramref name="number"/> as a crisp (point-filtered) texture.</summary>
    public static Texture2D Create(int number)
    {
        // Every call paints a new texture; nothing is cached here.
        var texture = new Texture2D(SoldierSkinLayout.Size, SoldierSkinLayout.Size)
        {
            Name = PathOf(number),
            FilterMode = FilterMode.Point,
            WrapMode = TextureWrapMode.Clamp,
        };
        texture.SetPixels(Paint(Styles[number]).ToTexels());
        texture.Apply();
        return texture;
    }

    internal static PixelCanvas Paint(SoldierStyle style)
    {
        // The parts occupy separate bands of rows (0-7, 8-15, 16-27, 28-39, 40-51), so the five
        // painters cannot overwrite each other and may run in any order.
        var c = new PixelCanvas(SoldierSkinLayout.Size, SoldierSkinLayout.Size);
        PaintHead(c, style);
        PaintHelmet(c, style);
        PaintTorso(c, style);
        PaintArm(c, style);
        PaintLeg(c, style);
        return c;
    }

    private static void PaintHead(PixelCanvas c, SoldierStyle s)
    {
        var faces = SoldierSkinLayout.Head;
        // The empty camouflage list leaves skin with the weave's jitter alone.
        foreach (var face in faces) Cloth(c, face, s.Skin, [], s.Seed, 6);
        var front = faces[SoldierSkinLayout.Front];
        // Eyes and brows under the helmet's rim, a mouth below, a shaded nose between.
        c.Rect(front.X + 1, front.Y + 4, 2, 1, Texel.Rgb(245, 245, 245));
        c.Rect(front.X + 5, front.Y + 4, 2, 1, Texel.Rgb(245, 245, 245));
        // The pupils replace the inner texel of each two-texel eye, columns 2 and 5, leaving white
        // at columns 1 and 6. They must follow the whites.
        c[front.X + 2, front.Y + 4] = black;
        c[front.X + 5, front.Y + 4] = black;
        c.Rect(front.X + 1, front.Y + 3, 2, 1, s.Hair);
        c.Rect(front.X + 5, front.Y + 3, 2, 1, s.Hair);
        c.Shade(front.X + 3, front.Y + 5, -22);
        c.Shade(front.X + 4, front.Y + 5, -22);
        c.Rect(front.X + 2, front.Y + 6, 4, 1, s.Skin.Shade(-60));
        var back = faces[SoldierSkinLayout.Back];
        c.Rect(back.X, back.Y, back.Width, 5, s.Hair);
        foreach (int side in (int[])[SoldierSkinLayout.Right, SoldierSkinLayout.Left])
        {
            var face = faces[side];
            c.Rect(face.X, face.Y, face.Width, 3, s.Hair);
            // The ear, a step darker than the cheek.
            c.Rect(face.X + 3, face.Y + 3, 2, 2, s.Skin.Shade(-26));
        }
        var top = faces[SoldierSkinLayout.Top];
        c.Rect(top.X, top.Y, top.Width, top.Height, s.Hair);
    }

    private static void PaintHelmet(PixelCanvas c, SoldierStyle s)
    {
        var faces = SoldierSkinLayout.Helmet;
        // Only the first camouflage colour is used, and only when there are at least two, so a
        // style with a single colour, such as Arctic, gets a plain helmet. The length test also
        // keeps the index valid for an empty list.
        foreach (var face in faces) Cloth(c, face, s.Helmet, s.Camo.Length > 1 ? [s.Camo[0]] : [], s.Seed + 1, 8);
        foreach (int side in (int[])[SoldierSkinLayout.Right, SoldierSkinLayout.Left, SoldierSkinLayout.Front, SoldierSkinLayout.Back])
        {
            var face = faces[side];
            // The band round the helmet and the darker rim under it.
            c.Rect(face.X, face.Y + 1, face.Width, 1, s.HelmetBand);
            c.Rect(face.X, face.Y + face.Height - 1, face.Width, 1, s.Helmet.Shade(-40));
        }
        var front = faces[SoldierSkinLayout.Front];
        if (s.Goggles)
        {
            // The strap covers the front's band in row 1, so this has to come after the loop
            // above. The lenses then cover the strap and reach one row lower, at columns 1-2 and
            // 5-6.
            c.Rect(front.X, front.Y + 1, front.Width, 1, black);
            c.Rect(front.X + 1, front.Y + 1, 2, 2, Texel.Rgb(90, 190, 170));
            c.Rect(front.X + 5, front.Y + 1, 2, 2, Texel.Rgb(90, 190, 170));
        }
        var crown = faces[SoldierSkinLayout.Top];
        c.Bevel(crown.X, crown.Y, crown.Width, crown.Height, 14);
        // Drawn after the bevel so that the stripe keeps its flat colour.
        c.Rect(crown.X + 3, crown.Y, 2, crown.Height, s.HelmetBand);
    }

    private static void PaintTorso(PixelCanvas c, SoldierStyle s)
    {
        var faces = SoldierSkinLayout.Torso;
        foreach (var face in faces) Cloth(c, face, s.Uniform, s.Camo, s.Seed + 2, 7);
        var front = faces[SoldierSkinLayout.Front];
        // Collar with the neck showing, two chest pockets, webbing straps and the belt.
        c.Rect(front.X + 2, front.Y, 4, 1, s.Trim);
        c.Rect(front.X + 3, front.Y, 2, 1, s.Skin);
        c.Rect(front.X + 1, front.Y + 3, 2, 2, s.Uniform.Shade(-28));
        c.Rect(front.X + 5, front.Y + 3, 2, 2, s.Uniform.Shade(-28));
        // Each strap runs over the outer column of a pocket, leaving one pocket column visible,
        // and ends at row 8, just above the belt.
        c.Rect(front.X + 1, front.Y + 1, 1, 8, s.Trim.Shade(-20));
        c.Rect(front.X + 6, front.Y + 1, 1, 8, s.Trim.Shade(-20));
        var back = faces[SoldierSkinLayout.Back];
        c.Rect(back.X + 1, back.Y + 1, 6, 6, s.Trim.Shade(-35));
        c.Bevel(back.X + 1, back.Y + 1, 6, 6, 12);
        c.Rect(back.X + 2, back.Y, 4, 1, s.Trim);
        foreach (var face in faces)
        {
            // Only the four upright faces are 12 texels tall. The top and bottom are 4, so belt
            // rows 9 and 10 would land outside them.
            if (face.Height < 12) continue;
            c.Rect(face.X, face.Y + 9, face.Width, 1, black);
            c.Rect(face.X, face.Y + 10, face.Width, 1, s.Trim);
        }
        // The buckle sits in the belt's trim row and would be covered if it were painted before
        // the loop.
        c[front.X + 3, front.Y + 10] = Texel.Rgb(210, 200, 150);
        c[front.X + 4, front.Y + 10] = Texel.Rgb(210, 200, 150);
        var top = faces[SoldierSkinLayout.Top];
        c.Rect(top.X + 2, top.Y + 1, 4, 2, s.Skin);
    }

    private static void PaintArm(PixelCanvas c, SoldierStyle s)
    {
        var faces = SoldierSkinLayout.Arm;
        foreach (var face in faces) Cloth(c, face, s.Uniform, s.Camo, s.Seed + 3, 7);
        foreach (var face in faces)
        {
            if (face.Height < 12) continue;
            // A patch at the shoulder, the cuff, and the glove below it.
            c.Rect(face.X, face.Y + 1, face.Width, 2, s.Trim);
            c.Rect(face.X, face.Y + 8, face.Width, 1, s.Uniform.Shade(-30));
            // Rows 9 to 11 reach exactly to the lower edge of a 12-texel face; a longer glove
            // would spill into the leg's band.
            c.Rect(face.X, face.Y + 9, face.Width, 3, s.Gloves);
        }
        var bottom = faces[SoldierSkinLayout.Bottom];
        c.Rect(bottom.X, bottom.Y, bottom.Width, bottom.Height, s.Gloves.Shade(-15));
    }

    private static void PaintLeg(PixelCanvas c, SoldierStyle s)
    {
        var faces = SoldierSkinLayout.Leg;
        foreach (var face in faces) Cloth(c, face, s.Uniform.Shade(TrouserShade), s.Camo, s.Seed + 4, 7);
        foreach (var face in faces)
        {
            if (face.Height < 12) continue;
            c.Rect(face.X, face.Y + 9, face.Width, 3, s.Boots);
            // Lightens the first of the three boot rows just painted, as the boot's upper edge.
            c.Rect(face.X, face.Y + 9, face.Width, 1, s.Boots.Shade(25));
        }
        var front = faces[SoldierSkinLayout.Front];
        // The knee patch is shaded from the uniform, not the trousers: -38 against their -10, so
        // it stands out as darker.
        c.Rect(front.X, front.Y + 5, front.Width, 2, s.Uniform.Shade(-38));
        var bottom = faces[SoldierSkinLayout.Bottom];
        c.Rect(bottom.X, bottom.Y, bottom.Width, bottom.Height, s.Boots.Shade(-20));
    }

    /// <summary>Cloth: the base colour, blotches of camouflage in cells of two texels, and a jitter of the weave.</summary>
    private static void Cloth(PixelCanvas c, SoldierSkinLayout.Area face, Texel baseColour, Texel[] camo, int seed, int jitter)
    {
        for (int y = face.Y; y < face.Y + face.Height; y++)
            for (int x = face.X; x < face.X + face.Width; x++)
            {
                Texel colour = baseColour;
                if (camo.Length > 0)
                {
                    // Halving the coordinates gives each 2 × 2 block one hash. Faces start at even
                    // coordinates and have even sizes, so no block straddles two faces. The
                    // coordinates are the picture's, not the face's, so faces of one part do not
                    // simply repeat a pattern.
                    uint cell = PixelNoise.Hash(x / 2, y / 2, seed);
                    // The last two decimal digits decide whether a cell is camouflaged, about 34
                    // in 100, and the remaining digits pick the colour. With two colours, a hash
                    // of 1233 gives 33, which passes, then 12 % 2 = 0, the first colour; 1234
                    // gives 34 and stays the base colour.
                    if (cell % 100u < 34u) colour = camo[(int)(cell / 100u % (uint)camo.Length)];
                }
                // The jitter is taken per texel, with a seed derived differently from the
                // blotches', so the weave also varies inside a camouflage cell.
                c[x, y] = colour.Shade(PixelNoise.Range(x, y, seed * 7 + 1, -jitter, jitter));
            }
    }
}
