using System.Net.Sockets;
using System.Numerics;
using System.Text;
using Cubefront.Game.Networking;

namespace Cubefront.Game.Tests.Networking.Server;

/// <summary>One client of the relay server: its socket, what the server knows of its player, and what it sent.</summary>
public sealed class RelaySession
{
    private readonly Socket socket;
    private readonly object sendLock = new();
    private readonly List<ClientMessage> received = new();

    public RelaySession(Socket socket, int handle, Team team)
    {
        this.socket = socket;
        Handle = handle;
        Team = team;
    }

    public int Handle { get; }

    public Team Team { get; set; }

    /// <summary>Set by the Hello: until then the player is not in the game.</summary>
    public string? Name { get; set; }

    public Vector3 Position { get; set; }

    public int Weapon { get; set; }

    public float Health { get; set; } = 100;

    public bool Alive { get; set; } = true;

    public bool Open { get; private set; } = true;

    public Socket Socket => socket;

    public IReadOnlyList<ClientMessage> Received
    {
        get { lock (received) return received.ToArray(); }
    }

    public void Record(ClientMessage message)
    {
        lock (received) received.Add(message);
    }

    public void Send(PacketID id, string body) => Send([(byte)id, .. Encoding.ASCII.GetBytes(body)]);

    /// <summary>One send, as a server writes each message.</summary>
    public void Send(byte[] bytes)
    {
        lock (sendLock)
        {
            if (!Open) return;
            try
            {
                socket.Send(bytes);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                Open = false;
            }
        }
    }

    public void Close()
    {
        lock (sendLock)
        {
            Open = false;
            try
            {
                socket.Shutdown(SocketShutdown.Both);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
            }
            socket.Close();
        }
    }
}
