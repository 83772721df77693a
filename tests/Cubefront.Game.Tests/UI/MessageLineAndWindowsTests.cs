/*
 * Times the message line by counting frames and checks which windows may be open together. The
 * window tests reduce the state of four objects to a short string, so that one comparison covers
 * them all.
 */
using Cubefront.Engine;
using Cubefront.Game.UI;

namespace Cubefront.Game.Tests.UI;

/// <summary>The message line's 3000 ms and the window registry's toggles, in the game scene (20 ms frames).</summary>
public class MessageLineAndWindowsTests
{
    /// <summary>
    /// The empty text shows that the line is switched on by the call and not by having something to
    /// say.
    /// </summary>
    [Theory]
    [InlineData("Hello")]
    [InlineData("")]
    public void AMessageStaysUpFor3000MillisecondsAndGoesInTheFirstFrameAfter(string text)
    {
        using var scene = GameScene.Sky();
        var line = HUDMessage.Find()!;
        Assert.False(scene.MessageLine.Enabled);
        line.ShowMessage(text);
        // 150 frames of 20 ms make exactly 3000 ms, at which the line is still up; frame 151, at
        // 3020 ms, takes it down.
        scene.Frames(150);
        Assert.True(scene.MessageLine.Enabled);
        Assert.Equal(text, scene.MessageLine.Text);
        scene.Frames(1);
        Assert.False(scene.MessageLine.Enabled);
        Assert.True(line.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASecondMessageRestartsTheTime()
    {
        using var scene = GameScene.Sky();
        var line = HUDMessage.Find()!;
        line.ShowMessage("first");
        scene.Frames(100);
        line.ShowMessage("second");
        // The first message would have ended 1000 ms into this wait, so the line is still up only
        // because the second call began a new 3000 ms.
        scene.Frames(150);
        Assert.True(scene.MessageLine.Enabled);
        Assert.Equal("second", scene.MessageLine.Text);
        scene.Frames(1);
        Assert.False(scene.MessageLine.Enabled);
    }

    /// <summary>
    /// Gives one letter for each active object, always in the order M, P, W, R.
    /// </summary>
    private static string Shown() =>
        (UIManager.MenuScreen!.ActiveSelf ? "M" : "") + (UIManager.BlockPicker!.ActiveSelf ? "P" : "") +
        (UIManager.PickUpWeaponButton!.ActiveSelf ? "W" : "") + (UIManager.ReloadPrompt!.ActiveSelf ? "R" : "");

    [Theory]
    [InlineData("Escape", "M")]
    [InlineData("Escape Escape", "")]
    [InlineData("E", "P")]
    [InlineData("E Escape", "M")]
    [InlineData("Escape E", "P")]
    [InlineData("Escape E E", "")]
    [InlineData("Escape+E", "P")]
    public void EscapeAndEToggleTheMenuAndThePickerOneAtATime(string keys, string expected)
    {
        using var scene = GameScene.Sky();
        Assert.Equal("", Shown());
        foreach (string frame in keys.Split(' '))
        {
            // A space starts a new press and a plus joins keys in one press. Escape+E ends with
            // the picker alone, the same as Escape followed by E.
            scene.Press(frame.Split('+').Select(Enum.Parse<Key>).ToArray());
        }
        Assert.Equal(expected, Shown());
        Assert.Equal(expected != "", UIManager.WindowsOpen);
        Assert.Equal(expected == "", Cursor.Locked);
    }

    [Fact]
    public void OpeningAWindowHidesThePickUpButtonAndNeitherItNorThePromptCountsAsAWindow()
    {
        using var scene = GameScene.Sky();
        UIManager.PickUpWeaponButton!.SetActive(true);
        UIManager.ReloadPrompt!.SetActive(true);
        Assert.False(UIManager.WindowsOpen);
        scene.Frames(1);
        Assert.True(Cursor.Locked);
        UIManager.ToggleBlockPicker();
        Assert.Equal("PR", Shown());
        UIManager.ToggleBlockPicker();
        // Closing the picker does not bring the pick-up button back, while the reload prompt was
        // never hidden.
        Assert.Equal("R", Shown());
    }
}
