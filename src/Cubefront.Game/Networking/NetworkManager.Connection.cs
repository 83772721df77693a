using Cubefront.Engine;

namespace Cubefront.Game.Networking;

/// <summary>The game-server connection: its start in multiplayer and its end.</summary>
public partial class NetworkManager
{
    public const string IPAddressKey = "IPAddress";

    /// <summary>The game servers' port.</summary>
    public const int DefaultServerPort = 5000;

    /// <summary>The chunk-change request timer: first after 1 s, then every 0.1 s.</summary>
    public const float ChangeRequestDelay = 1f;
    public const float ChangeRequestPeriod = 0.1f;

    /// <summary>The server's TCP port, a scene setting (tests start their own server elsewhere).</summary>
    public int ServerPort = DefaultServerPort;

    // Cleared by Disconnect: from then on nothing is received or sent, and nothing restarts.
    private volatile bool runThread = true;

    private string ipAddress = "";
    private GameServerLink? link;

    /// <summary>False once disconnected: nothing more is received.</summary>
    internal bool Receiving => runThread;

    /// <summary>The connection's threads, for tests that check they are idle.</summary>
    internal GameServerLink? Link => link;

    /// <summary>Ends the connection to the game server; without one only the log line remains.</summary>
    public void Disconnect()
    {
        runThread = false;
        link?.Close();
        Log.Info("Disconnected");
    }

    // The socket and its threads, and the change-request timer; the map loads when the server's Welcome names it.
    private void StartMultiplayer()
    {
        ipAddress = Prefs.GetString(IPAddressKey);
        if (ipAddress.Length == 0)
            Log.Warning($"No game server address in the preference \"{IPAddressKey}\": no connection can succeed");
        link = new GameServerLink(ipAddress, ServerPort, ResponseQueue, response => SendResponse(response.PacketId, response.Body), OnReceive);
        link.Start();
        InvokeRepeating(nameof(RequestNextChanges), ChangeRequestDelay, ChangeRequestPeriod);
    }
}
