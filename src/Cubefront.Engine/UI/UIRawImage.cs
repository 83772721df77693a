namespace Cubefront.Engine;

/// <summary>Shows a texture (a video frame, a preview) stretched over its rectangle.</summary>
public sealed class UIRawImage : UIWidget
{
    public Texture2D? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0-1 texture coordinates.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);
}
