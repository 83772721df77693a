namespace Cubefront.Game.Networking;

/// <summary>One outgoing game-server message: its id and its body text (without the id byte).</summary>
public readonly struct Response
{
    private readonly string? body;

    public Response(PacketID packetId, string body)
    {
        PacketId = packetId;
        this.body = body;
    }

    public PacketID PacketId { get; }

    // A default value carries no body; it still encodes as the id byte alone.
    public string Body => body ?? "";

    public override string ToString() => $"{PacketId} \"{Body}\"";
}
