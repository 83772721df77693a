/*
 * Hands pointer events to the handler components on the widget's own object, and gives derived
 * widgets a guarded way to run their own events. Each pointer method records the button before any
 * handler runs, so handlers can read LastPointerButton. RaiseEvent is a separate path, used by
 * widgets such as UITextInput for their delegates.
 */
namespace Cubefront.Engine;

public abstract partial class UIWidget
{
    internal virtual void RaisePointerDown(int button)
    {
        LastPointerButton = button;
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPointerDownHandler handler and Behaviour { IsActiveAndEnabled: true } behaviour)
                Context.RunGuarded(behaviour, nameof(IPointerDownHandler.OnPointerDown), handler.OnPointerDown);
    }

    /// <summary>Sent even when the widget was hidden while held, so a held control always lets go.</summary>
    internal virtual void RaisePointerUp(int button)
    {
        LastPointerButton = button;
        // The button is recorded even on a destroyed object, but no handler runs there.
        if (GameObject.IsDestroyed) return;
        var components = GameObject.Components;
        // Unlike press and click, this does not test IsActiveAndEnabled, so a handler disabled
        // during the hold still gets its release.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPointerUpHandler handler and Behaviour behaviour)
                Context.RunGuarded(behaviour, nameof(IPointerUpHandler.OnPointerUp), handler.OnPointerUp);
    }

    internal virtual void RaiseClick(int button)
    {
        LastPointerButton = button;
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IClickHandler handler and Behaviour { IsActiveAndEnabled: true } behaviour)
                Context.RunGuarded(behaviour, nameof(IClickHandler.OnClick), handler.OnClick);
    }

    /// <summary>Runs a widget event's subscribers, logging a failure instead of ending the frame.</summary>
    protected void RaiseEvent(Action? subscribers, string name)
    {
        if (subscribers is null) return;
        try
        {
            // One call runs the whole delegate, so a subscriber that throws also skips those after
            // it.
            subscribers();
        }
        catch (Exception e)
        {
            Log.Error($"Exception in {this}.{name}: {e}");
        }
    }
}
