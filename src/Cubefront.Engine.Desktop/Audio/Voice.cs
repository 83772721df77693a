namespace Cubefront.Engine.Desktop;

/// <summary>One audio source's sound on the device: an alias of its clip's sound, so sources can overlap.</summary>
internal sealed class Voice
{
    public Raylib_cs.Sound Sound;

    public AudioClip? Clip { get; set; }

    public int ClipVersion { get; set; } = -1;

    public int PlayCount { get; set; }

    public float Volume { get; set; } = -1;

    public bool Paused { get; set; }

    public int LastSeenFrame { get; set; }
}
