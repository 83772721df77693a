using Cubefront.Engine;

namespace Cubefront.Game.Content;

/// <summary>Short sounds made from samples in code.</summary>
public static class SynthSounds
{
    public const int SampleRate = 22050;

    /// <summary>The click of a trigger on an empty chamber: a sharp metallic tick and a faint second one.</summary>
    public static AudioClip DryFire()
    {
        int length = (int)(SampleRate * 0.09f);
        var samples = new float[length];
        var noise = new Random(7);
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / SampleRate;
            float first = MathF.Exp(-t * 900) * (MathF.Sin(2 * MathF.PI * 3200 * t) * 0.6f + (float)(noise.NextDouble() * 2 - 1) * 0.4f);
            float later = t > 0.035f ? MathF.Exp(-(t - 0.035f) * 1200) * MathF.Sin(2 * MathF.PI * 2400 * t) * 0.25f : 0;
            samples[i] = (first + later) * 0.8f;
        }
        return new AudioClip("Dry Fire", samples, 1, SampleRate);
    }

    /// <summary>
    /// A shot: a burst of noise through a falling low-pass, its body longer and darker for the
    /// heavier weapons. <paramref name="seconds"/> is its length, <paramref name="darkness"/> in 0-1.
    /// </summary>
    public static AudioClip Gunshot(string name, float seconds, float darkness, int seed)
    {
        int length = (int)(SampleRate * seconds);
        var samples = new float[length];
        var noise = new Random(seed);
        float low = 0;
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / SampleRate;
            float envelope = MathF.Exp(-t * (18 - 10 * darkness) / seconds * 0.25f);
            float raw = (float)(noise.NextDouble() * 2 - 1);
            // One-pole low-pass whose cut-off falls as the shot dies away.
            float k = Math.Clamp(0.9f - darkness * 0.5f - t / seconds * 0.5f, 0.05f, 1f);
            low += (raw - low) * k;
            float thump = MathF.Sin(2 * MathF.PI * (90 - 40 * darkness) * t) * MathF.Exp(-t * 30);
            samples[i] = Math.Clamp((low * 0.8f + thump * 0.5f) * envelope, -1f, 1f);
        }
        return new AudioClip(name, samples, 1, SampleRate);
    }

    /// <summary>How many different footsteps there are: enough that a walk does not sound like a loop.</summary>
    public const int FootstepCount = 4;

    private static readonly Lazy<AudioClip[]> footsteps = new(() =>
    {
        var clips = new AudioClip[FootstepCount];
        for (int i = 0; i < clips.Length; i++) clips[i] = Footstep(i);
        return clips;
    });

    /// <summary>The footsteps, made once and shared by every walker.</summary>
    public static AudioClip[] Footsteps() => footsteps.Value;

    /// <summary>
    /// One step on hard ground: a soft low thump of the heel and the grit of the sole, each
    /// variant a little higher or lower and with its own grit.
    /// </summary>
    public static AudioClip Footstep(int variant)
    {
        const float seconds = 0.13f;
        int length = (int)(SampleRate * seconds);
        var samples = new float[length];
        var noise = new Random(31 + variant);
        float pitch = 70 + 9 * variant;
        float low = 0;
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / SampleRate;
            float thump = MathF.Sin(2 * MathF.PI * pitch * t) * MathF.Exp(-t * 45);
            low += ((float)(noise.NextDouble() * 2 - 1) - low) * 0.35f;
            float grit = low * MathF.Exp(-t * 30) * 0.6f;
            samples[i] = Math.Clamp((thump * 0.7f + grit) * 0.5f, -1f, 1f);
        }
        int fade = SampleRate / 200;
        for (int i = 0; i < fade; i++) samples[length - 1 - i] *= (float)i / fade;
        return new AudioClip("Footstep " + variant, samples, 1, SampleRate);
    }
}
