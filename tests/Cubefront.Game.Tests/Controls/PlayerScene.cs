using System.Numerics;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Controls;
using Cubefront.Game.Player;
using Cubefront.Game.Networking;
using Cubefront.Game.Scenes;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;

namespace Cubefront.Game.Tests.Controls;

/// <summary>
/// The game scene's player, HUD and world without a map: the block store is started on a seed
/// and the tests build what they need high in the sky, where the terrain is all air. One
/// physics step per frame. Multiplayer unless asked, so outgoing messages are kept for reading.
/// </summary>
internal sealed class PlayerScene : IDisposable
{
    /// <summary>Far above any terrain: every cell up here is air until a test sets a block.</summary>
    public const float SkyY = 400;

    private PlayerScene(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public World World => GameObject.Find("World")!.GetComponent<World>()!;
    public GameObject Player => GameObject.Find("Player")!;
    public AABBController Body => Player.GetComponent<AABBController>()!;
    public PlayerController Controller => Player.GetComponent<PlayerController>()!;
    public HealthController Health => Player.GetComponent<HealthController>()!;
    public WeaponsManager Weapons => Player.GetComponent<WeaponsManager>()!;
    public Inventory Inventory => Player.GetComponent<Inventory>()!;
    public NetworkManager Network => GameObject.Find("Network Manager")!.GetComponent<NetworkManager>()!;
    public Rigidbody Rigidbody => Player.GetComponent<Rigidbody>()!;
    public UILabel MessageLine => GameObject.Find("HUD Message")!.GetComponent<UILabel>()!;
    public Camera MainCamera => Camera.Main!;

    /// <param name="startStore">Starts the block store, as a map load does; false leaves it unstarted.</param>
    /// <param name="sensitivity">Stored as the preference "Sensitivity" before the player starts.</param>
    public static PlayerScene Create(bool singleplayer = false, bool startStore = true, int? sensitivity = null, Vector3? at = null)
    {
        var host = new HeadlessHost(frameStep: 0.02f, width: 1000, height: 600);
        host.MakeCurrent();
        // Chunks are built one per frame, so the ring around the player costs little.
        double now = 0;
        host.Loop.RealtimeSource = () => now += 1;
        // The match start runs in multiplayer (it loads nothing); single player is switched on afterwards.
        Prefs.SetInt(NetworkManager.SingleplayerKey, 0);
        if (sensitivity is int step) Prefs.SetInt(PlayerController.PreferenceSensitivity, step);
        host.Scenes.Register(GameSceneBuilder.SceneName, () => GameSceneBuilder.Build(GameSceneOptions.WithoutBots));
        host.LoadScene(GameSceneBuilder.SceneName);
        // The frame in which every component starts; the player is held, the store not started yet.
        host.RunFrames(1);
        var scene = new PlayerScene(host);
        scene.Player.Transform.Position = at ?? new Vector3(0.5f, SkyY + 1.5f, 0.5f);
        if (startStore) scene.World.Cache.Start(1234);
        if (singleplayer) Prefs.SetInt(NetworkManager.SingleplayerKey, 1);
        host.RunFrames(1);
        return scene;
    }

    public BlockCache Cache => World.Cache;

    public void Set(Vector3 cell, BlockType block = BlockType.Stone) => Cache.SetBlock(cell, (byte)block, false);

    /// <summary>A floor of stone, <paramref name="thickness"/> deep, whose top face is at y = <paramref name="top"/>.</summary>
    public void Floor(float top, int radius = 20, int thickness = 2)
    {
        for (int x = -radius; x <= radius; x++)
            for (int z = -radius; z <= radius; z++)
                for (int y = 1; y <= thickness; y++)
                    Set(new Vector3(x, top - y, z));
    }

    /// <summary>Stands the player on the floor whose top face is at y = <paramref name="top"/>, settled.</summary>
    public void StandOn(float top, float x = 0.5f, float z = 0.5f)
    {
        Player.Transform.Position = new Vector3(x, top + 0.5f, z);
        Host.RunFrames(5);
    }

    /// <summary>Everything queued for the game server, oldest first (multiplayer keeps it).</summary>
    public List<Response> TakeSent()
    {
        var sent = new List<Response>();
        while (Network.ResponseQueue.TryDequeue(out var response)) sent.Add(response);
        return sent;
    }

    public void Dispose() => Host.Dispose();
}
