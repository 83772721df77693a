/*
 * Builds the byte arrays that the receive-path fuzzer feeds in. Next picks a kind of message by
 * weight, the method for that kind fills it from the value tables or from one valid compressed
 * mask, and about a third of the results then pass through Mutate. The static tables and the valid
 * stream are shared and only read; spoiling works on copies. Each random choice draws from one
 * seeded generator, so the sequence depends on the seed and on the order of the draws.
 */
using System.Buffers.Binary;
using System.Text;
using Cubefront.Game.Networking;
using ICSharpCode.SharpZipLib.BZip2;

namespace Cubefront.ProtocolFuzz;

/// <summary>
/// Messages a hostile or broken game server might send: every id with fields drawn from edge
/// values (huge numbers, NaN and infinity text, separators and control bytes in names), ChunkData
/// replies with bad lengths, streams and sizes, and all of them mutated (bytes flipped, cut short,
/// joined, control bytes put in), with some plain garbage. Seeded, so a failing run repeats.
/// </summary>
public sealed class FuzzCorpus
{
    private static readonly PacketID[] textIds =
    [
        PacketID.Welcome, PacketID.SetBlock, PacketID.SpawnPlayer, PacketID.SpawnPlayers, PacketID.UpdatePos,
        PacketID.DespawnPlayer, PacketID.DisconnectPlayer, PacketID.SetTeam, PacketID.SetHealth, PacketID.Shoot,
        PacketID.Death, PacketID.Respawn, PacketID.SetWeapon, PacketID.ChangeTeam,
    ];

    /// <summary>
    /// These straddle the limits of byte and int: 255 and 256, then 2147483647 and 2147483648,
    /// which is one past int.MaxValue.
    /// </summary>
    private static readonly string[] ints = ["0", "1", "-1", "2", "9", "255", "256", "2147483647", "-2147483648", "2147483648", "99999999999", " 3 ", "", "x", "1.5"];

    private static readonly string[] reals =
    [
        "0", "1", "-1", "0.5", "12.9", "-0.5", "1E-05", "1.234568E+07", "3.402823E+38", "-3.402823E+38", "3.5E+38", "1E-45",
        "NaN", "Infinity", "-Infinity", "∞", "1,5", " 2 ", "", "-", "E", "1e400", "0x10", "16", "-32", "48",
    ];

    private static readonly string[] texts = ["City", "Hills", "Winter", "TwoFort", "Test", "", "Ann", "B;o", "C|y", "D\u0005i", "Ünï", "x", "a b"];

    private static readonly string[] teams = ["0", "1", "2", "3", "-1", "Red", "Blue", "Unset", "red", "Purple", ""];

    private static readonly byte[] validMask = CreateMask();
    /// <summary>
    /// Must stay below validMask, since static initializers run in textual order and this one reads
    /// it.
    /// </summary>
    private static readonly byte[] validStream = Compress(validMask);

    /// <summary>
    /// Adding, removing or reordering a draw changes the later messages for the same seed, so an
    /// old failing seed no longer replays.
    /// </summary>
    private readonly Random random;

    public FuzzCorpus(int seed) => random = new Random(seed);

    /// <summary>One message as the server would send it, more often than not spoilt.</summary>
    public byte[] Next()
    {
        // The limits are cumulative: a draw of 60 fails < 55 but passes < 75, so ChunkData replies
        // take 20 in 100.
        byte[] message = random.Next(100) switch
        {
            < 55 => TextMessage(),
            < 75 => ChunkDataReply(),
            < 82 => UnknownId(),
            < 88 => Garbage(),
            _ => Join(TextMessage(), TextMessage()),
        };
        return random.Next(3) == 0 ? Mutate(message) : message;
    }

    private byte[] TextMessage()
    {
        PacketID id = textIds[random.Next(textIds.Length)];
        // SpawnPlayers joins zero to four records with '|', and about one record in six is empty.
        // Cutting the body below drops at least its last character, so "5;" becomes "5" or
        // nothing.
        string body = id switch
        {
            PacketID.Welcome => Fields(Pick(ints), Pick(texts), Pick(teams)),
            PacketID.SetBlock => Fields(Pick(reals), Pick(reals), Pick(reals), Pick(ints)),
            PacketID.SpawnPlayer => Spawn(),
            PacketID.SpawnPlayers => string.Join("|", Enumerable.Range(0, random.Next(5)).Select(_ => random.Next(6) == 0 ? "" : Spawn())),
            PacketID.UpdatePos => Fields(Pick(ints), Pick(reals), Pick(reals), Pick(reals), Pick(reals), Pick(reals), Pick(reals), Pick(reals)),
            PacketID.DespawnPlayer => random.Next(2) == 0 ? Pick(ints) : Pick(ints) + ";",
            PacketID.SetTeam => Pick(teams),
            PacketID.SetHealth => Fields(Pick(reals)),
            PacketID.Shoot => Fields(Pick(ints)),
            PacketID.Death => Fields(Pick(ints), Pick(ints)),
            PacketID.Respawn => Fields(Pick(ints), Pick(reals), Pick(reals), Pick(reals), Pick(reals), Pick(reals), Pick(reals)),
            PacketID.SetWeapon => Fields(Pick(ints), Pick(ints)),
            PacketID.ChangeTeam => Fields(Pick(ints), Pick(teams)),
            _ => Pick(texts),
        };
        // A field short, or one too many, now and then.
        if (random.Next(8) == 0 && body.Length > 0) body = body[..random.Next(body.Length)];
        // ASCII encoding writes '?' for characters outside its range, such as '∞', so text bytes
        // stay below 128 until Mutate runs.
        return [(byte)id, .. Encoding.ASCII.GetBytes(body)];
    }

    private string Spawn() => Fields(Pick(ints), Pick(texts), Pick(reals), Pick(reals), Pick(reals), Pick(ints), Pick(teams));

    private byte[] ChunkDataReply()
    {
        // Eight in ten replies have 1056 bytes: the id, 31 bytes of origin text, a four-byte
        // length at 32 and 1020 bytes of stream from 36. The others are 1 to 1055 or 1056 to 4255
        // bytes long.
        int length = random.Next(10) switch
        {
            0 => 1 + random.Next(1055),
            1 => 1056 + random.Next(3200),
            _ => 1056,
        };
        var reply = new byte[length];
        reply[0] = (byte)PacketID.ChunkData;
        string origin = random.Next(4) == 0 ? Fields(Pick(reals), Pick(reals), Pick(reals)) : Fields(Origin(), Origin(), Origin());
        byte[] originBytes = Encoding.ASCII.GetBytes(origin);
        // Clamped to the 31-byte field and to what a short reply has left: a length of 1 leaves no
        // room and copies nothing. Unused bytes stay zero.
        originBytes.AsSpan(0, Math.Min(originBytes.Length, Math.Max(0, Math.Min(31, length - 1)))).CopyTo(reply.AsSpan(1));
        if (length >= 36)
        {
            // The mask unpacks to 4096 bytes, so the other two cases declare a length that is one
            // short or arbitrary.
            int declared = random.Next(5) switch
            {
                0 => random.Next(int.MinValue, int.MaxValue),
                1 => 4095,
                _ => 4096,
            };
            BinaryPrimitives.WriteInt32LittleEndian(reply.AsSpan(32), declared);
        }
        byte[] stream = random.Next(6) switch
        {
            0 => RandomBytes(random.Next(1020)),
            1 => Spoil(validStream),
            2 => HeaderWithBlockSize(),
            _ => validStream,
        };
        if (length > 36) stream.AsSpan(0, Math.Min(stream.Length, length - 36)).CopyTo(reply.AsSpan(36));
        return reply;
    }

    /// <summary>
    /// Gives multiples of 16 from -64 to 48, because the upper bound of Next is exclusive.
    /// </summary>
    private string Origin() => (random.Next(-4, 4) * 16).ToString(System.Globalization.CultureInfo.InvariantCulture);

    // A valid stream whose header claims some block size: the decoder must not size itself by it.
    private byte[] HeaderWithBlockSize()
    {
        byte[] stream = (byte[])validStream.Clone();
        // Byte 3 of a bzip2 stream is its block size digit. ':' follows '9' in ASCII, so this
        // draws '0' to '9', while the format defines only '1' to '9'.
        stream[3] = (byte)random.Next('0', ':');
        return stream;
    }

    private byte[] UnknownId()
    {
        byte[] unknown = [0, 2, 4, 6, 9, 10, 11, 13, 16, 21, 25, 29, 30, 31];
        return [unknown[random.Next(unknown.Length)], .. Encoding.ASCII.GetBytes(Fields(Pick(ints), Pick(texts)))];
    }

    private byte[] Garbage() => RandomBytes(random.Next(5000));

    private static byte[] Join(byte[] first, byte[] second) => [.. first, .. second];

    private byte[] Mutate(byte[] message)
    {
        byte[] copy = (byte[])message.Clone();
        switch (random.Next(4))
        {
            case 0:
                // The limit is drawn again before each pass: the first always runs, the next three
                // with chances of 3, 2 and 1 in 4, so one to four bytes are overwritten.
                for (int i = 0; i < 1 + random.Next(4) && copy.Length > 0; i++)
                    copy[random.Next(copy.Length)] = (byte)random.Next(256);
                return copy;
            case 1:
                return copy.Length == 0 ? copy : copy[..random.Next(copy.Length)];
            case 2:
                // The position may equal the length, so the control byte can land anywhere from
                // before the id to after the last byte.
                int at = random.Next(copy.Length + 1);
                return [.. copy.AsSpan(0, at), (byte)random.Next(32), .. copy.AsSpan(at)];
            default:
                return [.. copy, .. RandomBytes(random.Next(40))];
        }
    }

    private byte[] Spoil(byte[] stream)
    {
        byte[] copy = (byte[])stream.Clone();
        // Skips the four header bytes, and XOR with 1 to 255 always changes the chosen byte.
        copy[4 + random.Next(copy.Length - 4)] ^= (byte)(1 + random.Next(255));
        return copy;
    }

    private byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    private string Pick(string[] values) => values[random.Next(values.Length)];

    /// <summary>
    /// The last field gets a separator too: "1" and "B;o" give "1;B;o;", which splits as three
    /// fields.
    /// </summary>
    private string Fields(params string[] fields) => string.Concat(fields.Select(f => f + ";"));

    private static byte[] CreateMask()
    {
        // Nearly uniform data compresses to far less than the 1020 bytes a normal reply has for
        // its stream.
        var mask = Enumerable.Repeat((byte)255, 4096).ToArray();
        mask[0] = 9;
        mask[4095] = 60;
        return mask;
    }

    private static byte[] Compress(byte[] data)
    {
        using var output = new MemoryStream();
        // Disposing the bzip2 stream writes its last block and trailer, so the output is read only
        // after this inner using ends.
        using (var bzip = new BZip2OutputStream(output) { IsStreamOwner = false }) bzip.Write(data);
        return output.ToArray();
    }
}
