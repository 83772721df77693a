namespace Cubefront.Engine;

/// <summary>The widgets to draw this frame, resolved, in drawing order (depth, then creation).</summary>
public static class UIDrawList
{
    // A cached delegate: sorting through an IComparer would wrap it in a new delegate every call.
    private static readonly Comparison<UIDrawItem> order = DrawOrder;

    /// <summary>Fills <paramref name="items"/> (cleared first) with every visible widget that draws; allocates nothing once the list has grown.</summary>
    public static void Collect(List<UIDrawItem> items) => Collect(EngineContext.RequireCurrent(), items);

    internal static void Collect(EngineContext context, List<UIDrawItem> items)
    {
        items.Clear();
        foreach (var widget in context.Tracked<UIWidget>())
        {
            if (!widget.Draws || !widget.Visible) continue;
            var color = widget.EffectiveColor;
            if (color.A <= 0f) continue;
            widget.Resolve(out var units, out var clip, out _, out float ppu);
            var rect = UIWidget.Scale(units, ppu);
            var screenClip = UIWidget.Scale(clip, ppu);
            if (!rect.Overlaps(screenClip)) continue;
            items.Add(new UIDrawItem(widget, rect, screenClip, color, ppu));
        }
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items).Sort(order);
    }

    private static int DrawOrder(UIDrawItem a, UIDrawItem b)
    {
        int byDepth = a.Widget.Depth.CompareTo(b.Widget.Depth);
        return byDepth != 0 ? byDepth : a.Widget.Sequence.CompareTo(b.Widget.Sequence);
    }
}
