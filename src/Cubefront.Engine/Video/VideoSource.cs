namespace Cubefront.Engine;

/// <summary>Where a video player takes its pictures from.</summary>
public enum VideoSource
{
    VideoClip,
}
