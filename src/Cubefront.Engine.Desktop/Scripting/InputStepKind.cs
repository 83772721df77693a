namespace Cubefront.Engine.Desktop;

/// <summary>What a step of an <see cref="InputScript"/> does on its frames.</summary>
public enum InputStepKind
{
    /// <summary>Adds raw mouse motion, the look while the cursor is locked.</summary>
    Look,

    /// <summary>Holds a mouse button.</summary>
    MouseButton,

    /// <summary>Holds a key.</summary>
    Key,

    /// <summary>Puts the pointer at a window point (engine pixels from the bottom left), for clicks on widgets.</summary>
    Pointer,
}
