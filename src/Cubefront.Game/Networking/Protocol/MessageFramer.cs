using Cubefront.Engine;

namespace Cubefront.Game.Networking.Protocol;

/// <summary>Takes one whole message from the server, id byte first; the bytes are only valid during the call.</summary>
public delegate void MessageSink(ReadOnlySpan<byte> message);

/// <summary>
/// Cuts the game server's byte stream into its messages, keeping the wire format as servers speak
/// it: an id byte and a body, with no length and no terminator. TCP keeps no send boundaries, so
/// one receive may hold several messages and a message may arrive in pieces; taking each receive
/// as one message would apply a joined or broken one. Here a text message ends where the next id
/// begins (ids are control bytes, which text never holds) but never before it has the fields its
/// kind needs, so a control byte inside a name starts nothing. A ChunkData reply is binary and
/// ends after its 1056 bytes. A text message whose successor has not come yet is whole when it
/// ends in the ";" that follows every field and its kind takes no list, or when the stream pauses.
/// </summary>
public sealed class MessageFramer
{
    /// <summary>The largest message: the id, the 31-byte origin and a whole 4096-byte mask.</summary>
    public const int MaxMessageLength = 1 + 32 + 4096;

    /// <summary>A ChunkData reply is read from exactly this many bytes; the sender's padding after them reads as messages of its own (zeros as ignored id 0).</summary>
    public const int ChunkDataLength = 1056;

    /// <summary>How long a text message without its closing ";" waits for more bytes before it is taken as whole.</summary>
    public static readonly TimeSpan TextPause = TimeSpan.FromMilliseconds(50);

    /// <summary>How long a ChunkData reply short of its 1056 bytes waits for the rest before it is read (and refused) as it is.</summary>
    public static readonly TimeSpan ReplyPause = TimeSpan.FromSeconds(1);

    private readonly byte[] message = new byte[MaxMessageLength];
    private readonly MessageSink sink;

    // Bytes of the message being gathered, its id included; 0 between messages.
    private int length;

    // Fields of the body so far: of the current entry in a SpawnPlayers list.
    private int fields;
    private bool entryEmpty;

    // A text message that outgrew the buffer: counted on to its end, then dropped.
    private bool overflowed;

    // Bytes that came where an id belongs are skipped to the next id; after a ChunkData reply
    // they are its padding and not worth a log line.
    private bool skipping;
    private bool afterReply;

    public MessageFramer(MessageSink sink) => this.sink = sink;

    /// <summary>How long to wait for more bytes before <see cref="EndOfBurst"/>; null when no message is waiting.</summary>
    public TimeSpan? Pending => length == 0 ? null : IsReply ? ReplyPause : TextPause;

    private PacketID Id => (PacketID)message[0];

    private bool IsReply => Id == PacketID.ChunkData;

    /// <summary>Takes the bytes of one receive; every message they complete goes to the sink, in order.</summary>
    public void Feed(ReadOnlySpan<byte> data)
    {
        int i = 0;
        while (i < data.Length)
        {
            if (length == 0)
                i = Begin(data, i);
            else if (IsReply)
                i = GatherReply(data, i);
            else if (IsIdByte(data[i]) && MayEndHere())
                Deliver();
            else
                Append(data[i++]);
        }
        // Every field is followed by ";", so with that many the last needed field is complete.
        if (length > 1 && !IsReply && !overflowed && Id != PacketID.SpawnPlayers
            && message[length - 1] == (byte)';' && fields - 1 >= FieldCounts.Needed(Id))
            Deliver();
    }

    /// <summary>The stream paused: the waiting message, if any, is read as it stands.</summary>
    public void EndOfBurst()
    {
        if (length > 0) Deliver();
    }

    /// <summary>Message ids are the control bytes, 0 to 31; text bodies hold none.</summary>
    public static bool IsIdByte(byte value) => value < 0x20;

    private int Begin(ReadOnlySpan<byte> data, int i)
    {
        byte value = data[i];
        if (!IsIdByte(value))
        {
            if (!skipping && !afterReply)
                Log.Warning("Game server: bytes that start no message skipped up to the next message id");
            skipping = true;
            return i + 1;
        }
        message[0] = value;
        length = 1;
        fields = 1;
        entryEmpty = true;
        overflowed = skipping = afterReply = false;
        return i + 1;
    }

    private int GatherReply(ReadOnlySpan<byte> data, int i)
    {
        int take = Math.Min(ChunkDataLength - length, data.Length - i);
        data.Slice(i, take).CopyTo(message.AsSpan(length));
        length += take;
        if (length == ChunkDataLength)
        {
            Deliver();
            afterReply = true;
        }
        return i + take;
    }

    private void Append(byte value)
    {
        if (Id == PacketID.SpawnPlayers && value == (byte)'|')
        {
            fields = 1;
            entryEmpty = true;
        }
        else
        {
            if (value == (byte)';') fields++;
            entryEmpty = false;
        }

        if (length < MaxMessageLength)
        {
            message[length++] = value;
            return;
        }
        if (!overflowed)
            Log.Warning($"Game server: {Id} message longer than {MaxMessageLength} bytes dropped");
        overflowed = true;
    }

    private bool MayEndHere() =>
        Id == PacketID.SpawnPlayers ? entryEmpty || fields >= FieldCounts.SpawnPlayer : fields >= FieldCounts.Needed(Id);

    private void Deliver()
    {
        int whole = length;
        length = 0;
        if (!overflowed) sink(message.AsSpan(0, whole));
        overflowed = false;
    }
}
