namespace Cubefront.MapBuilder;

/// <summary>
/// A small seeded generator (SplitMix64) of our own, so a design draws the same numbers on
/// every machine and every runtime version, which the committed map files depend on.
/// </summary>
public sealed class DesignRandom
{
    private ulong state;

    public DesignRandom(ulong seed) => state = seed;

    /// <summary>A whole number from min up to, not including, max.</summary>
    public int Range(int min, int max) => min + (int)(Next() % (ulong)(max - min));

    public bool Chance(int percent) => Range(0, 100) < percent;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    private ulong Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
