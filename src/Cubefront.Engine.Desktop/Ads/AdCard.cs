using System.Numerics;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// The desktop's adverts: a full-screen card of our own, a house advert for the game's maps with
/// their fly-over playing, a countdown and a skip button. Watched to the end of the countdown the
/// show reports completed; the skip button reports skipped. While the card is up it takes the
/// mouse (the cursor is freed) and the game hears no input.
/// </summary>
internal sealed partial class AdCard : IAdPresenter
{
    /// <summary>Seconds of real time before a watched advert completes.</summary>
    public const double CountdownSeconds = 5;

    /// <summary>The house advert's moving picture: the fly-over clip of the game's maps.</summary>
    public const string CreativePath = "Videos/Flyover";

    private readonly RaylibWindow window;
    private readonly Func<double> realTime;
    private Vector2 pointer;
    private bool pressedOnSkip;
    private bool skipClicked;

    public AdCard(RaylibWindow window, Func<double> realTime)
    {
        this.window = window;
        this.realTime = realTime;
    }

    public AdPresentation? Current { get; private set; }

    public bool IsShowing => Current is { IsOver: false };

    public double StartedAt { get; private set; }

    /// <summary>Whole seconds left on the countdown, as the card shows them.</summary>
    public int SecondsLeft => (int)Math.Ceiling(Math.Max(0, CountdownSeconds - (realTime() - StartedAt)));

    public void Begin(AdPresentation show)
    {
        Current = show;
        StartedAt = realTime();
        skipClicked = false;
        pressedOnSkip = false;
        LoadCreative();
        window.HoldCursorFree(true);
        Log.Info($"Advert card shown for placement \"{show.PlacementId}\"");
    }

    public void Update(float seconds)
    {
        if (Current is not { IsOver: false } show) return;
        if (skipClicked)
            End(show, AdShowCompletionState.Skipped);
        else if (realTime() - StartedAt >= CountdownSeconds)
            End(show, AdShowCompletionState.Completed);
    }

    /// <summary>
    /// Takes this frame's input while the card is up: a press and release on the skip button skips,
    /// and the game is left with released keys and buttons and a still mouse.
    /// </summary>
    public void TakeInput(RawInput input, int screenWidth, int screenHeight)
    {
        if (!IsShowing) return;
        pointer = input.MousePosition;
        bool over = SkipButton(screenWidth, screenHeight).Contains(pointer);
        bool down = input.MouseButtons[0];
        if (down && !pressedOnSkip && over) pressedOnSkip = true;
        else if (!down && pressedOnSkip)
        {
            pressedOnSkip = false;
            if (over) skipClicked = true;
        }
        foreach (Key key in Enum.GetValues<Key>()) input.SetHeld(key, false);
        Array.Clear(input.MouseButtons);
        input.MouseDelta = Vector2.Zero;
        input.TypedText.Clear();
        input.DeviceTouches.Clear();
    }

    public bool PointerOverSkip(int screenWidth, int screenHeight) => SkipButton(screenWidth, screenHeight).Contains(pointer);

    /// <summary>The skip button in window pixels from the bottom left: the lower right corner.</summary>
    public static Rect SkipButton(int screenWidth, int screenHeight)
    {
        float unit = screenHeight / 720f;
        var size = new Vector2(200, 64) * unit;
        return new Rect(screenWidth - size.X - 40 * unit, 40 * unit, size.X, size.Y);
    }

    private void End(AdPresentation show, AdShowCompletionState state)
    {
        show.Finish(state);
        window.HoldCursorFree(false);
        Log.Info($"Advert card for placement \"{show.PlacementId}\" ended: {state}");
    }
}
