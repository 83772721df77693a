using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Terrain;

namespace Cubefront.Benchmarks.Terrain;

/// <summary>Filling the whole ring around a hills spawn point, and a World frame in steady state.</summary>
[MemoryDiagnoser]
public class WorldFrameBenchmarks
{
    private static readonly Vector3 HillsSpawn = new(8.5f, 4, 8.5f);

    private HeadlessHost host = null!;
    private World world = null!;

    /// <summary>A headless scene with a "World" started on seed 1234 (hills) and a "Player" at the point.</summary>
    internal static (HeadlessHost Host, World World) StartedWorld(Vector3 playerAt)
    {
        Log.WriteToConsole = false;
        var host = new HeadlessHost();
        var world = new GameObject("World").AddComponent<World>();
        new GameObject("Player").Transform.Position = playerAt;
        host.RunFrames(1);
        world.Cache.Start(1234);
        return (host, world);
    }

    [IterationSetup(Target = nameof(FillRing))]
    public void FreshWorld() => (host, world) = StartedWorld(HillsSpawn);

    [IterationCleanup(Target = nameof(FillRing))]
    public void DisposeWorld() => host.Dispose();

    /// <summary>Frames until the ring is full at the real-time budget; the time is the one core's total.</summary>
    [Benchmark(OperationsPerInvoke = 1)]
    [InvocationCount(1)]
    public int FillRing()
    {
        world.LoadChunksAroundPlayer();
        int frames = 0;
        while (world.TerrainToCreateList.Count > 0)
        {
            host.RunFrames(1);
            frames++;
        }
        Console.WriteLine($"// ring filled in {frames} frames");
        return frames;
    }

    [GlobalSetup(Target = nameof(SteadyFrame))]
    public void FilledRing()
    {
        (host, world) = StartedWorld(HillsSpawn);
        world.LoadChunksAroundPlayer();
        while (world.TerrainToCreateList.Count > 0) host.RunFrames(1);
    }

    [GlobalCleanup(Target = nameof(SteadyFrame))]
    public void Cleanup() => host.Dispose();

    /// <summary>Standing still with nothing queued: the whole engine frame with the World in it.</summary>
    [Benchmark]
    public void SteadyFrame() => host.RunFrames(1);
}
