using System.Numerics;

namespace Cubefront.Engine;

public abstract partial class UIWidget
{
    /// <summary>The widget's rectangle in window pixels, origin bottom left, y up.</summary>
    public Rect ScreenRect
    {
        get
        {
            Resolve(out var units, out _, out _, out float ppu);
            return Scale(units, ppu);
        }
    }

    /// <summary>The part of the window the widget may draw in and be pressed in (scroll panels clip their contents).</summary>
    public Rect ScreenClip
    {
        get
        {
            Resolve(out _, out var clip, out _, out float ppu);
            return Scale(clip, ppu);
        }
    }

    /// <summary>The rectangle in reference units of the root.</summary>
    public Rect UnitRect
    {
        get
        {
            Resolve(out var units, out _, out _, out _);
            return units;
        }
    }

    /// <summary>Whether a window point (pixels) is over the widget and inside its clip.</summary>
    public bool ContainsScreenPoint(Vector2 point)
    {
        Resolve(out var units, out var clip, out _, out float ppu);
        var p = point / ppu;
        return units.Contains(p) && clip.Contains(p);
    }

    internal static Rect Scale(Rect units, float ppu) => new(units.X * ppu, units.Y * ppu, units.Width * ppu, units.Height * ppu);

    /// <summary>
    /// Lays the widget out: its rectangle and clip in root units, the product of local scales down
    /// to it, and the root's pixels per unit.
    /// </summary>
    internal void Resolve(out Rect units, out Rect clip, out Vector2 scale, out float ppu)
    {
        var position = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        var ownScale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        UIWidget? parentWidget = null;
        UIRoot? root = null;
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            parentWidget = t.GameObject.GetComponent<UIWidget>();
            if (parentWidget is not null) break;
            root = t.GameObject.GetComponent<UIRoot>();
            if (root is not null) break;
            // Plain objects between widgets carry their children along.
            var s = new Vector2(t.LocalScale.X, t.LocalScale.Y);
            position = new Vector2(t.LocalPosition.X, t.LocalPosition.Y) + position * s;
            ownScale *= s;
        }

        Rect frame;
        Vector2 frameScale;
        var scroll = Vector2.Zero;
        if (parentWidget is not null)
        {
            parentWidget.Resolve(out frame, out clip, out frameScale, out ppu);
            if (parentWidget is UIScrollPanel panel)
            {
                scroll = panel.ScrollOffset;
                clip = clip.Intersect(frame);
            }
        }
        else
        {
            ppu = root?.PixelsPerUnit ?? 1f;
            var input = GameObject.Context.Input;
            frame = root?.UnitRect ?? new Rect(0, 0, input.ScreenWidth, input.ScreenHeight);
            frameScale = Vector2.One;
            clip = frame;
        }

        scale = frameScale * ownScale;
        if (Stretch)
        {
            units = frame;
            return;
        }
        var anchorPoint = frame.Min + Anchor * frame.Size;
        var pivotPoint = anchorPoint + frameScale * (Offset + position) + scroll;
        var size = Vector2.Abs(Size * scale);
        units = new Rect(pivotPoint.X - Pivot.X * size.X, pivotPoint.Y - Pivot.Y * size.Y, size.X, size.Y);
    }
}
