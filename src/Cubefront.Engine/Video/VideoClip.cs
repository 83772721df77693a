namespace Cubefront.Engine;

/// <summary>
/// A packed video clip by asset path without extension: its pictures are the animated GIF of
/// that name (each frame shown for its own delay), its sound track the WAV file beside it, if any.
/// </summary>
public sealed class VideoClip
{
    public const string FramesExtension = ".gif";
    public const string SoundExtension = ".wav";

    public VideoClip(string assetPath) => AssetPath = assetPath;

    public string AssetPath { get; }

    public override string ToString() => $"VideoClip \"{AssetPath}\"";
}
