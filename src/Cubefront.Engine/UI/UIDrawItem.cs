namespace Cubefront.Engine;

/// <summary>
/// One widget resolved for drawing: its rectangle and clip in window pixels (origin bottom
/// left), its colour with the group alphas applied, and pixels per reference unit (multiply a
/// label's font size by it). The backend reads the rest (text, sprite, texture) from the widget.
/// </summary>
public readonly record struct UIDrawItem(UIWidget Widget, Rect Rect, Rect Clip, Color Color, float PixelsPerUnit);
