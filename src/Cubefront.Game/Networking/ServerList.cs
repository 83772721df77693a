using System.Collections.Concurrent;
using System.Net.Sockets;
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Networking;

/// <summary>
/// The server browser on the object "Server List": a client of the master server that asks for
/// the running game servers until it has an answer and shows a row for each server on one of
/// the game's maps. Its threads (connecting, polling, receiving) only log and queue work; the
/// rows are made on the main thread, one per frame.
/// </summary>
public sealed partial class ServerList : Behaviour
{
    public const string ObjectName = "Server List";
    public const int MasterServerPortDefault = 5001;
    public const int BufferSize = 1024;

    private readonly byte[] buffer = new byte[BufferSize];
    private readonly ConcurrentQueue<Action> actionQueue = new();
    private readonly CancellationTokenSource lifetime = new();
    private readonly object socketLock = new();
    private Socket? socket;
    private Thread? connectThread;
    private Thread? pollThread;
    private int attempts;
    private string host = "";
    private int port;
    private volatile bool runThread = true;
    private volatile bool gotServers;
    private int disconnected;

    /// <summary>The master server's address, dotted IPv4 or a host name; the game's own machine unless the command line names another.</summary>
    public static string MASTERSERVER_IP
    {
        get => Master.Address;
        set => Master.Address = value;
    }

    /// <summary>The master server's TCP port.</summary>
    public static int MasterServerPort
    {
        get => Master.Port;
        set => Master.Port = value;
    }

    // Kept on the engine: headless tests run several side by side, each with a master of its own.
    private static MasterServerSetting Master => ServiceRegistry.Current.GetOrAdd<MasterServerSetting>();

    /// <summary>True from a successful connection until <see cref="Disconnect"/>.</summary>
    public volatile bool Connected;

    /// <summary>The template of one row (children "Name", "IP Address", "Players", "Map", "Game Type", "Connect Button", "Map Image").</summary>
    public Template? ServerWidget;

    public UIGrid? ServerGrid;

    public UIScrollPanel? DraggablePanel;

    /// <summary>Milliseconds between connection attempts.</summary>
    public int ConnectRetryMilliseconds = 1000;

    /// <summary>Milliseconds between requests for the list while none has come.</summary>
    public int PollMilliseconds = 5000;

    /// <summary>How long one connection attempt may take before it counts as failed.</summary>
    public int ConnectTimeoutMilliseconds = 5000;

    /// <summary>True once a reply has arrived; the polling stops then.</summary>
    public bool GotServers => gotServers;

    /// <summary>Whether the name is one of the game's maps, compared exactly.</summary>
    public static bool IsMapLegit(string map) => World.Maps.Contains(map, StringComparer.Ordinal);

    /// <summary>Hands work to the main thread; safe from any thread.</summary>
    public void QueueOnMainThread(Action action) => actionQueue.Enqueue(action);

    protected override void Start()
    {
        host = MASTERSERVER_IP;
        port = MasterServerPort;
        Prefs.SetInt(NetworkManager.SingleplayerKey, 0);
        connectThread = new Thread(ConnectLoop) { IsBackground = true, Name = "Master server connect" };
        pollThread = new Thread(PollLoop) { IsBackground = true, Name = "Master server poll" };
        connectThread.Start();
        pollThread.Start();
    }

    protected override void Update()
    {
        if (actionQueue.TryDequeue(out var action)) action();
    }

    protected override void OnApplicationQuit() => Disconnect();

    protected override void OnDestroy() => Disconnect();

    /// <summary>
    /// Ends the connection to the master server: the socket is shut down both ways, drained and
    /// closed (an error on the way is logged), then both threads end. Later calls do nothing.
    /// </summary>
    public void Disconnect()
    {
        if (Interlocked.Exchange(ref disconnected, 1) == 1) return;
        runThread = false;
        Socket? closing;
        lock (socketLock)
        {
            closing = socket;
            socket = null;
        }
        if (closing is not null) CloseSocket(closing);
        lifetime.Cancel();
        Log.Info("Disconnected");
        Connected = false;
    }

    private static void CloseSocket(Socket closing)
    {
        try
        {
            if (closing.Connected)
            {
                closing.Shutdown(SocketShutdown.Both);
                closing.ReceiveTimeout = 500;
                var drain = new byte[BufferSize];
                while (closing.Receive(drain) > 0)
                {
                }
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Log.Warning("Master server connection not closed cleanly: " + e.Message);
        }
        finally
        {
            closing.Close();
        }
    }
}
