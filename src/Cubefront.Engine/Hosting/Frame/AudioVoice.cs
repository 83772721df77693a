namespace Cubefront.Engine.Hosting;

/// <summary>
/// One audio source as the sound output should mirror it this frame. <see cref="PlayCount"/>
/// rises with every Play, so a restart of a clip that is still sounding shows; the volume has
/// mute and the listener's volume in it, and <see cref="IsAudible"/> the pauses.
/// </summary>
public readonly record struct AudioVoice(AudioSource Source, AudioClip? Clip, int PlayCount, bool IsPlaying, bool IsAudible, bool Loop, float Volume);
