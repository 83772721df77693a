namespace Cubefront.Engine;

/// <summary>A clip read into memory: its frames bottom row first, how long each shows, and its sound track.</summary>
public sealed record DecodedClip(int Width, int Height, Color32[][] Frames, float[] Durations, AudioClip? Sound)
{
    public float Length => Durations.Sum();
}
