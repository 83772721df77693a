using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Cubefront.Game.Tests.Support;

/// <summary>
/// A master server of our own for the tests, on a loopback port of its own: it counts the
/// GetServers requests (the byte 1) of each connection and answers each with what the test's
/// script gives for it (nothing when the script gives null). The master's side of the protocol:
/// one send per reply, the id byte followed by the ASCII entries joined by "|".
/// </summary>
public sealed class TestMasterServer : IDisposable
{
    private readonly TcpListener listener;
    private readonly Func<int, IReadOnlyList<byte[]>> answer;
    private readonly List<TcpClient> clients = new();
    private readonly Thread acceptThread;
    private int requests;
    private volatile bool stopped;

    /// <param name="answer">For the n-th request (from 1), the sends that answer it, in order; empty for none.</param>
    public TestMasterServer(Func<int, IReadOnlyList<byte[]>> answer)
    {
        this.answer = answer;
        listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        acceptThread = new Thread(Accept) { IsBackground = true, Name = "Test master accept" };
        acceptThread.Start();
    }

    /// <summary>A master that answers the first request with one reply listing these entries, and later ones with nothing.</summary>
    public static TestMasterServer Listing(params string[] entries) =>
        new(request => request == 1 ? [Reply(entries)] : []);

    public int Port { get; }

    /// <summary>GetServers requests received so far, over every connection.</summary>
    public int Requests => Volatile.Read(ref requests);

    /// <summary>The reply to GetServers listing these entries.</summary>
    public static byte[] Reply(params string[] entries) => [1, .. Encoding.ASCII.GetBytes(string.Join("|", entries))];

    /// <summary>One entry as the master writes it, with the trailing ";".</summary>
    public static string Entry(string address, string name, int players, int max, string map, int gameType) =>
        $"{address};{name};{players};{max};{map};{gameType};";

    /// <summary>A loopback port where nothing listens (one the system just gave out and took back).</summary>
    public static int UnusedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private void Accept()
    {
        while (!stopped)
        {
            TcpClient client;
            try
            {
                client = listener.AcceptTcpClient();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            lock (clients) clients.Add(client);
            new Thread(() => Serve(client)) { IsBackground = true, Name = "Test master client" }.Start();
        }
    }

    private void Serve(TcpClient client)
    {
        var buffer = new byte[256];
        try
        {
            var stream = client.GetStream();
            while (!stopped)
            {
                int read = stream.Read(buffer, 0, buffer.Length);
                if (read <= 0) return;
                for (int i = 0; i < read; i++)
                {
                    if (buffer[i] != 1) continue;
                    int request = Interlocked.Increment(ref requests);
                    foreach (var send in answer(request))
                    {
                        stream.Write(send);
                        // Separate sends stay separate receives on loopback when the client has read the first.
                        Thread.Sleep(30);
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        stopped = true;
        listener.Stop();
        lock (clients)
            foreach (var client in clients) client.Dispose();
    }
}
