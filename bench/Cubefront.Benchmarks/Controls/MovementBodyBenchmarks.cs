using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Controls;
using Cubefront.Game.Scenes;
using Cubefront.Game.Terrain;

namespace Cubefront.Benchmarks.Controls;

/// <summary>
/// One physics step of one movement body on the player template's probes, standing on a floor
/// and moving forward and sideways, so the step reads all six of its blocks; and hovering with a
/// jump running, which reads the wall clock.
/// </summary>
[MemoryDiagnoser]
public class MovementBodyBenchmarks
{
    private const float Top = 400;

    private HeadlessHost host = null!;
    private AABBController body = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = new HeadlessHost(frameStep: 0.02f);
        host.MakeCurrent();
        var world = new GameObject("World").AddComponent<World>();
        var player = new GameObject("Player") { Tag = AABBController.PlayerTag };
        body = PlayerTemplate.AddBody(player);
        host.RunFrames(1);
        world.Cache.Start(1234);
        for (int x = -4; x <= 4; x++)
            for (int z = -4; z <= 4; z++)
                for (int y = 1; y <= 2; y++)
                    world.Cache.SetBlock(new Vector3(x, Top - y, z), (byte)BlockType.Stone, false);
        player.Transform.Position = new Vector3(0.5f, Top + 0.5f, 0.3f);
        player.GetComponent<Rigidbody>()!.IsKinematic = true;
        body.XRot = 30;
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark]
    public Vector3 WalkForwardAndSideways()
    {
        body.MOVING_FORWARDS = true;
        body.MOVING_LEFT = true;
        body.Step();
        return body.Transform.Position;
    }

    [Benchmark]
    public Vector3 HoverWithAJumpRunning()
    {
        body.MOVING_FORWARDS = false;
        body.MOVING_LEFT = true;
        body.Flying = true;
        if (body.JumpAmount <= 0) body.Jump(1_000_000);
        body.Step();
        body.Flying = false;
        return body.Transform.Position;
    }
}
