using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Scenes;
using Cubefront.Game.Terrain;

namespace Cubefront.Benchmarks.Rendering;

/// <summary>A headless game scene on a map with its spawn seed, bots left out (every frame alike), run until the ring of chunks is full.</summary>
internal static class FullRing
{
    public static HeadlessHost Start(string map, int seed)
    {
        Log.WriteToConsole = false;
        var host = new HeadlessHost();
        GameScenes.Register(host.Scenes);
        GameSceneBuilder.ChooseSingleplayerMap(map);
        DevelopmentSwitches.Current.LeaveOutBots = true;
        Rand.Seed(seed);
        host.LoadScene(GameScenes.Game);
        var world = GameObject.Find("World")!.GetComponent<World>()!;
        if (!host.RunUntil(() => world.Cache.Started && world.TerrainToCreateList.Count == 0 && world.TerrainToDrawQueue.Count == 0, 2000))
            throw new InvalidOperationException("The ring did not fill");
        host.RunFrames(10);
        return host;
    }
}
