using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Cubefront.Engine;
using Cubefront.Game.Networking.Protocol;

namespace Cubefront.Game.Networking;

/// <summary>
/// The connection to one game server and its three threads: the connect loop (an attempt a
/// second, without limit), the send loop (one message a turn, 1 ms apart) and the receive loop
/// (the stream cut into messages by <see cref="MessageFramer"/>). It touches no engine state:
/// messages go to the sink on the receive thread and outgoing ones come through the callback
/// the Network Manager gives, so nothing here reads the wrong engine when two run side by side.
/// Idle, every thread blocks: on the queue, on the socket, or between connect attempts.
/// </summary>
internal sealed class GameServerLink
{
    /// <summary>Connect attempts start this far apart; an attempt not answered within it is given up.</summary>
    public static readonly TimeSpan AttemptInterval = TimeSpan.FromMilliseconds(1000);

    /// <summary>The send loop's pause after each message, so the server reads them one by one.</summary>
    public static readonly TimeSpan SendPause = TimeSpan.FromMilliseconds(1);

    private readonly string host;
    private readonly int port;
    private readonly ResponseQueue outgoing;
    private readonly Action<Response> sendOne;
    private readonly MessageFramer framer;
    private readonly byte[] buffer = new byte[MessageFramer.MaxMessageLength];
    private readonly CancellationTokenSource stop = new();
    private readonly ManualResetEventSlim connectedSignal = new();
    private readonly object socketLock = new();
    private Socket? socket;
    private volatile bool connected;
    private volatile string? broken;
    private int attempts;
    private int sendTurns;
    private int receives;

    public GameServerLink(string host, int port, ResponseQueue outgoing, Action<Response> sendOne, MessageSink received)
    {
        this.host = host;
        this.port = port;
        this.outgoing = outgoing;
        this.sendOne = sendOne;
        framer = new MessageFramer(received);
    }

    public bool Connected => connected;

    public bool Running => !stop.IsCancellationRequested;

    /// <summary>The server closed the connection or receiving failed: the next send fails.</summary>
    public bool Broken => broken is not null;

    /// <summary>Turns the send loop has taken: one per message sent (and one waiting), none while the queue stays empty.</summary>
    public int SendTurns => Volatile.Read(ref sendTurns);

    /// <summary>Receives that returned bytes: the receive loop waits on the socket in between.</summary>
    public int Receives => Volatile.Read(ref receives);

    public void Start()
    {
        StartThread("Game server connect", ConnectLoop);
        StartThread("Game server send", SendLoop);
    }

    /// <summary>
    /// One send of the whole array. Returns null when it went out, or what went wrong: the
    /// socket's error, or the reason the connection broke (a server that closed it fails the
    /// next send at once instead of after a send that the closed socket still takes).
    /// </summary>
    public SendResult Write(byte[] bytes, out string? error)
    {
        error = null;
        Socket? current = socket;
        if (!connected || current is null || !Running) return SendResult.NotConnected;
        if (broken is { } reason)
        {
            error = reason;
            return SendResult.Failed;
        }
        try
        {
            current.Send(bytes);
            return SendResult.Sent;
        }
        catch (SocketException e)
        {
            error = e.Message;
            return SendResult.Failed;
        }
        catch (ObjectDisposedException)
        {
            // Closed by a disconnect while this send was on its way.
            return SendResult.NotConnected;
        }
    }

    /// <summary>Ends the connection: the socket shut down both ways and closed, every thread let go. Safe to call twice.</summary>
    public void Close()
    {
        if (!Running) return;
        Socket? closing;
        lock (socketLock)
        {
            stop.Cancel();
            connected = false;
            closing = socket;
        }
        connectedSignal.Set();
        if (closing is null) return;
        try
        {
            closing.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException e)
        {
            Log.Warning($"Game server: shutting the connection down failed: {e.Message}");
        }
        closing.Close();
    }

    private static void StartThread(string name, ThreadStart loop) =>
        new Thread(loop) { Name = name, IsBackground = true }.Start();

    private void ConnectLoop()
    {
        string? lastFailure = null;
        while (!connected && Running)
        {
            Log.Info("Connect attempt: " + attempts);
            attempts++;
            var clock = Stopwatch.StartNew();
            string? failure = TryConnect();
            if (connected) return;
            // The Parts log no failed attempt; one line per new reason says why none succeeds.
            if (failure is not null && failure != lastFailure && Running)
                Log.Warning($"Game server {host}:{port}: connection attempt failed: {failure}");
            lastFailure = failure;
            TimeSpan rest = AttemptInterval - clock.Elapsed;
            if (rest > TimeSpan.Zero) stop.Token.WaitHandle.WaitOne(rest);
        }
    }

    /// <summary>
    /// One attempt, given up after the attempt interval; null when connected. It waits on the
    /// socket itself, on this thread: a busy thread pool cannot make the attempt miss its second.
    /// </summary>
    private string? TryConnect()
    {
        // An empty name would resolve to this machine itself.
        if (string.IsNullOrWhiteSpace(host)) return "no server address";
        IPAddress address;
        try
        {
            address = IPAddress.TryParse(host, out IPAddress? dotted) ? dotted
                : Dns.GetHostAddresses(host, AddressFamily.InterNetwork).FirstOrDefault()
                    ?? throw new SocketException((int)SocketError.HostNotFound);
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            return e.Message;
        }

        var attempt = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true, Blocking = false };
        string? failure = null;
        try
        {
            attempt.Connect(new IPEndPoint(address, port));
        }
        catch (SocketException e) when (e.SocketErrorCode is SocketError.WouldBlock or SocketError.InProgress)
        {
            // Under way: the socket turns writable when the attempt is decided.
            if (!attempt.Poll(AttemptInterval, SelectMode.SelectWrite))
                failure = "no answer within a second";
            else if (attempt.GetSocketOption(SocketOptionLevel.Socket, SocketOptionName.Error) is int error and not 0)
                failure = new SocketException(error).Message;
        }
        catch (SocketException e)
        {
            failure = e.Message;
        }
        if (failure is not null)
        {
            attempt.Dispose();
            return failure;
        }
        attempt.Blocking = true;

        lock (socketLock)
        {
            if (!Running)
            {
                attempt.Dispose();
                return null;
            }
            socket = attempt;
            connected = true;
        }
        Log.Info("Connected");
        StartThread("Game server receive", ReceiveLoop);
        connectedSignal.Set();
        return null;
    }

    private void SendLoop()
    {
        try
        {
            connectedSignal.Wait(stop.Token);
            while (Running)
            {
                Interlocked.Increment(ref sendTurns);
                if (!outgoing.Take(out Response response, stop.Token)) continue;
                if (!Running) return;
                sendOne(response);
                Thread.Sleep(SendPause);
            }
        }
        catch (OperationCanceledException)
        {
            // Disconnected: what is still queued is never sent.
        }
    }

    private void ReceiveLoop()
    {
        Socket current = socket!;
        try
        {
            while (Running)
            {
                int count = current.Receive(buffer);
                if (count == 0)
                {
                    // What came last before the close is whole.
                    framer.EndOfBurst();
                    broken = "the server closed the connection";
                    return;
                }
                Interlocked.Increment(ref receives);
                framer.Feed(buffer.AsSpan(0, count));
                // A message still short of its end is read as it stands once the stream pauses.
                while (Running && framer.Pending is { } patience && !current.Poll(patience, SelectMode.SelectRead))
                    framer.EndOfBurst();
            }
        }
        catch (SocketException e)
        {
            if (!Running) return;
            broken = e.Message;
            Log.Warning($"Game server: receiving failed: {e.Message}");
        }
        catch (ObjectDisposedException)
        {
            // Disconnected while waiting for bytes.
        }
    }
}
