using System.Buffers.Binary;
using System.Text;
using Cubefront.Engine;
using ICSharpCode.SharpZipLib.BZip2;

namespace Cubefront.Game.Networking;

/// <summary>The game-server wire format: encoding outgoing messages and decoding received bodies.</summary>
public partial class NetworkManager
{
    /// <summary>A chunk's change mask is one byte per block of a 16 × 16 × 16 chunk.</summary>
    internal const int ChangeMaskLength = 16 * 16 * 16;

    /// <summary>The bytes of one send: the id byte, then the body as ASCII (anything else goes as "?").</summary>
    public static byte[] EncodeResponse(Response response)
    {
        string body = response.Body;
        var bytes = new byte[1 + Encoding.ASCII.GetByteCount(body)];
        bytes[0] = (byte)response.PacketId;
        Encoding.ASCII.GetBytes(body, 0, body.Length, bytes, 1);
        return bytes;
    }

    /// <summary>The text body of a received message: its bytes after the id, as ASCII (anything else reads as "?").</summary>
    public static string GetBodyText(byte[] received) =>
        received.Length <= 1 ? "" : Encoding.ASCII.GetString(received, 1, received.Length - 1);

    /// <summary>
    /// Decodes the binary part of a ChunkData reply (its bytes from offset 32): a
    /// little-endian length N, then a bzip2 stream of N bytes. Returns the change
    /// mask, or null (logged) when N is not a chunk's 4096 bytes or the stream does
    /// not decompress to N bytes. N is checked before anything is sized by it.
    /// </summary>
    public static byte[]? UnzipBytes(byte[] data)
    {
        if (data.Length < sizeof(int))
        {
            Log.Warning($"ChunkData reply dropped: {data.Length} bytes cannot hold the mask length");
            return null;
        }
        int length = BinaryPrimitives.ReadInt32LittleEndian(data);
        if (length != ChangeMaskLength)
        {
            Log.Warning($"ChunkData reply dropped: mask length {length}, a chunk's mask is {ChangeMaskLength} bytes");
            return null;
        }
        var mask = new byte[length];
        byte[] compressed = data[sizeof(int)..];
        UseSmallestBlockSize(compressed);
        try
        {
            using var stream = new BZip2InputStream(new MemoryStream(compressed));
            int read = stream.ReadAtLeast(mask, length, throwOnEndOfStream: false);
            if (read == length) return mask;
            Log.Warning($"ChunkData reply dropped: the stream holds {read} bytes, {length} expected");
            return null;
        }
        // The decoder meets hostile bytes from the network, and its failures on them
        // are not all of one type; none may end the receive loop.
        catch (Exception e)
        {
            Log.Warning($"ChunkData reply dropped: the stream does not decompress: {e.GetType().Name}: {OneLine(e.Message)}");
            return null;
        }
    }

    /// <summary>
    /// The decoder sizes its tables by the block size that the stream's header declares (up to
    /// 4.5 MB for "BZh9", which compressors write by default), a size the server chooses. A
    /// stream that holds one 4096-byte mask fits the smallest block of 100,000 bytes, so the
    /// header is read as "BZh1": the tables stay at that size whatever the server wrote, and a
    /// stream with more in a block than a mask can hold fails its checks and is dropped.
    /// </summary>
    private static void UseSmallestBlockSize(byte[] stream)
    {
        if (stream.Length >= 4 && stream[0] == 'B' && stream[1] == 'Z' && stream[2] == 'h' && stream[3] is >= (byte)'1' and <= (byte)'9')
            stream[3] = (byte)'1';
    }

    // One log line per dropped reply, whatever the decoder's message holds.
    private static string OneLine(string text) =>
        text.ReplaceLineEndings(" ");
}
