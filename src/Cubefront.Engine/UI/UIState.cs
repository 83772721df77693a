namespace Cubefront.Engine;

/// <summary>One engine's pointer routing state: what the pointer is over, what it pressed, which text input has focus.</summary>
internal sealed class UIState
{
    public UIWidget? Hovered;
    public UIWidget? Pressed;
    public int PressedButton = -1;
    public UIDragContents? Drag;
    public System.Numerics.Vector2 DragTravel;
    public bool Dragging;
    public UITextInput? Focused;

    /// <summary>Mouse buttons held down on locked-cursor bindings, by button.</summary>
    public readonly List<UIImageButton> BoundHeld = new();
}
