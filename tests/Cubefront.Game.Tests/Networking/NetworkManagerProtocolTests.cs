/*
 * Checks the static helpers that turn messages into bytes and back. EncodeResponse writes the id
 * byte and the ASCII body, GetBodyText takes the body out again, and UnzipBytes expands the
 * compressed mask of a ChunkData reply. The replies come from ChunkDataReplies and are cut at byte
 * 32, where the mask length and then the compressed stream begin. Input that UnzipBytes can't use
 * gives null and a warning, not an exception.
 */
using System.Buffers.Binary;
using System.Text;
using Cubefront.Engine;
using Cubefront.Game.Networking;

namespace Cubefront.Game.Tests.Networking;

public class NetworkManagerProtocolTests
{
    [Fact]
    public void AMessageIsSentAsItsIdByteFollowedByItsAsciiBody()
    {
        Assert.Equal([5, .. "12;40;-3;9;"u8.ToArray()],
            NetworkManager.EncodeResponse(new Response(PacketID.SetBlock, "12;40;-3;9;")));
        Assert.Equal([22], NetworkManager.EncodeResponse(new Response(PacketID.Shoot, "")));
        // A default value still encodes, as the single id byte 0.
        Assert.Equal([0], NetworkManager.EncodeResponse(default));
    }

    [Fact]
    public void CharactersOutsideAsciiAreSentAndReadAsQuestionMarks()
    {
        Assert.Equal([15, .. "1;J?rg;"u8.ToArray()],
            NetworkManager.EncodeResponse(new Response(PacketID.Hello, "1;Jörg;")));
        // The "ö" is one character when sent, so it becomes one question mark, but its two UTF-8
        // bytes are read separately and become two.
        Assert.Equal("1;J??rg;", NetworkManager.GetBodyText([7, .. "1;J"u8.ToArray(), 0xC3, 0xB6, .. "rg;"u8.ToArray()]));
    }

    /// <summary>
    /// An id without a body and an empty array both give an empty string, so callers need no length
    /// check first.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, (byte)'7', (byte)';', (byte)'C', (byte)';' }, "7;C;")]
    [InlineData(new byte[] { 14 }, "")]
    [InlineData(new byte[0], "")]
    public void TheBodyTextIsEverythingAfterTheIdByte(byte[] received, string expected)
    {
        Assert.Equal(expected, NetworkManager.GetBodyText(received));
    }

    [Fact]
    public void AChangeMaskDecompressesToIts4096BytesIgnoringThePadding()
    {
        byte[] reply = ChunkDataReplies.Valid();
        Assert.Equal(ChunkDataReplies.Mask(), NetworkManager.UnzipBytes(reply[32..]));
    }

    [Theory]
    [InlineData(4095)]
    [InlineData(4097)]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void AMaskLengthOtherThan4096IsDroppedWithALogLine(int declaredLength)
    {
        using var log = Log.Capture();
        byte[] part = ChunkDataReplies.Valid()[32..];
        // Overwrites only the four length bytes; the stream behind them stays valid, so the
        // declared length alone causes the rejection.
        BinaryPrimitives.WriteInt32LittleEndian(part, declaredLength);

        Assert.Null(NetworkManager.UnzipBytes(part));
        Assert.True(log.Contains(LogLevel.Warning, $"mask length {declaredLength}"));
    }

    [Fact]
    public void AStreamThatEndsBefore4096BytesIsDroppedWithALogLine()
    {
        using var log = Log.Capture();
        // The declared length is the accepted 4096 while the stream holds 100 bytes, so the
        // decoded size has to be checked too.
        byte[] part = ChunkDataReplies.Build("0;0;0;", 4096, ChunkDataReplies.Compress(new byte[100]))[32..];

        Assert.Null(NetworkManager.UnzipBytes(part));
        Assert.True(log.Contains(LogLevel.Warning, "holds 100 bytes"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(10)]
    [InlineData(20)]
    [InlineData(40)]
    [InlineData(-1)]
    public void ACorruptStreamIsDroppedWithALogLine(int corruptedByte)
    {
        using var log = Log.Capture();
        byte[] stream = ChunkDataReplies.Compress(ChunkDataReplies.Mask());
        // -1 spoils the whole stream; any other value is the index of one byte, which XOR with a
        // non-zero number is certain to change.
        if (corruptedByte < 0)
            Array.Fill(stream, (byte)0xA5);
        else
            stream[corruptedByte] ^= 0x5A;
        byte[] part = ChunkDataReplies.Build("0;0;0;", 4096, stream)[32..];

        Assert.Null(NetworkManager.UnzipBytes(part));
        Assert.True(log.Contains(LogLevel.Warning, "ChunkData reply dropped"));
    }

    [Fact]
    public void BytesTooFewToHoldTheLengthAreDroppedWithALogLine()
    {
        using var log = Log.Capture();
        // Two bytes are fewer than the four of the length field, so reading it must not be
        // attempted.
        Assert.Null(NetworkManager.UnzipBytes([0, 16]));
        Assert.True(log.Contains(LogLevel.Warning, "cannot hold the mask length"));
    }
}
