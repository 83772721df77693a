using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Networking;
using Cubefront.Game.Scenes;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Maps;

/// <summary>A headless host with the game scene (and the scenes it leads to) registered.</summary>
internal sealed class GameSceneHost : IDisposable
{
    public GameSceneHost(string? assetsPath = null)
    {
        Host = new HeadlessHost(assetsPath: assetsPath);
        Host.MakeCurrent();
        Host.Scenes.Register(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        Host.Scenes.Register("Server List", () => new GameObject("Server List"));
    }

    public HeadlessHost Host { get; }

    public World World => GameObject.Find("World")!.GetComponent<World>()!;

    public BlockCache Store => World.Cache;

    public NetworkManager NetworkManager => GameObject.Find("Network Manager")!.GetComponent<NetworkManager>()!;

    public GameObject Player => GameObject.Find("Player")!;

    /// <summary>Stores the single-player preferences, builds the game scene and runs its first frame.</summary>
    public void StartSingleplayer(string map, bool withBots = false)
    {
        Prefs.SetInt(NetworkManager.SingleplayerKey, 1);
        Prefs.SetString(NetworkManager.MapKey, map);
        Start(withBots);
    }

    /// <summary>
    /// Builds the game scene and runs its first frame, in which every component starts; without
    /// bots unless asked for, so they do not disturb what a test looks at.
    /// </summary>
    public void Start(bool withBots = false)
    {
        var options = withBots ? GameSceneOptions.Default : GameSceneOptions.WithoutBots;
        Host.Scenes.Register(GameSceneBuilder.SceneName, () => GameSceneBuilder.Build(options));
        Host.LoadScene(GameSceneBuilder.SceneName);
        Host.RunFrames(1);
    }

    public bool RingIsFull => World.TerrainToCreateList.Count == 0;

    public void Dispose() => Host.Dispose();
}
