namespace Cubefront.Engine.Desktop;

/// <summary>A texture as uploaded, with the engine texture's version and settings at the time.</summary>
internal sealed class GpuTexture
{
    public Raylib_cs.Texture2D Texture;

    public int Version { get; set; } = -1;

    public FilterMode Filter { get; set; }

    public TextureWrapMode Wrap { get; set; }

    public int AnisoLevel { get; set; }

    public int LastUsedFrame { get; set; }
}
