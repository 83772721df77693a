using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Networking.Protocol;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Networking;

/// <summary>The outgoing side: what the game queues for the server and how a message is sent.</summary>
public partial class NetworkManager
{
    public const string ConnectionLostScene = "Connection Lost";

    // Set by the first failed send: the server is lost once, however many sends were on their way.
    private int connectionLost;

    /// <summary>Asks the server to place (or, with Air, dig) a block; the world changes when the server sends it back.</summary>
    public void SetBlock(Vector3 loc, byte blockType) =>
        ResponseQueue.Enqueue(OutgoingMessages.SetBlock(loc, (BlockType)blockType));

    /// <summary>Encodes one message (its id byte, then its ASCII body) and sends it in one send.</summary>
    public void SendResponse(PacketID packetId, string body) => SendBytes(EncodeResponse(new Response(packetId, body)));

    /// <summary>
    /// Writes the bytes to the server in one send (the send thread's work). A send that fails
    /// loses the server: logged, then on the main thread the game disconnects and shows
    /// "Connection Lost". Without a connection the message is dropped with a log line.
    /// </summary>
    public void SendBytes(byte[] bytes)
    {
        var id = bytes.Length > 0 ? (PacketID)bytes[0] : PacketID.None;
        string? error = null;
        SendResult result = link?.Write(bytes, out error) ?? SendResult.NotConnected;
        switch (result)
        {
            case SendResult.NotConnected:
                Log.Warning($"Not connected to a game server: message {id} dropped");
                break;
            case SendResult.Failed when Interlocked.Exchange(ref connectionLost, 1) == 0:
                Log.Warning($"Sending {id} to the game server failed: {error}");
                QueueOnMainThread(() =>
                {
                    Disconnect();
                    SceneLoader.Load(ConnectionLostScene);
                });
                break;
        }
    }
}
