namespace Cubefront.Engine;

/// <summary>
/// A one-line text field: a click gives it the keyboard, typed characters are appended (up to
/// <see cref="MaxLength"/>), Backspace takes the last one off, Return submits and lets go.
/// </summary>
public sealed class UITextInput : UILabel
{
    public UITextInput()
    {
        TakesPointer = true;
        Alignment = TextAlignment.Left;
    }

    /// <summary>Most characters the field holds; 0 is no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Shown greyed while the field is empty and unfocused.</summary>
    public string Placeholder { get; set; } = "";

    public bool IsFocused { get; internal set; }

    public event Action<string>? OnSubmit;

    public event Action<string>? OnChange;

    public void Focus()
    {
        var ui = Context.UI;
        if (ui.Focused is { } other && other != this) other.IsFocused = false;
        ui.Focused = this;
        IsFocused = true;
    }

    public void Unfocus()
    {
        var ui = Context.UI;
        if (ui.Focused == this) ui.Focused = null;
        IsFocused = false;
    }

    internal override void RaiseClick(int button)
    {
        Focus();
        base.RaiseClick(button);
    }

    internal override void OnActiveChanged(bool active)
    {
        base.OnActiveChanged(active);
        if (!active) Unfocus();
    }

    protected internal override void Update()
    {
        if (!IsFocused) return;
        string typed = Input.InputString;
        string before = Text;
        foreach (char c in typed)
        {
            // Control characters arrive as keys (Backspace, Return), not as text.
            if (char.IsControl(c)) continue;
            if (MaxLength > 0 && Text.Length >= MaxLength) break;
            Text += c;
        }
        if (Input.GetKeyDown(Key.Backspace) && Text.Length > 0)
            // A character outside the basic plane is two units; take both.
            Text = Text[..^(Text.Length > 1 && char.IsLowSurrogate(Text[^1]) && char.IsHighSurrogate(Text[^2]) ? 2 : 1)];
        if (Text != before)
        {
            var changed = OnChange;
            RaiseEvent(changed is null ? null : () => changed(Text), nameof(OnChange));
        }
        if (Input.GetKeyDown(Key.Return))
        {
            Unfocus();
            var submit = OnSubmit;
            RaiseEvent(submit is null ? null : () => submit(Text), nameof(OnSubmit));
        }
    }
}
