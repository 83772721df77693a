using System.Net.Sockets;
using Cubefront.Engine;

namespace Cubefront.Game.Networking;

public sealed partial class ServerList
{
    /// <summary>One attempt a second until connected or disconnected; the first reply is asked for at once.</summary>
    private void ConnectLoop()
    {
        while (!Connected && runThread)
        {
            Log.Info("Master server connect attempt: " + attempts);
            attempts++;
            TryConnect();
            if (lifetime.Token.WaitHandle.WaitOne(ConnectRetryMilliseconds)) return;
        }
    }

    private void TryConnect()
    {
        // A socket whose connection failed cannot be used again on every platform: one per attempt.
        var attempt = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        lock (socketLock)
        {
            if (!runThread)
            {
                attempt.Close();
                return;
            }
            socket?.Close();
            socket = attempt;
        }
        try
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(lifetime.Token);
            timeout.CancelAfter(ConnectTimeoutMilliseconds);
            attempt.ConnectAsync(host, port, timeout.Token).AsTask().GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException or ArgumentException)
        {
            if (!runThread) return;
            Log.Warning($"Master server connection to {host}:{port} failed: " +
                        (e is OperationCanceledException ? $"no answer within {ConnectTimeoutMilliseconds} ms" : e.Message));
            return;
        }
        if (!runThread) return;
        Connected = true;
        Log.Info("Connected to master server");
        _ = ReceiveLoop(attempt);
        SendResponse(MasterPacketID.GetServers, "");
    }

    /// <summary>Asks again every few seconds until a reply has come, connected or not (a failed send is only logged).</summary>
    private void PollLoop()
    {
        while (runThread && !gotServers)
        {
            if (lifetime.Token.WaitHandle.WaitOne(PollMilliseconds)) return;
            if (!runThread || gotServers) return;
            SendResponse(MasterPacketID.GetServers, "");
            Log.Info("Polling for servers");
        }
    }

    /// <summary>The id byte followed by the body's ASCII bytes, in one send.</summary>
    public void SendResponse(MasterPacketID id, string body)
    {
        var bytes = new byte[1 + body.Length];
        bytes[0] = (byte)id;
        System.Text.Encoding.ASCII.GetBytes(body, 0, body.Length, bytes, 1);
        SendBytes(bytes);
    }

    /// <summary>One send; an error is logged and nothing else follows.</summary>
    public void SendBytes(byte[] bytes)
    {
        Socket? target;
        lock (socketLock) target = socket;
        if (target is null)
        {
            if (runThread) Log.Warning("Master server send failed: no connection yet");
            return;
        }
        try
        {
            target.Send(bytes);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            if (runThread) Log.Warning("Master server send failed: " + e.Message);
        }
    }
}
