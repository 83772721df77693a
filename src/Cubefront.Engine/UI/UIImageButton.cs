namespace Cubefront.Engine;

/// <summary>
/// A button drawn with its normal, hover or pressed sprite. It raises its events and tells the
/// object's <see cref="IClickHandler"/>, <see cref="IPointerDownHandler"/> and
/// <see cref="IPointerUpHandler"/> behaviours. With the cursor locked, <see cref="BoundMouseButton"/>
/// presses and releases it as a pointer would (the HUD's fire and build controls in play).
/// </summary>
public sealed class UIImageButton : UISprite
{
    public UIImageButton() => TakesPointer = true;

    public string NormalSprite { get; set; } = "";

    public string HoverSprite { get; set; } = "";

    public string PressedSprite { get; set; } = "";

    /// <summary>0 left, 1 right: while the cursor is locked, this mouse button works the button.</summary>
    public int? BoundMouseButton { get; set; }

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>The mouse button of the last click.</summary>
    public int LastClickButton { get; internal set; }

    public event Action? OnClick;

    public event Action? OnPointerDown;

    public event Action? OnPointerUp;

    public override string CurrentSpriteName
    {
        get
        {
            if (IsPressed && !string.IsNullOrEmpty(PressedSprite)) return PressedSprite;
            if (IsHovered && !string.IsNullOrEmpty(HoverSprite)) return HoverSprite;
            return string.IsNullOrEmpty(NormalSprite) ? SpriteName : NormalSprite;
        }
    }

    /// <summary>Sets the normal, hover and pressed sprites at once.</summary>
    public void SetSprites(string name) => NormalSprite = HoverSprite = PressedSprite = name;

    internal override void RaisePointerDown(int button)
    {
        IsPressed = true;
        RaiseEvent(OnPointerDown, nameof(OnPointerDown));
        base.RaisePointerDown(button);
    }

    internal override void RaisePointerUp(int button)
    {
        IsPressed = false;
        RaiseEvent(OnPointerUp, nameof(OnPointerUp));
        base.RaisePointerUp(button);
    }

    internal override void RaiseClick(int button)
    {
        LastClickButton = button;
        RaiseEvent(OnClick, nameof(OnClick));
        base.RaiseClick(button);
    }

    internal override void OnActiveChanged(bool active)
    {
        base.OnActiveChanged(active);
        if (!active) IsHovered = false;
    }
}
