using BenchmarkDotNet.Attributes;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Networking;
using Cubefront.Game.Scenes;
using Cubefront.Game.Terrain;

namespace Cubefront.Benchmarks.Maps;

/// <summary>
/// Loading a built-in map into a fresh block store of the game scene: the level text, the
/// change masks, the spawn points, the sky box and the start (multiplayer, so no bots come).
/// </summary>
[MemoryDiagnoser]
public class MapLoadBenchmarks
{
    private HeadlessHost? host;

    [Params("City", "Hills", "Winter", "TwoFort")]
    public string Map { get; set; } = "City";

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        host = new HeadlessHost(assetsPath: Path.Combine(AppContext.BaseDirectory, "assets"));
        host.MakeCurrent();
        host.Scenes.Register(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        host.LoadScene(GameSceneBuilder.SceneName);
        host.RunFrames(1);
        BlockCache.LevelName = Map;
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public BlockCache Load()
    {
        var store = new BlockCache();
        store.Load();
        if (!store.Started) throw new InvalidOperationException($"{Map} did not load");
        return store;
    }
}
