using NAudio.Wave;

namespace Cubefront.ClipMaker;

/// <summary>The fly-over's sound: a wind hiss under a slow, swelling chord, faded in and out.</summary>
internal static class FlyoverSound
{
    public const int SampleRate = 22050;

    private static readonly double[] chord = [220.0, 277.18, 329.63, 440.0];

    public static void Write(string path, double seconds)
    {
        int count = (int)(seconds * SampleRate);
        var samples = new float[count];
        var random = new Random(7);
        double wind = 0;
        for (int i = 0; i < count; i++)
        {
            double t = i / (double)SampleRate;
            // Brown-ish noise: white noise through a leaky sum, gusting slowly.
            wind = wind * 0.985 + (random.NextDouble() * 2 - 1) * 0.05;
            double gust = 0.6 + 0.4 * Math.Sin(t * 1.7);
            double pad = 0;
            for (int n = 0; n < chord.Length; n++)
                pad += Math.Sin(2 * Math.PI * chord[n] * t + n) * (0.5 + 0.5 * Math.Sin(t * (0.9 + n * 0.3)));
            double fade = Math.Min(1, Math.Min(t / 0.5, (seconds - t) / 0.6));
            samples[i] = (float)(fade * (0.5 * wind * gust + 0.07 * pad));
        }
        using var writer = new WaveFileWriter(path, new WaveFormat(SampleRate, 16, 1));
        writer.WriteSamples(samples, 0, samples.Length);
    }
}
