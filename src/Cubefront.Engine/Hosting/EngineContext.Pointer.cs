using System.Numerics;

namespace Cubefront.Engine;

internal sealed partial class EngineContext
{
    /// <summary>Pixels the pointer must travel while pressed before a press on a row becomes a scroll.</summary>
    private const float DragThreshold = 8f;

    private Vector2 lastPointer;

    /// <summary>Step 4: hands this frame's pointer presses, releases and clicks to the widget under the pointer.</summary>
    public void RoutePointer()
    {
        if (Input.CursorLocked)
        {
            ReleasePressed(click: false);
            SetHovered(null);
            RouteBoundButtons();
        }
        else
        {
            ReleaseBoundButtons();
            RouteFreePointer();
        }
        lastPointer = Input.MousePosition;
    }

    /// <summary>The topmost visible widget that takes the pointer at a window point: highest depth, then latest made.</summary>
    public UIWidget? WidgetAt(Vector2 point)
    {
        UIWidget? best = null;
        foreach (var widget in Tracked<UIWidget>())
        {
            // A widget faded out completely (its own alpha or a group's) is as good as hidden.
            if (!widget.TakesPointer || !widget.Visible || widget.EffectiveColor.A <= 0) continue;
            if (best is not null && (widget.Depth < best.Depth || (widget.Depth == best.Depth && widget.Sequence < best.Sequence)))
                continue;
            if (widget.ContainsScreenPoint(point)) best = widget;
        }
        return best;
    }

    private void RouteFreePointer()
    {
        var point = Input.MousePosition;
        var over = WidgetAt(point);
        SetHovered(over);
        var ui = UI;
        if (ui.Pressed is null)
        {
            for (int button = 0; button < 2; button++)
            {
                if (!Input.GetMouseButtonDown(button)) continue;
                if (ui.Focused is { } focused && focused != over) focused.Unfocus();
                if (over is null) break;
                ui.Pressed = over;
                ui.PressedButton = button;
                ui.Drag = UIDragContents.Of(over);
                ui.DragTravel = Vector2.Zero;
                ui.Dragging = false;
                over.RaisePointerDown(button);
                break;
            }
            return;
        }

        if (Input.GetMouseButton(ui.PressedButton))
        {
            if (ui.Drag?.Panel is { } panel)
            {
                var delta = point - lastPointer;
                ui.DragTravel += delta;
                if (!ui.Dragging && ui.DragTravel.Length() > DragThreshold)
                {
                    ui.Dragging = true;
                    delta = ui.DragTravel;
                }
                if (ui.Dragging && delta != Vector2.Zero) panel.ScrollByPixels(delta);
            }
            return;
        }
        // A click needs the release over the widget that took the press, and no scroll in between.
        bool click = !ui.Dragging && over == ui.Pressed;
        ReleasePressed(click);
    }

    private void ReleasePressed(bool click)
    {
        var ui = UI;
        if (ui.Pressed is not { } pressed) return;
        int button = ui.PressedButton;
        ui.Pressed = null;
        ui.Drag = null;
        ui.Dragging = false;
        pressed.RaisePointerUp(button);
        if (click && pressed.Visible) pressed.RaiseClick(button);
    }

    private void SetHovered(UIWidget? over)
    {
        var ui = UI;
        if (ui.Hovered == over) return;
        if (ui.Hovered is UIImageButton previous) previous.IsHovered = false;
        ui.Hovered = over;
        if (over is UIImageButton button) button.IsHovered = true;
    }

    /// <summary>
    /// In play the bound mouse buttons work their HUD buttons: down presses, up releases and
    /// clicks, whether or not the button is drawn.
    /// </summary>
    private void RouteBoundButtons()
    {
        var held = UI.BoundHeld;
        for (int i = held.Count - 1; i >= 0; i--)
        {
            var button = held[i];
            int mouse = button.BoundMouseButton ?? -1;
            if (mouse >= 0 && Input.GetMouseButton(mouse) && !button.GameObject.IsDestroyed) continue;
            held.RemoveAt(i);
            button.RaisePointerUp(mouse);
            if (mouse >= 0 && button.IsActiveAndEnabled) button.RaiseClick(mouse);
        }
        var widgets = Tracked<UIWidget>();
        for (int i = 0; i < widgets.Count; i++)
        {
            if (widgets[i] is not UIImageButton { BoundMouseButton: { } mouse } button) continue;
            // A touch control that is not drawn (no touch screen) still takes its mouse button.
            if (!Input.GetMouseButtonDown(mouse) || !button.IsActiveAndEnabled || button.EffectiveColor.A <= 0 || held.Contains(button)) continue;
            held.Add(button);
            button.RaisePointerDown(mouse);
        }
    }

    private void ReleaseBoundButtons()
    {
        var held = UI.BoundHeld;
        while (held.Count > 0)
        {
            var button = held[^1];
            held.RemoveAt(held.Count - 1);
            button.RaisePointerUp(button.BoundMouseButton ?? 0);
        }
    }
}
