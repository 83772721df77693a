using BenchmarkDotNet.Attributes;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Networking;
using Cubefront.Game.Scenes;
using Cubefront.Game.Terrain;

namespace Cubefront.Benchmarks.Maps;

/// <summary>
/// A single-player game scene from its first frame until the whole ring around the spawn point
/// is made; the frames it took are written to the console once per map.
/// </summary>
public class RingFillBenchmarks
{
    [Params("City", "Hills", "Winter", "TwoFort")]
    public string Map { get; set; } = "City";

    [Benchmark]
    public int StartAndFillTheRing()
    {
        Log.WriteToConsole = false;
        using var host = new HeadlessHost(assetsPath: Path.Combine(AppContext.BaseDirectory, "assets"));
        host.MakeCurrent();
        host.Scenes.Register(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        Prefs.SetInt(NetworkManager.SingleplayerKey, 1);
        Prefs.SetString(NetworkManager.MapKey, Map);
        host.LoadScene(GameSceneBuilder.SceneName);
        host.RunFrames(1);
        var world = GameObject.Find("World")!.GetComponent<World>()!;
        int frames = 0;
        while (world.TerrainToCreateList.Count > 0)
        {
            host.RunFrames(1);
            frames++;
        }
        Console.WriteLine($"// {Map}: the ring was full {frames} frames after the spawn");
        return frames;
    }
}
