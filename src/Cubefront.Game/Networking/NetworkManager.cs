using System.Collections.Concurrent;
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Networking;

/// <summary>
/// Starts every game on the object "Network Manager" of the game scene: in single player it
/// loads the chosen map at once; in either mode its per-frame step places the local player
/// as soon as the block store holds spawn points, and runs the work other threads hand over.
/// </summary>
public partial class NetworkManager : Behaviour
{
    public const string SingleplayerKey = "Singleplayer";
    public const string GameTypeKey = "GameType";
    public const string MapKey = "Map";

    /// <summary>True while connected to a game server; always false in single player.</summary>
    public volatile bool Connected;

    /// <summary>This client's handle, given by the server's Welcome message.</summary>
    public int RemoteHandle;

    /// <summary>The local player's team; stays Unset in single player.</summary>
    public Team Team = Team.Unset;

    /// <summary>Outgoing messages for the send thread; appends are dropped in single player.</summary>
    public readonly ResponseQueue ResponseQueue = new(() => IsSingleplayer);

    // Work handed to the main thread from the network threads; one action runs per frame.
    private readonly ConcurrentQueue<Action> actionQueue = new();

    private GameObject? localPlayer;
    private World? world;
    internal HealthController? healthController;
    private bool needToSpawn;
    internal PlayerController? playerController;

    /// <summary>True exactly when the preference "Singleplayer" is 1; read at every call.</summary>
    public static bool IsSingleplayer => Prefs.GetInt(SingleplayerKey) == 1;

    /// <summary>The preference "GameType" as a game type; read at every call, FFA when missing.</summary>
    public static GameType CurrentGameType => (GameType)Prefs.GetInt(GameTypeKey);

    /// <summary>Hands an action to the main thread; safe from any thread.</summary>
    public void QueueOnMainThread(Action action) => actionQueue.Enqueue(action);

    protected override void Start()
    {
        localPlayer = GameObject.Find("Player");
        healthController = localPlayer?.GetComponent<HealthController>();
        playerController = localPlayer?.GetComponent<PlayerController>();
        world = GameObject.Find("World")?.GetComponent<World>();
        if (localPlayer is null) Log.Error("Network Manager: the scene has no object \"Player\"");
        if (world is null)
        {
            Log.Error("Network Manager: the scene has no object \"World\" with a World");
            return;
        }

        if (IsSingleplayer)
        {
            BlockCache.LevelName = Prefs.GetString(MapKey);
            world.Cache.Load();
            needToSpawn = true;
            GameObject.Find("Connecting Panel")?.SetActive(false);
        }
        else
        {
            StartMultiplayer();
        }
    }

    protected override void Update()
    {
        if (actionQueue.TryDequeue(out Action? action))
            action();

        if (needToSpawn && world is not null && world.Cache.SpawnPoints.Count > 0)
            Spawn();
    }

    /// <summary>Places the local player at a spawn point of its team and queues the ring around it.</summary>
    public void Spawn()
    {
        needToSpawn = false;
        if (localPlayer is null || world is null) return;
        Vector3 spawn = world.Cache.GetSpawnPoint(Team);
        localPlayer.Transform.Position = spawn;
        // Logged so that a seeded run can be told to have started where it should.
        Log.Info(FormattableString.Invariant($"The player spawns at ({spawn.X}, {spawn.Y}, {spawn.Z})"));
        world.LoadChunksAroundPlayer();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        Disconnect();
        SceneLoader.Load("Server List");
    }

    protected override void OnApplicationQuit() => Disconnect();

    /// <summary>Ends the connection to the game server; without one only the log line remains.</summary>
    public void Disconnect()
    {
        Connected = false;
        Log.Info("Disconnected");
    }

    // The game-server client is not part of the game yet: the scene stays on the connecting panel.
    private void StartMultiplayer() =>
        Log.Warning("Multiplayer is not available in this version: no game server can be joined");
}
