using System.Numerics;

namespace Cubefront.Engine;

/// <summary>
/// A screen-space element under a <see cref="UIRoot"/>. Its pivot point sits at
/// <see cref="Anchor"/> (0-1 within the nearest ancestor widget, or the root) moved by
/// <see cref="Offset"/> plus its transform's local position, in reference units; its size is
/// <see cref="Size"/> times the local scales down the tree. Higher <see cref="Depth"/> draws on
/// top and takes the pointer first; equal depths go by creation order. A widget is visible
/// while it is enabled and its object is active in the hierarchy; a hidden widget neither draws
/// nor takes the pointer.
/// </summary>
public abstract partial class UIWidget : Behaviour
{
    private bool tracked;

    /// <summary>0-1 point of the parent's rectangle that the widget hangs from; (0.5, 0.5) is the centre.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>Reference units from the anchor point to the pivot.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Width and height in reference units.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>0-1 point of the widget itself that sits on the anchor point.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Fills the parent's rectangle instead of using anchor, offset and size.</summary>
    public bool Stretch { get; set; }

    public int Depth { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether the widget catches pointer presses (buttons and inputs do; plain pictures and text do not).</summary>
    public virtual bool TakesPointer { get; set; }

    /// <summary>The mouse button (0 left, 1 right) of the last pointer event this widget received.</summary>
    public int LastPointerButton { get; internal set; }

    /// <summary>
    /// An on-screen touch control: it stays in the scene but draws and takes the pointer only
    /// where the device has a touch screen (<see cref="Input.HasTouchScreen"/>). A bound mouse
    /// button still works it. The flag hides this widget itself, not its children.
    /// </summary>
    public bool TouchScreenOnly { get; set; }

    /// <summary>Enabled, on an active, live object, and not a touch control on a device without a touch screen.</summary>
    public bool Visible => IsActiveAndEnabled && (!TouchScreenOnly || GameObject.Context.Input.HasTouchScreen);

    /// <summary>Whether the widget draws something itself (layout-only widgets do not).</summary>
    internal virtual bool Draws => true;

    internal override void OnAwake()
    {
        base.OnAwake();
        if (tracked) return;
        tracked = true;
        GameObject.Context.Tracked<UIWidget>().Add(this);
    }

    internal override void OnRemoved()
    {
        var ui = GameObject.Context.UI;
        if (ui.Hovered == this) ui.Hovered = null;
        if (ui.Pressed == this) ui.Pressed = null;
        if (ui.Focused == this) ui.Focused = null;
        base.OnRemoved();
    }

    /// <summary>The colour with every group alpha above it applied.</summary>
    public Color EffectiveColor
    {
        get
        {
            float alpha = Color.A;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var components = t.GameObject.Components;
                for (int i = 0; i < components.Count; i++)
                    if (components[i] is UIGroupAlpha group)
                        alpha *= Mathf.Clamp01(group.Alpha);
            }
            return Color with { A = alpha };
        }
    }
}
