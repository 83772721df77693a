namespace Cubefront.Game.Content.Pixels;

/// <summary>
/// Seeded integer hash noise for the pictures. A fixed hash, not a random generator, so the
/// textures are identical on every machine and every run.
/// </summary>
internal static class PixelNoise
{
    public static uint Hash(int x, int y, int seed)
    {
        uint h = (uint)seed * 0x9E3779B1u;
        h ^= (uint)x * 0x85EBCA77u;
        h = (h << 13) | (h >> 19);
        h ^= (uint)y * 0xC2B2AE3Du;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return h;
    }

    /// <summary>A whole number in [min, max] for the cell.</summary>
    public static int Range(int x, int y, int seed, int min, int max) =>
        min + (int)(Hash(x, y, seed) % (uint)(max - min + 1));

    /// <summary>True for about <paramref name="percent"/> of the cells.</summary>
    public static bool Chance(int x, int y, int seed, int percent) => Hash(x, y, seed) % 100u < (uint)percent;
}
