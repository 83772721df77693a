namespace Cubefront.Engine;

/// <summary>Where a video player sends its sound tracks.</summary>
public enum VideoAudioOutputMode
{
    /// <summary>The sound is dropped.</summary>
    None,

    /// <summary>Each enabled track plays through the audio source set for it.</summary>
    AudioSource,
}
