namespace Cubefront.Engine;

/// <summary>
/// The top of a screen-space widget tree. Widgets are laid out in reference units (a
/// 1280 × 720 screen unless set) that are scaled to the window.
/// </summary>
public sealed class UIRoot : Component
{
    public float ReferenceWidth { get; set; } = 1280f;

    public float ReferenceHeight { get; set; } = 720f;

    public UIScaleMode ScaleMode { get; set; } = UIScaleMode.MatchHeight;

    /// <summary>Window pixels per reference unit.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var input = GameObject.Context.Input;
            float byHeight = input.ScreenHeight / MathF.Max(1f, ReferenceHeight);
            float byWidth = input.ScreenWidth / MathF.Max(1f, ReferenceWidth);
            float scale = ScaleMode == UIScaleMode.Fit ? MathF.Min(byHeight, byWidth) : byHeight;
            return scale > 0 ? scale : 1f;
        }
    }

    /// <summary>The whole window in reference units, origin bottom left.</summary>
    public Rect UnitRect
    {
        get
        {
            var input = GameObject.Context.Input;
            float ppu = PixelsPerUnit;
            return new Rect(0, 0, input.ScreenWidth / ppu, input.ScreenHeight / ppu);
        }
    }
}
