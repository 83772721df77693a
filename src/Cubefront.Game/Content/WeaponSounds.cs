using Cubefront.Engine;
using Cubefront.Game.Player;

namespace Cubefront.Game.Content;

/// <summary>The guns' shots and the sounds of reloading, digging and building, synthesised from noise and tones.</summary>
public static class WeaponSounds
{
    public const int SampleRate = SynthSounds.SampleRate;

    /// <summary>How each gun sounds: the crack's length and brightness, the body's pitch and weight, and the tail.</summary>
    private readonly record struct ShotVoice(float Length, float CrackDecay, float Brightness, float BodyPitch, float BodyWeight, float Tail, int Seed);

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Weapon, AudioClip> shots = new();

    /// <summary>The weapon's shot, made once and shared by every gun of the weapon.</summary>
    public static AudioClip Shot(Weapon weapon) => shots.GetOrAdd(weapon, RenderShot);

    private static AudioClip RenderShot(Weapon weapon)
    {
        var voice = weapon switch
        {
            Weapon.AK47 => new ShotVoice(0.28f, 55, 0.55f, 95, 0.5f, 9, 11),
            Weapon.Shotgun => new ShotVoice(0.55f, 28, 0.35f, 62, 0.9f, 5, 12),
            Weapon.SniperRifle => new ShotVoice(0.9f, 70, 0.8f, 80, 0.6f, 3.2f, 13),
            Weapon.Rifle => new ShotVoice(0.45f, 60, 0.7f, 88, 0.55f, 5.5f, 14),
            Weapon.M16 => new ShotVoice(0.24f, 75, 0.7f, 120, 0.4f, 11, 15),
            _ => new ShotVoice(0.3f, 60, 0.6f, 100, 0.5f, 8, 16),
        };
        return Render("Shot " + weapon, voice.Length, voice.Seed, (t, noise) =>
        {
            float crack = MathF.Exp(-t * voice.CrackDecay) * noise;
            float body = MathF.Exp(-t * 18) * MathF.Sin(2 * MathF.PI * voice.BodyPitch * t * (1 - t)) * voice.BodyWeight;
            float tail = MathF.Exp(-t * voice.Tail) * noise * 0.15f;
            return crack * voice.Brightness + body + tail;
        }, lowPass: 1 - voice.Brightness * 0.6f);
    }

    /// <summary>A magazine pulled out and slapped home: two metallic clicks.</summary>
    public static AudioClip Reload() => Render("Reload", 0.5f, 21, (t, noise) =>
        Click(t, 0.02f, 2600, noise) + Click(t, 0.32f, 1900, noise) * 1.2f, lowPass: 0.2f);

    /// <summary>A block breaking: a short gritty crunch.</summary>
    public static AudioClip Destroy() => Render("Destroy", 0.22f, 22, (t, noise) =>
        MathF.Exp(-t * 22) * noise * (0.6f + 0.4f * MathF.Sin(2 * MathF.PI * 37 * t)), lowPass: 0.55f);

    /// <summary>A block set in place: a soft, low thud.</summary>
    public static AudioClip Build() => Render("Build", 0.16f, 23, (t, noise) =>
        MathF.Exp(-t * 30) * (MathF.Sin(2 * MathF.PI * 150 * t) * 0.8f + noise * 0.25f), lowPass: 0.75f);

    private static float Click(float t, float at, float pitch, float noise)
    {
        if (t < at) return 0;
        float s = t - at;
        return MathF.Exp(-s * 160) * (MathF.Sin(2 * MathF.PI * pitch * s) * 0.5f + noise * 0.5f);
    }

    /// <summary>Samples a voice with seeded white noise through a one-pole low-pass (0 none, toward 1 darker), normalised to 0.85.</summary>
    private static AudioClip Render(string name, float seconds, int seed, Func<float, float, float> voice, float lowPass)
    {
        int length = (int)(SampleRate * seconds);
        var samples = new float[length];
        var random = new Random(seed);
        float filtered = 0, peak = 1e-6f;
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / SampleRate;
            float noise = (float)(random.NextDouble() * 2 - 1);
            filtered = filtered * lowPass + noise * (1 - lowPass);
            samples[i] = voice(t, filtered);
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }
        // Fade the last few milliseconds so no clip ends in a click.
        int fade = Math.Min(length, SampleRate / 200);
        for (int i = 0; i < fade; i++) samples[length - 1 - i] *= (float)i / fade;
        float gain = 0.85f / peak;
        for (int i = 0; i < length; i++) samples[i] *= gain;
        return new AudioClip(name, samples, 1, SampleRate);
    }
}
