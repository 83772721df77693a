using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Cubefront.Game.Networking;

namespace Cubefront.Game.Tests.Networking.Server;

/// <summary>
/// A small game server of our own for the tests: it listens on a free loopback port, welcomes
/// each client with a handle, the map and a team, relays the players to each other and decides
/// damage and deaths (see <c>RelayServer.Rules.cs</c>). Tests can also send any bytes to a client,
/// drop a client, or close the whole server.
/// </summary>
public sealed partial class RelayServer : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly List<RelaySession> sessions = new();
    private readonly string map;
    private readonly Func<int, Team> teamOf;
    private int nextHandle = 1;
    private bool closed;

    /// <param name="teamOf">The team of each new handle; Red for odd handles, Blue for even ones when not given.</param>
    public RelayServer(string map, Func<int, Team>? teamOf = null)
    {
        this.map = map;
        this.teamOf = teamOf ?? (handle => handle % 2 == 1 ? Team.Red : Team.Blue);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        new Thread(AcceptLoop) { IsBackground = true, Name = "Relay server accept" }.Start();
    }

    public int Port { get; }

    /// <summary>When false, a new client is not welcomed: the server takes the connection and says nothing.</summary>
    public bool Welcomes { get; set; } = true;

    public IReadOnlyList<RelaySession> Sessions
    {
        get { lock (sessions) return sessions.ToArray(); }
    }

    public RelaySession Session(int handle) => Sessions.Single(s => s.Handle == handle);

    /// <summary>Waits (in real time) for a condition that the clients' threads bring about.</summary>
    public static bool WaitUntil(Func<bool> condition, TimeSpan? timeout = null)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < (timeout ?? Patience))
        {
            if (condition()) return true;
            Thread.Sleep(2);
        }
        return condition();
    }

    public void Send(int handle, PacketID id, string body) => Session(handle).Send(id, body);

    public void Send(int handle, byte[] bytes) => Session(handle).Send(bytes);

    /// <summary>Tells a client that its game is over.</summary>
    public void DisconnectPlayer(int handle) => Send(handle, [(byte)PacketID.DisconnectPlayer]);

    /// <summary>Stops listening and closes every connection, as a server that shuts down.</summary>
    public void Close()
    {
        lock (sessions)
        {
            closed = true;
            foreach (var session in sessions) session.Close();
        }
        listener.Stop();
    }

    public void Dispose() => Close();

    private void AcceptLoop()
    {
        try
        {
            while (true)
            {
                Socket client = listener.AcceptSocket();
                client.NoDelay = true;
                RelaySession session;
                lock (sessions)
                {
                    if (closed)
                    {
                        client.Close();
                        return;
                    }
                    int handle = nextHandle++;
                    session = new RelaySession(client, handle, teamOf(handle));
                    sessions.Add(session);
                }
                if (Welcomes)
                    session.Send(PacketID.Welcome, $"{session.Handle};{map};{(int)session.Team};");
                new Thread(() => ReadLoop(session)) { IsBackground = true, Name = "Relay server session " + session.Handle }.Start();
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            // Stopped.
        }
    }

    private void ReadLoop(RelaySession session)
    {
        var reader = new ClientMessageReader();
        var buffer = new byte[8192];
        try
        {
            while (true)
            {
                int count = session.Socket.Receive(buffer);
                if (count == 0) break;
                foreach (var message in reader.Feed(buffer.AsSpan(0, count)))
                {
                    session.Record(message);
                    try
                    {
                        Handle(session, message);
                    }
                    catch (Exception e) when (e is FormatException or IndexOutOfRangeException or OverflowException)
                    {
                        // A message this server cannot read is recorded and otherwise ignored.
                    }
                }
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
        Drop(session);
    }

    // The session stays listed with what it sent; the players still in the game hear that it left.
    private void Drop(RelaySession session)
    {
        bool wasPlaying = session.Open && session.Name is not null;
        session.Close();
        if (closed || !wasPlaying) return;
        foreach (var other in Players(except: session))
            other.Send(PacketID.DespawnPlayer, session.Handle.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The clients that announced themselves and are still connected.</summary>
    private IEnumerable<RelaySession> Players(RelaySession? except = null) =>
        Sessions.Where(s => s.Open && s.Name is not null && s != except);
}
