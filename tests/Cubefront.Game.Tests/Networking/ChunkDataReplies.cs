using System.Buffers.Binary;
using System.Text;
using ICSharpCode.SharpZipLib.BZip2;

namespace Cubefront.Game.Tests.Networking;

/// <summary>Builds ChunkData replies as the server lays them out.</summary>
internal static class ChunkDataReplies
{
    public const int Length = 1056;

    public static byte[] Mask()
    {
        var mask = Enumerable.Repeat((byte)255, 4096).ToArray();
        mask[0] = 9;
        mask[1 + 16 * 2 + 256 * 3] = 0;
        mask[4095] = 60;
        return mask;
    }

    public static byte[] Compress(byte[] data)
    {
        using var output = new MemoryStream();
        using (var bzip = new BZip2OutputStream(output) { IsStreamOwner = false })
            bzip.Write(data);
        return output.ToArray();
    }

    /// <summary>The id, the origin text padded to 31 bytes, N, the stream padded to 1020 bytes, and any extra bytes.</summary>
    public static byte[] Build(string originText, int declaredLength, byte[] stream, int totalLength = Length)
    {
        var reply = new byte[totalLength];
        reply[0] = 3;
        Encoding.ASCII.GetBytes(originText).CopyTo(reply, 1);
        BinaryPrimitives.WriteInt32LittleEndian(reply.AsSpan(32), declaredLength);
        stream.CopyTo(reply, 36);
        return reply;
    }

    public static byte[] Valid(string originText = "16;-32;48;") => Build(originText, 4096, Compress(Mask()));
}
