using System.Text;
using Cubefront.Game.Networking;

namespace Cubefront.Game.Tests.Networking.Server;

/// <summary>
/// The server's side of the stream: a client's messages are all text, each ends where the next
/// id byte begins, and our client ends every body in ";" (a Shoot has none), so a receive that
/// ends on a ";" or on a bare Shoot id ends its last message.
/// </summary>
internal sealed class ClientMessageReader
{
    private readonly List<byte> pending = new();

    public IEnumerable<ClientMessage> Feed(ReadOnlySpan<byte> data)
    {
        var whole = new List<ClientMessage>();
        foreach (byte value in data)
        {
            if (value < 0x20 && pending.Count > 0) whole.Add(Take());
            pending.Add(value);
        }
        if (pending.Count > 0 && (pending[^1] == (byte)';' || pending is [(byte)PacketID.Shoot]))
            whole.Add(Take());
        return whole;
    }

    private ClientMessage Take()
    {
        var message = new ClientMessage((PacketID)pending[0], Encoding.ASCII.GetString(pending.ToArray(), 1, pending.Count - 1));
        pending.Clear();
        return message;
    }
}
