namespace Cubefront.Engine;

/// <summary>A sound in memory: float samples from −1 to 1, interleaved by channel (1 mono, 2 stereo).</summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "The sample rate must be positive.");
        if (samples.Length % channels != 0) throw new ArgumentException("Samples must fill whole frames of all channels.", nameof(samples));
        Name = name;
        this.samples = samples;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int FrameCount => samples.Length / Channels;

    /// <summary>Seconds of sound.</summary>
    public float Length => (float)FrameCount / Frequency;

    /// <summary>The samples, interleaved; the backend reads them to make its sound.</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Bumped by <see cref="SetData"/> so the backend rebuilds its copy.</summary>
    public int Version { get; private set; }

    /// <summary>Overwrites samples from an interleaved offset; the clip's length stays.</summary>
    public void SetData(ReadOnlySpan<float> data, int offset = 0)
    {
        if (offset < 0 || offset + data.Length > samples.Length)
            throw new ArgumentOutOfRangeException(nameof(offset), $"Clip \"{Name}\" holds {samples.Length} samples.");
        data.CopyTo(samples.AsSpan(offset));
        Version++;
    }

    public override string ToString() => $"AudioClip \"{Name}\" ({Length:0.###} s)";
}
