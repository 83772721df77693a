/*
 * Makes the device's sounds follow the engine's audio sources by comparing what each frame wants
 * with what each source's Voice last did. Update calls MirrorSources, which finds or creates the
 * voices, hands them to Mirror and drops those whose source is absent from the frame. Mirror plays
 * an alias of the clip's sound, which SoundOf builds and keeps per clip. Aliases share that
 * sound's buffer, so they must be released before it is unloaded.
 */
using Cubefront.Engine.Hosting;
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

internal sealed partial class RaylibAudio
{
    private readonly Dictionary<AudioSource, Voice> voices = new();
    private readonly Dictionary<AudioClip, (Sound Sound, int Version)> clipSounds = new();
    private readonly List<AudioSource> gone = new();
    private int mirrored;

    /// <summary>Starts, pauses, resumes and stops each source's voice to match the source.</summary>
    partial void MirrorSources(FrameView frame)
    {
        mirrored++;
        foreach (ref readonly var wanted in frame.Voices)
        {
            if (!voices.TryGetValue(wanted.Source, out var voice))
            {
                voice = new Voice { PlayCount = 0 };
                voices.Add(wanted.Source, voice);
            }
            voice.LastSeenFrame = mirrored;
            Mirror(wanted, voice);
        }
        foreach (var (source, voice) in voices)
            if (voice.LastSeenFrame != mirrored) gone.Add(source);
        foreach (var source in gone)
        {
            Release(voices[source]);
            voices.Remove(source);
        }
        gone.Clear();
    }

    private void Mirror(in AudioVoice source, Voice voice)
    {
        var clip = source.Clip;
        if (clip is null || clip.FrameCount == 0)
        {
            Release(voice);
            return;
        }
        if (voice.Clip != clip || voice.ClipVersion != clip.Version)
        {
            Release(voice);
            voice.Sound = Raylib.LoadSoundAlias(SoundOf(clip));
            voice.Clip = clip;
            voice.ClipVersion = clip.Version;
            // A new alias has played nothing, so for a playing source the count is set one behind:
            // at PlayCount 3 the voice gets 2, and the comparison below starts the sound. A
            // stopped source gets 3 and stays silent.
            voice.PlayCount = source.PlayCount - (source.IsPlaying ? 1 : 0);
        }
        float volume = source.Volume;
        if (volume != voice.Volume)
        {
            Raylib.SetSoundVolume(voice.Sound, volume);
            voice.Volume = volume;
        }
        if (!source.IsPlaying)
        {
            if (Raylib.IsSoundPlaying(voice.Sound) || voice.Paused) Raylib.StopSound(voice.Sound);
            voice.Paused = false;
            // Plays counted while the source is stopped are taken as handled; the count has to
            // change again to start the sound.
            voice.PlayCount = source.PlayCount;
            return;
        }
        if (voice.PlayCount != source.PlayCount)
        {
            // Play was called again: start over, even if the clip is still sounding.
            voice.PlayCount = source.PlayCount;
            Raylib.PlaySound(voice.Sound);
            voice.Paused = false;
        }
        // Checked after the start above, so a sound played while inaudible is held near its
        // beginning and heard from there once audible.
        if (!source.IsAudible)
        {
            if (!voice.Paused) Raylib.PauseSound(voice.Sound);
            voice.Paused = true;
            return;
        }
        if (voice.Paused)
        {
            Raylib.ResumeSound(voice.Sound);
            voice.Paused = false;
        }
        else if (source.Loop && !Raylib.IsSoundPlaying(voice.Sound))
            Raylib.PlaySound(voice.Sound);
    }

    /// <summary>The clip's samples as one device sound, rebuilt when the clip changes.</summary>
    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (clipSounds.TryGetValue(clip, out var entry))
        {
            // A voice released below has no clip, so its next Mirror call makes a new alias and,
            // if the source is playing, starts from the beginning.
            if (entry.Version == clip.Version) return entry.Sound;
            // Aliases share the old sound's buffer: let every voice of the clip go first.
            foreach (var voice in voices.Values)
                if (voice.Clip == clip) Release(voice);
            Raylib.UnloadSound(entry.Sound);
        }
        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.Frequency,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            // Raylib copies the samples into its own buffer, so the array needs pinning only for
            // this call.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        clipSounds[clip] = (sound, clip.Version);
        return sound;
    }

    /// <summary>
    /// A null Clip means no alias is held, so releasing twice is harmless. Volume -1 makes Mirror
    /// set the volume on the next alias.
    /// </summary>
    private static void Release(Voice voice)
    {
        if (voice.Clip is null) return;
        Raylib.StopSound(voice.Sound);
        Raylib.UnloadSoundAlias(voice.Sound);
        voice.Clip = null;
        voice.ClipVersion = -1;
        voice.Paused = false;
        voice.Volume = -1;
    }

    /// <summary>
    /// Dispose calls this while the device is still open.
    /// </summary>
    partial void UnloadVoices()
    {
        foreach (var voice in voices.Values) Release(voice);
        voices.Clear();
        foreach (var (sound, _) in clipSounds.Values) Raylib.UnloadSound(sound);
        clipSounds.Clear();
    }
}
