using System.Numerics;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Terrain;

/// <summary>A headless scene with a main camera, a "Player" and a started "World" (its ring made).</summary>
internal sealed class WorldScene : IDisposable
{
    private WorldScene(HeadlessHost host, World world, GameObject player, Camera camera)
    {
        Host = host;
        World = world;
        Player = player;
        Camera = camera;
    }

    public HeadlessHost Host { get; }
    public World World { get; }
    public GameObject Player { get; }
    public Camera Camera { get; }
    public BlockCache Cache => World.Cache;

    /// <param name="seed">Starts the block store with this seed, as a map load would; null leaves it unstarted.</param>
    public static WorldScene Create(int? seed = 1234, Vector3 playerAt = default)
    {
        var host = new HeadlessHost();
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        var world = new GameObject("World").AddComponent<World>();
        var player = new GameObject("Player");
        player.Transform.Position = playerAt;
        host.RunFrames(1);
        if (seed is int s) world.Cache.Start(s);
        return new WorldScene(host, world, player, camera);
    }

    /// <summary>Pins the real-time clock so that each reading is <paramref name="step"/> seconds after the last.</summary>
    public void AdvanceRealTimePerRead(double step)
    {
        double now = 0;
        Host.Loop.RealtimeSource = () => now += step;
    }

    public void Dispose() => Host.Dispose();
}
