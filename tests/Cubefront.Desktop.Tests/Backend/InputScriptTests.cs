/*
 * Checks scripted input in two stages: InputScript.Parse turning text into InputStep values, and
 * Apply laying those steps over a RawInput one frame at a time. The Scripts table pairs a text
 * with the exact steps it must give, in order. Malformed entries are tested both for being dropped
 * and for the warning that quotes them, and a last test joins two scripts.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Engine.Desktop;
using Cubefront.Engine.Hosting;

namespace Cubefront.Desktop.Tests;

public sealed class InputScriptTests
{
    /// <summary>
    /// A single frame number gives a step that starts and ends on it, so "30:Key.E" becomes 30 to
    /// 30. In the second text five entries give four steps, because "42:pointer=1" lacks its second
    /// coordinate. The last text shows how strict the reader is: frame 0, a reversed range, an
    /// exponent, a number in place of a key name and a name in the wrong case are all refused.
    /// </summary>
    public static TheoryData<string, InputStep[]> Scripts => new()
    {
        { "", [] },
        {
            "60-90:look=0,-12;100-160:MouseLeft;30:Key.E;40-41:pointer=640,360.5;42:pointer=1",
            [
                new(60, 90, InputStepKind.Look, Look: new Vector2(0, -12)),
                new(100, 160, InputStepKind.MouseButton, MouseButton: 0),
                new(30, 30, InputStepKind.Key, Key: Key.E),
                new(40, 41, InputStepKind.Pointer, Look: new Vector2(640, 360.5f)),
            ]
        },
        // Spaces, line breaks, comments, empty entries, decimals and several inputs on one range.
        {
            " 5 - 6 : look = 1.5 , -0.25 ;;\n# a comment line\n7:MouseRight+MouseMiddle+Key.LeftShift # hold\r\n",
            [
                new(5, 6, InputStepKind.Look, Look: new Vector2(1.5f, -0.25f)),
                new(7, 7, InputStepKind.MouseButton, MouseButton: 1),
                new(7, 7, InputStepKind.MouseButton, MouseButton: 2),
                new(7, 7, InputStepKind.Key, Key: Key.LeftShift),
            ]
        },
        // Each bad entry is dropped whole; the good ones around it stay.
        {
            "1:Key.W;0:Key.W;5-4:Key.W;x:Key.W;-3:Key.W;2:Key.Nope;2:Key.5;2:Key.None;2:Key.A,B;2:look=1;2:look=1,2,3;" +
            "2:look=NaN,0;2:look=1e3,0;2:Jump;2;2:MouseLeft+Key.Q+Bad;99999999999:Key.W;3:key.w;4-4:Key.F12",
            [
                new(1, 1, InputStepKind.Key, Key: Key.W),
                new(4, 4, InputStepKind.Key, Key: Key.F12),
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void EntriesAreReadAndMalformedOnesDropped(string text, InputStep[] expected)
    {
        Assert.Equal(expected, InputScript.Parse(text).Steps);
    }

    [Fact]
    public void EachMalformedEntryIsLoggedWithItsText()
    {
        // Opened before parsing, because the warnings looked for below are raised by Parse.
        using var log = Log.Capture();

        var script = InputScript.Parse("10-5:MouseLeft;3:Key.Nope;4:look=a,b;6:MouseLeft");

        Assert.Single(script.Steps);
        Assert.True(log.Contains(LogLevel.Warning, "\"10-5:MouseLeft\""));
        // A bad range is quoted as the whole entry, but a bad input only as the input itself,
        // without its frame number.
        Assert.True(log.Contains(LogLevel.Warning, "\"Key.Nope\""));
        Assert.True(log.Contains(LogLevel.Warning, "\"look=a,b\""));
    }

    [Fact]
    public void AFrameGetsTheStepsCoveringItAddedToWhatTheDevicesReport()
    {
        // In frame 3 both look entries apply on top of the device's 0.5: 0.5 + 4 + 1 = 5.5 across
        // and -2 + 1 = -1 down. Naming Key.E twice in frame 4 does no more than naming it once.
        var script = InputScript.Parse("2-3:look=4,-2;3:look=1,1;3-4:MouseLeft;4:Key.E;4:Key.E");
        var input = new RawInput();
        var held = new List<(int Frame, Vector2 Delta, bool Left, bool Right, bool E, bool W)>();
        for (int frame = 1; frame <= 5; frame++)
        {
            // The device's own state that frame: slight motion, W and the right button held.
            input.MouseDelta = new Vector2(0.5f, 0);
            // The same RawInput serves all five frames, so the device state is set anew each time;
            // otherwise a press written in frame 4 could still show in frame 5.
            input.MouseButtons[0] = false;
            input.MouseButtons[1] = true;
            input.SetHeld(Key.E, false);
            input.SetHeld(Key.W, true);
            script.Apply(frame, input);
            held.Add((frame, input.MouseDelta, input.MouseButtons[0], input.MouseButtons[1], input.IsHeld(Key.E), input.IsHeld(Key.W)));
        }

        Assert.Equal(
        [
            (1, new Vector2(0.5f, 0), false, true, false, true),
            (2, new Vector2(4.5f, -2), false, true, false, true),
            (3, new Vector2(5.5f, -1), true, true, false, true),
            (4, new Vector2(0.5f, 0), true, true, true, true),
            (5, new Vector2(0.5f, 0), false, true, false, true),
        ], held);
    }

    [Fact]
    public void ScriptsFollowOneAnother()
    {
        var joined = InputScript.Parse("1:Key.A").Then(InputScript.Parse("2:Key.B"));

        Assert.Equal([Key.A, Key.B], joined.Steps.Select(s => s.Key));
    }
}
