using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Networking;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Controls;

/// <summary>Keys through the scripted input pipeline into the movement body's flags, the modes and the editing keys.</summary>
public class PlayerKeysTests
{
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
        using var scene = PlayerScene.Create();
        scene.Body.Flying = false;
        foreach (string step in sequence.Split(' '))
        {
            var key = Enum.Parse<Key>(step[1..]);
            if (step[0] == '+') scene.Host.Input.Press(key);
            else scene.Host.Input.Release(key);
            scene.Host.RunFrames(1);
        }
        string flags = (scene.Body.MOVING_FORWARDS ? "F" : "") + (scene.Body.MOVING_BACKWARDS ? "B" : "") +
                       (scene.Body.MOVING_LEFT ? "L" : "") + (scene.Body.MOVING_RIGHT ? "R" : "") +
                       (scene.Body.MOVING_UP ? "U" : "") + (scene.Body.MOVING_DOWN ? "D" : "");
        Assert.Equal(expected, flags);
    }

    [Fact]
    public void TabTurnsFlyingOnForGoodAndSpaceHeldOnTheGroundJumps()
    {
        using var scene = PlayerScene.Create();
        scene.Floor(PlayerScene.SkyY);
        scene.StandOn(PlayerScene.SkyY);
        scene.Host.Input.Press(Key.Space);
        scene.Host.RunFrames(1);
        Assert.True(scene.Body.JumpAmount > 0);
        scene.Host.Input.Release(Key.Space);
        scene.Host.Tap(Key.Tab);
        scene.Host.Tap(Key.Tab);
        Assert.True(scene.Body.Flying);
    }

    [Fact]
    public void PaintModeWinsWhenPAndTGoDownInOneFrame()
    {
        using var scene = PlayerScene.Create();
        scene.Host.Input.Press(Key.P);
        scene.Host.Input.Press(Key.T);
        scene.Host.RunFrames(1);
        Assert.True(scene.Controller.paintMode);
        Assert.False(scene.Controller.treeMode);
        scene.Host.Input.ReleaseAll();
        scene.Host.RunFrames(1);
        scene.Host.Tap(Key.T);
        Assert.True(scene.Controller.treeMode);
    }

    [Fact]
    public void F3ThenF1LeavesExactlyTheOneNewRedSpawn()
    {
        using var scene = PlayerScene.Create();
        scene.Cache.SpawnPoints.Add(new SpawnPoint(new Vector3(1, 2, 3), Team.Blue));
        scene.Body.Flying = true;
        using var log = Log.Capture();
        scene.Host.Tap(Key.F3);
        scene.Host.Tap(Key.F1);
        Vector3 at = scene.Player.Transform.Position;
        var spawn = Assert.Single(scene.Cache.SpawnPoints);
        Assert.Equal(new SpawnPoint(at, Team.Red), spawn);
        Assert.True(log.Contains("Reset spawns"));
        Assert.True(log.Contains("Added a red spawn at "));
        scene.Host.Tap(Key.F2);
        scene.Host.Tap(Key.F4);
        Assert.Equal([Team.Red, Team.Blue, Team.Unset], scene.Cache.SpawnPoints.Select(p => p.Team));
    }

    [Fact]
    public void TheCameraFollowsTheLookAngles()
    {
        using var scene = PlayerScene.Create();
        scene.Body.Flying = true;
        scene.Body.XRot = 90;
        scene.Body.YRot = -30;
        scene.Host.RunFrames(1);
        Vector3 forward = scene.MainCamera.Transform.Forward;
        // Yaw 90 looks along +x; negative pitch looks up.
        Assert.True(forward.X > 0.8f && forward.Y > 0.45f && MathF.Abs(forward.Z) < 1e-4f, forward.ToString());
    }
}
