using Cubefront.Engine;

namespace Cubefront.Game.Content;

/// <summary>
/// The block pictures of the world atlas: 16 × 16 pixel art painted in code, one per
/// <see cref="AtlasSlot"/>. See-through blocks (leaves, vines, glass, girders, snowy leaves)
/// have texels of alpha 0, which the world shader cuts out.
/// </summary>
public static class BlockTextures
{
    public const int SlotCount = BlockArt.SlotCount;

    public const int TextureSize = 16;

    /// <summary>All pictures in atlas-slot order, ready to pack.</summary>
    public static Texture2D[] CreateAll()
    {
        var textures = new Texture2D[SlotCount];
        for (int slot = 0; slot < SlotCount; slot++) textures[slot] = Create((AtlasSlot)slot);
        return textures;
    }

    /// <summary>One slot's picture as a crisp (point-filtered) texture.</summary>
    public static Texture2D Create(AtlasSlot slot)
    {
        var texture = new Texture2D(TextureSize, TextureSize)
        {
            Name = "Blocks/" + slot,
            FilterMode = FilterMode.Point,
            WrapMode = TextureWrapMode.Clamp,
        };
        texture.SetPixels(Pixels(slot));
        texture.Apply();
        return texture;
    }

    /// <summary>One slot's texels, bottom row first as in <see cref="Texture2D"/>.</summary>
    public static Color32[] Pixels(AtlasSlot slot) => BlockArt.Paint(slot).ToTexels();
}
