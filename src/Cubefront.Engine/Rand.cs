namespace Cubefront.Engine;

/// <summary>
/// The engine's random draws for gameplay (spawn choice, bot wandering, effects).
/// Each thread has its own generator, so tests that seed it do not disturb one another.
/// </summary>
public static class Rand
{
    [ThreadStatic] private static Random? random;

    private static Random Generator => random ??= new Random();

    /// <summary>Makes the calling thread's draws repeatable.</summary>
    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Generator.Next(min, max);

    /// <summary>A real between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + (float)Generator.NextDouble() * (max - min);

    /// <summary>A real from 0 to 1.</summary>
    public static float Value => (float)Generator.NextDouble();
}
