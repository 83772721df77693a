namespace Cubefront.Engine;

/// <summary>One engine's listener: the global pause and volume.</summary>
internal sealed class AudioState
{
    public bool Paused;
    public float Volume = 1f;
}
