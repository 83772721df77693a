using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Networking.Protocol;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Networking;

/// <summary>The outgoing side: what the game queues for the server and how a message is sent.</summary>
public partial class NetworkManager
{
    /// <summary>Asks the server to place (or, with Air, dig) a block; the world changes when the server sends it back.</summary>
    public void SetBlock(Vector3 loc, byte blockType) =>
        ResponseQueue.Enqueue(OutgoingMessages.SetBlock(loc, (BlockType)blockType));

    /// <summary>Encodes one message (its id byte, then its ASCII body) and sends it in one send.</summary>
    public void SendResponse(PacketID packetId, string body) => SendBytes(EncodeResponse(new Response(packetId, body)));

    /// <summary>
    /// Writes the bytes to the server in one send. This version has no game-server connection
    /// (Connected never becomes true), so every message is dropped with a log line.
    /// </summary>
    public void SendBytes(byte[] bytes) =>
        Log.Warning($"Not connected to a game server: message {(bytes.Length > 0 ? (PacketID)bytes[0] : PacketID.None)} dropped");
}
