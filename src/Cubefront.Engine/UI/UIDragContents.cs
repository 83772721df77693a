namespace Cubefront.Engine;

/// <summary>
/// The pressable area of a row inside a scroll panel: dragging from it, or from any widget
/// below it, scrolls <see cref="Panel"/> (a short drag still counts as a click).
/// </summary>
public sealed class UIDragContents : UIWidget
{
    public UIDragContents() => TakesPointer = true;

    public UIScrollPanel? Panel { get; set; }

    internal override bool Draws => false;

    /// <summary>The drag area of a widget: on its own object or the nearest ancestor with one.</summary>
    internal static UIDragContents? Of(UIWidget widget)
    {
        for (var t = widget.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<UIDragContents>() is { } drag)
                return drag;
        return null;
    }
}
