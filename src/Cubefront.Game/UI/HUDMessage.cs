using Cubefront.Engine;

namespace Cubefront.Game.UI;

/// <summary>
/// The message line, the one channel for short texts to the player. A message stays up for
/// 3000 ms after the last one; only the label is switched off, so the timing keeps running.
/// </summary>
public sealed class HUDMessage : Behaviour
{
    public const double ShowMilliseconds = 3000;

    private DateTime lastMessage = Clock.Now;
    private UILabel? label;
    private bool shownBeforeStart;

    private UILabel? Label => label ??= GetComponent<UILabel>();

    /// <summary>The scene's message line, or null where the scene has none.</summary>
    public static HUDMessage? Find() => GameObject.Find("HUD Message")?.GetComponent<HUDMessage>();

    /// <summary>Shows the text (an empty one too) and restarts the 3000 ms.</summary>
    public void ShowMessage(string message)
    {
        if (Label is { } shown)
        {
            shown.Text = message;
            shown.Enabled = true;
        }
        lastMessage = Clock.Now;
        shownBeforeStart = true;
    }

    public void HideMessage()
    {
        if (Label is { } shown) shown.Enabled = false;
    }

    // A message from a component that started earlier in the same frame is kept, not swallowed.
    protected override void Start()
    {
        if (!shownBeforeStart) HideMessage();
    }

    protected override void Update()
    {
        if (Label is { Enabled: true } shown && (Clock.Now - lastMessage).TotalMilliseconds > ShowMilliseconds)
            shown.Enabled = false;
    }
}
