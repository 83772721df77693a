using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Content;

/// <summary>
/// The inventory icons in the sprite atlas, one for every name <see cref="Inventory.GetBlockIcon"/>
/// gives: blocks as small three-quarter cubes of their own pictures, items (tools, bars, coal,
/// mushrooms) as pixel drawings, and "Air", the empty slot.
/// </summary>
public static class BlockIcons
{
    public const int IconSize = 32;

    public const string EmptySlot = "Air";

    public static void RegisterAll()
    {
        foreach (BlockType type in Enum.GetValues<BlockType>())
        {
            string name = Inventory.GetBlockIcon(type);
            if (!SpriteAtlas.Exists(name)) SpriteAtlas.Register(name, Create(type));
        }
    }

    /// <summary>The icon of a block type: an item drawing where it has one, else a cube of its faces.</summary>
    public static Texture2D Create(BlockType type)
    {
        var texture = new Texture2D(IconSize, IconSize)
        {
            Name = "Icons/" + Inventory.GetBlockIcon(type),
            FilterMode = FilterMode.Point,
            WrapMode = TextureWrapMode.Clamp,
        };
        if (!ItemIcons.TryPaint(type, texture)) PaintCube(type, texture);
        texture.Apply();
        return texture;
    }

    /// <summary>Top, left and right faces in a 2:1 projection, the sides darker than the top.</summary>
    private static void PaintCube(BlockType type, Texture2D texture)
    {
        var top = BlockTextures.Pixels(FaceSlot(type, BlockFace.Top));
        var side = BlockTextures.Pixels(FaceSlot(type, BlockFace.North));
        const int edge = BlockTextures.TextureSize;
        for (int py = 0; py < IconSize; py++)
            for (int px = 0; px < IconSize; px++)
            {
                float x = px + 0.5f, y = py + 0.5f;
                // Top face: screen x = 16 + X - Z, screen y = 32 - (X + Z) / 2.
                float topX = (x - 16 + 2 * (32 - y)) / 2, topZ = (2 * (32 - y) - (x - 16)) / 2;
                Color32 colour;
                if (topX >= 0 && topX < edge && topZ >= 0 && topZ < edge)
                    colour = Texel(top, (int)topX, (int)topZ, 1f);
                else if (x < 16 && y - 8 + x / 2 is float leftY && leftY >= 0 && leftY < edge)
                    colour = Texel(side, (int)x, (int)leftY, 0.8f);
                else if (x >= 16 && 32 - x is float z && y - 8 + z / 2 is float rightY && rightY >= 0 && rightY < edge)
                    colour = Texel(side, edge - 1 - (int)z, (int)rightY, 0.62f);
                else
                    colour = Color32.Clear;
                texture.SetPixel(px, py, colour);
            }
    }

    private static AtlasSlot FaceSlot(BlockType type, BlockFace face) => (AtlasSlot)AtlasSlots.For(type, face);

    private static Color32 Texel(Color32[] pixels, int x, int y, float light)
    {
        var texel = pixels[Math.Clamp(y, 0, 15) * BlockTextures.TextureSize + Math.Clamp(x, 0, 15)];
        return new Color32((byte)(texel.R * light), (byte)(texel.G * light), (byte)(texel.B * light), texel.A);
    }
}
