using Cubefront.Engine;

namespace Cubefront.Game.Tests.Support;

/// <summary>Steps of a front-end test: time, keys, typing and clicks, through the real input pipeline.</summary>
public sealed partial class FrontEnd
{
    public void Frames(int count = 1) => Host.RunFrames(count);

    public void Seconds(float seconds) => Host.RunSeconds(seconds);

    public bool Until(Func<bool> condition, int maxFrames) => Host.RunUntil(condition, maxFrames);

    /// <summary>
    /// Runs frames, pausing a little between them, until the condition holds or the real time is
    /// up: for work that other threads (the master-server client's) hand to the main thread.
    /// </summary>
    public bool UntilReal(Func<bool> condition, double seconds = 10)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            Frames(1);
            if (condition()) return true;
            Thread.Sleep(2);
        }
        return false;
    }

    /// <summary>Down for one frame, up in the next.</summary>
    public void Press(Key key) => Host.Tap(key);

    /// <summary>Held from the next frame on, until <see cref="Release"/>.</summary>
    public void Hold(Key key) => Host.Input.Press(key);

    public void Release(Key key) => Host.Input.Release(key);

    /// <summary>The text arrives as typed characters in the next frame.</summary>
    public void Type(string text)
    {
        Host.Input.Type(text);
        Frames(1);
    }

    /// <summary>
    /// Clicks the widget on the active object of that name; false when it could not be reached. A
    /// click that loads another scene returns after that scene's first frame, in which it started.
    /// </summary>
    public bool Click(string name) => Started(() => Host.Click(name));

    /// <summary>Clicks this widget (one of several objects of one name, say a row's button), as above.</summary>
    public bool Click(UIWidget widget) => Started(() => Host.Click(widget));

    private bool Started(Func<bool> click)
    {
        string before = Scene;
        bool clicked = click();
        if (Scene != before) Frames(1);
        return clicked;
    }
}
