/*
 * Feeds keys into the scene's input and checks what the controller turns them into: move flags,
 * flying, paint and tree mode, and spawn points. Hold and Release only change the state of a key,
 * and a frame must run before the controller acts on it, whereas the tests assert directly after
 * Press. The last test goes the other way round, setting the look angles on the body and reading
 * the camera.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Networking;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Controls;

/// <summary>Keys through the scripted input pipeline into the movement body's flags, the modes and the editing keys.</summary>
public class PlayerKeysTests
{
    /// <summary>
    /// Q leaves the player walking after its release, until W is pressed and let go. Of two
    /// opposite keys the later one wins, and releasing it does not bring the earlier one back: "+S
    /// +W -W" ends with no flag although S is still down. Space and LeftShift set flags only after
    /// Tab has turned flying on.
    /// </summary>
    public static TheoryData<string, string> KeySequences => new()
    {
        // "+K" presses K (held from then on), "-K" releases it; each step is one frame.
        { "+Q -Q", "F" },
        { "+Q -Q +W -W", "" },
        { "+W +S", "B" },
        { "+S +W", "F" },
        { "+S +W -W", "" },
        { "+A +D", "R" },
        { "+D +A -A", "" },
        { "+A -A", "" },
        { "+Space", "" },
        { "+Tab -Tab +Space", "U" },
        { "+Tab -Tab +Space -Space", "" },
        { "+Tab -Tab +Space +LeftShift", "D" },
        { "+Tab -Tab +LeftShift +Space", "U" },
        { "+Tab -Tab +LeftShift -LeftShift", "" },
        { "+LeftShift", "" },
    };

    [Theory]
    [MemberData(nameof(KeySequences))]
    public void KeysSetAndClearTheMoveFlagsByTheTable(string sequence, string expected)
    {
        using var scene = GameScene.Sky();
        // Starts on foot, so that only the rows with Tab fly.
        scene.Body.Flying = false;
        foreach (string step in sequence.Split(' '))
        {
            var key = Enum.Parse<Key>(step[1..]);
            if (step[0] == '+') scene.Hold(key);
            else scene.Release(key);
            // A frame per step keeps the order visible; within a single frame, W before S and S
            // before W would look alike.
            scene.Frames(1);
        }
        string flags = (scene.Body.MOVING_FORWARDS ? "F" : "") + (scene.Body.MOVING_BACKWARDS ? "B" : "") +
                       (scene.Body.MOVING_LEFT ? "L" : "") + (scene.Body.MOVING_RIGHT ? "R" : "") +
                       (scene.Body.MOVING_UP ? "U" : "") + (scene.Body.MOVING_DOWN ? "D" : "");
        Assert.Equal(expected, flags);
    }

    [Fact]
    public void TabTurnsFlyingOnForGoodAndSpaceHeldOnTheGroundJumps()
    {
        using var scene = GameScene.Sky();
        scene.Floor(GameScene.SkyY);
        scene.StandOn(GameScene.SkyY);
        scene.Hold(Key.Space);
        scene.Frames(1);
        Assert.True(scene.Body.JumpAmount > 0);
        scene.Release(Key.Space);
        scene.Press(Key.Tab);
        // The second press must not switch flying off again.
        scene.Press(Key.Tab);
        Assert.True(scene.Body.Flying);
    }

    [Fact]
    public void PaintModeWinsWhenPAndTGoDownInOneFrame()
    {
        using var scene = GameScene.Sky();
        scene.Hold(Key.P);
        scene.Hold(Key.T);
        scene.Frames(1);
        Assert.True(scene.Controller.paintMode);
        Assert.False(scene.Controller.treeMode);
        scene.Host.Input.ReleaseAll();
        // A frame with no key down, so that the T below counts as a new press.
        scene.Frames(1);
        scene.Press(Key.T);
        // T works alone, so it was P that kept tree mode off above.
        Assert.True(scene.Controller.treeMode);
    }

    [Fact]
    public void F3ThenF1LeavesExactlyTheOneNewRedSpawn()
    {
        using var scene = GameScene.Sky();
        scene.Store.SpawnPoints.Add(new SpawnPoint(new Vector3(1, 2, 3), Team.Blue));
        // Hovering keeps the player in place between the F1 press and the reading of the position,
        // which must match exactly.
        scene.Body.Flying = true;
        using var log = Log.Capture();
        scene.Press(Key.F3);
        scene.Press(Key.F1);
        Vector3 at = scene.Player.Transform.Position;
        var spawn = Assert.Single(scene.Store.SpawnPoints);
        Assert.Equal(new SpawnPoint(at, Team.Red), spawn);
        Assert.True(log.Contains("Reset spawns"));
        Assert.True(log.Contains("Added a red spawn at "));
        scene.Press(Key.F2);
        scene.Press(Key.F4);
        // New entries go to the end of the list: red from F1, blue from F2 and no team from F4.
        Assert.Equal([Team.Red, Team.Blue, Team.Unset], scene.Store.SpawnPoints.Select(p => p.Team));
    }

    [Fact]
    public void TheCameraFollowsTheLookAngles()
    {
        using var scene = GameScene.Sky();
        scene.Body.Flying = true;
        scene.Body.XRot = 90;
        scene.Body.YRot = -30;
        scene.Frames(1);
        // For these angles the exact direction is about (0.87, 0.5, 0): cos 30° along x and sin
        // 30° upwards.
        Vector3 forward = scene.MainCamera.Transform.Forward;
        // Yaw 90 looks along +x; negative pitch looks up.
        Assert.True(forward.X > 0.8f && forward.Y > 0.45f && MathF.Abs(forward.Z) < 1e-4f, forward.ToString());
    }
}
