namespace Cubefront.Engine.Hosting;

public sealed partial class HeadlessHost
{
    /// <summary>
    /// Clicks the widget on the active object of that name as a mouse would: the pointer moves to
    /// its centre, the button goes down for one frame and comes up in the next. False (and logged)
    /// when there is no such visible widget, when the cursor is locked, or when another widget
    /// over it took the press.
    /// </summary>
    public bool Click(string objectName, int mouseButton = 0)
    {
        MakeCurrent();
        var target = GameObject.Find(objectName);
        var widget = target?.GetComponent<UIWidget>();
        if (target is not null)
            foreach (var candidate in target.GetComponents<UIWidget>())
                if (candidate.TakesPointer) { widget = candidate; break; }
        if (widget is null || !widget.Visible)
        {
            Log.Warning($"Click: no visible widget on an active object named \"{objectName}\"");
            return false;
        }
        return Click(widget, mouseButton);
    }

    /// <summary>Clicks this widget as a mouse would (for one of several objects of the same name, such as a list's rows).</summary>
    public bool Click(UIWidget widget, int mouseButton = 0)
    {
        MakeCurrent();
        if (!widget.Visible)
        {
            Log.Warning($"Click on {widget}: it is hidden");
            return false;
        }
        if (Loop.Context.Input.CursorLocked)
        {
            Log.Warning($"Click on {widget}: the cursor is locked, so the pointer cannot reach widgets");
            return false;
        }
        Input.MoveMouse(widget.ScreenRect.Center);
        Input.SetMouseButton(mouseButton, true);
        RunFrames(1);
        var pressed = Loop.Context.UI.Pressed;
        Input.SetMouseButton(mouseButton, false);
        RunFrames(1);
        if (pressed != widget)
        {
            Log.Warning($"Click on {widget}: the press went to {pressed?.ToString() ?? "nothing"} instead");
            return false;
        }
        return true;
    }
}
