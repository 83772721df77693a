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
}
