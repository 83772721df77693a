using System.Diagnostics;
using System.Numerics;
using Cubefront.Game.Networking;
using Cubefront.Game.Tests.Networking.Server;

namespace Cubefront.Game.Tests.Networking;

/// <summary>A client under many reports: a burst is applied whole and in order, and a steady game costs the main thread nothing.</summary>
public sealed class ServerLoadTests : OnTestServer
{
    private const int Own = 1;
    private const int Bo = 9;


    private GameScene JoinWithBo()
    {
        var scene = Join();
        Server.Send(Own, PacketID.SpawnPlayer, $"{Bo};Bo;0;100;0;0;2;");
        Assert.True(scene.WaitFor(() => scene.Avatar(Bo) is not null));
        return scene;
    }

    /// <summary>Reports from the server's own thread, one every <paramref name="gap"/>: Bo walking along x.</summary>
    private Thread Reports(int count, TimeSpan gap, Func<int, float> x) => new(() =>
    {
        for (int i = 1; i <= count; i++)
        {
            Server.Send(Own, PacketID.UpdatePos, $"{Bo};{TextNumber.Format(x(i))};100;0;0;0;0;1;");
            if (gap > TimeSpan.Zero) Thread.Sleep(gap);
        }
    }) { IsBackground = true };

    [Fact]
    public void AThousandReportsInASecondAreAllAppliedInOrderOneAFrame()
    {
        using var scene = JoinWithBo();
        int before = scene.Network.ActionsRun;
        var burst = Reports(1000, TimeSpan.FromMilliseconds(1), i => i);
        var seen = new List<float>();
        int frames = 0;

        burst.Start();
        Assert.True(scene.WaitFor(() =>
        {
            frames++;
            float x = scene.Avatar(Bo)!.TargetPosition.X;
            if (seen.Count == 0 || seen[^1] != x) seen.Add(x);
            return scene.Network.ActionsRun == before + 1000;
        }, TimeSpan.FromSeconds(60)));

        Assert.Equal(Enumerable.Range(1, 1000).Select(i => (float)i), seen.SkipWhile(x => x == 0));
        Assert.True(frames >= 1000, $"{frames} frames for 1000 actions");
    }

    [Fact]
    public void ASteadyGameWithOneWalkingRemotePlayerAllocatesNothingPerFrameOnTheMainThread()
    {
        using var scene = JoinWithBo();
        scene.Run(() =>
        {
            scene.Body.Enabled = false;
            scene.Rigidbody.Velocity = Vector3.Zero;
        });
        Assert.True(scene.Until(() => scene.RingIsFull && scene.World.TerrainToDrawQueue.Count == 0, 3000));
        // Bo walks to and fro, reporting four times a second, as a player does.
        var walking = Reports(80, TimeSpan.FromMilliseconds(250), i => i % 2 * 4);
        int joined = scene.Network.ActionsRun;
        walking.Start();
        // Until the avatar has walked both ways and stood: its clips have been played once.
        var clock = Stopwatch.StartNew();
        while (scene.Network.ActionsRun < joined + 4 && clock.Elapsed < GameScene.Patience) PacedFrames(scene, 1);
        PacedFrames(scene, 30);

        int applied = scene.Network.ActionsRun;
        var pace = Stopwatch.StartNew();
        int paced = 0;
        // The pauses are not measured: other threads' garbage, landing in them, would leave frames out.
        var allocated = AllocationMeter.Measure(120, () => scene.Frames(1), between: () => WaitForFrame(pace, ++paced));
        Assert.True(allocated.EnoughMeasured, $"{allocated}");
        long perFrame = allocated.Bytes / allocated.Measured;

        Assert.True(scene.Network.ActionsRun - applied >= 4, "reports were applied while measuring");
        Assert.Equal(0, perFrame);
    }

    // Frames at about the speed they are drawn, so the reports arrive between them as in a game.
    private static void PacedFrames(GameScene scene, int count)
    {
        var pace = Stopwatch.StartNew();
        for (int i = 1; i <= count; i++)
        {
            scene.Frames(1);
            WaitForFrame(pace, i);
        }
    }

    private static void WaitForFrame(Stopwatch pace, int frame)
    {
        while (pace.Elapsed.TotalSeconds < frame / 60.0) Thread.Sleep(1);
    }
}
