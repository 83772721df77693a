using System.Collections.Concurrent;
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Player;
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
    public bool Connected => link is { Connected: true };

    /// <summary>This client's handle, given by the server's Welcome message.</summary>
    public int RemoteHandle;

    /// <summary>The local player's team; stays Unset in single player.</summary>
    public Team Team = Team.Unset;

    /// <summary>Outgoing messages for the send thread; appends are dropped in single player.</summary>
    public readonly ResponseQueue ResponseQueue = new(() => IsSingleplayer);

    // Work handed to the main thread from the network threads; one action runs per frame.
    private readonly ConcurrentQueue<Action> actionQueue = new();

    private GameObject? localPlayer;
    private NetworkPlayer? networkPlayer;
    private World? world;
    internal HealthController? healthController;
    private bool needToSpawn;
    internal PlayerController? playerController;
    private Inventory? inventory;

    /// <summary>True exactly when the preference "Singleplayer" is 1; read at every call.</summary>
    public static bool IsSingleplayer => Prefs.GetInt(SingleplayerKey) == 1;

    /// <summary>The preference "GameType" as a game type; read at every call, FFA when missing.</summary>
    public static GameType CurrentGameType => (GameType)Prefs.GetInt(GameTypeKey);

    /// <summary>Hands an action to the main thread; safe from any thread.</summary>
    public void QueueOnMainThread(Action action) => actionQueue.Enqueue(action);

    protected override void Start()
    {
        localPlayer = GameObject.Find("Player");
        networkPlayer = localPlayer?.GetComponent<NetworkPlayer>();
        healthController = localPlayer?.GetComponent<HealthController>();
        inventory = localPlayer?.GetComponent<Inventory>();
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

    /// <summary>Actions run so far: one per frame at most, one per received message (per entry of a list).</summary>
    public int ActionsRun { get; private set; }

    protected override void Update()
    {
        if (actionQueue.TryDequeue(out Action? action))
        {
            ActionsRun++;
            RunAction(action);
        }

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
        // In single player the queue takes nothing, so no Hello goes anywhere.
        networkPlayer?.AnnounceSelf();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        Disconnect();
        SceneLoader.Load("Server List");
    }

    protected override void OnApplicationQuit() => Disconnect();

    // The game-server connection ends with the scene (leaving the match, any scene change).
    protected override void OnDestroy()
    {
        if (link is { Running: true }) Disconnect();
    }

    /// <summary>Actions waiting for the main thread.</summary>
    internal int PendingActions => actionQueue.Count;

    /// <summary>Runs every waiting action at once (tests that apply many messages without a frame each).</summary>
    internal int RunPendingActions()
    {
        int ran = 0;
        while (actionQueue.TryDequeue(out Action? action))
        {
            ran++;
            RunAction(action);
        }
        return ran;
    }

    /// <summary>Forgets the waiting actions (a receive path driven without a scene); returns how many there were.</summary>
    internal int DropPendingActions()
    {
        int dropped = 0;
        while (actionQueue.TryDequeue(out _)) dropped++;
        return dropped;
    }

    // A handler that fails on a value the server sent must not take the frame's other work with it.
    private static void RunAction(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"Network Manager: applying a message from the game server failed: {e}");
        }
    }
}
