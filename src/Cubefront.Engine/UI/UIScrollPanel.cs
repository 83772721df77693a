using System.Numerics;

namespace Cubefront.Engine;

/// <summary>
/// A window onto its contents: descendant widgets are moved by <see cref="ScrollOffset"/> and
/// clipped to the panel's rectangle. Dragging a <see cref="UIDragContents"/> row scrolls it;
/// the contents cannot be pulled past their ends.
/// </summary>
public sealed class UIScrollPanel : UIWidget
{
    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>How far the contents are moved, in reference units.</summary>
    public Vector2 ScrollOffset { get; set; }

    internal override bool Draws => false;

    /// <summary>Moves the contents by a drag in window pixels.</summary>
    public void ScrollByPixels(Vector2 pixels)
    {
        Resolve(out _, out _, out _, out float ppu);
        Scroll(pixels / ppu);
    }

    /// <summary>Moves the contents by reference units along the panel's axes, kept within their ends.</summary>
    public void Scroll(Vector2 units)
    {
        var delta = new Vector2(Horizontal ? units.X : 0, Vertical ? units.Y : 0);
        if (!TryContentRect(out var content))
        {
            ScrollOffset = Vector2.Zero;
            return;
        }
        var panel = UnitRect;
        if (Horizontal)
            delta.X = content.Width <= panel.Width
                ? panel.XMin - content.XMin
                : Math.Clamp(delta.X, panel.XMax - content.XMax, panel.XMin - content.XMin);
        if (Vertical)
            delta.Y = content.Height <= panel.Height
                ? panel.YMax - content.YMax
                : Math.Clamp(delta.Y, panel.YMax - content.YMax, panel.YMin - content.YMin);
        ScrollOffset += delta;
    }

    /// <summary>Back to the start: the contents' top (or left) at the panel's edge.</summary>
    public void ResetPosition()
    {
        ScrollOffset = Vector2.Zero;
        Scroll(Vector2.Zero);
    }

    /// <summary>The box around the visible widgets inside the panel, as they stand now.</summary>
    private bool TryContentRect(out Rect content)
    {
        bool any = false;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Collect(Transform, ref any, ref min, ref max);
        content = any ? Rect.FromMinMax(min, max) : default;
        return any;
    }

    private void Collect(Transform parent, ref bool any, ref Vector2 min, ref Vector2 max)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.GameObject.ActiveInHierarchy) continue;
            if (child.GameObject.GetComponent<UIWidget>() is { Visible: true } widget)
            {
                var rect = widget.UnitRect;
                min = Vector2.Min(min, rect.Min);
                max = Vector2.Max(max, rect.Max);
                any = true;
            }
            Collect(child, ref any, ref min, ref max);
        }
    }
}
