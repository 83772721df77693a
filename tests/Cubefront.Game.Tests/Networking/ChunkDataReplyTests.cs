/*
 * Checks how ServerBodies.TryParseChunkData turns the bytes of a ChunkData reply into an origin
 * and a change mask. ChunkDataReplies builds the bytes, and the failing cases spoil a single part:
 * the length, the stream, the mask size or the origin text. A refused reply has to give false and
 * also a log line, so those tests open Log.Capture before they parse.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Networking.Protocol;

namespace Cubefront.Game.Tests.Networking;

public class ChunkDataReplyTests
{
    [Theory]
    [InlineData(ChunkDataReplies.Length)]
    [InlineData(4129)]
    public void AReplyGivesTheOriginAndTheChangeMask(int totalLength)
    {
        byte[] received = ChunkDataReplies.Build("16;-32;48;", 4096, ChunkDataReplies.Compress(ChunkDataReplies.Mask()), totalLength);

        Assert.True(ServerBodies.TryParseChunkData(received, out var reply));
        Assert.Equal(new Vector3(16, -32, 48), reply.Origin);
        // The mask differs from 255 at indices 0, 801 (1 + 16 * 2 + 256 * 3) and 4095, so a
        // shifted or truncated mask would not compare equal.
        Assert.Equal(ChunkDataReplies.Mask(), reply.Mask);
    }

    [Fact]
    public void TheOriginMayFillAll31BytesBeforeTheLength()
    {
        string origin = "-1.234568E+07;-1.234568E+07;0;";
        Assert.Equal(30, origin.Length);
        // The added space makes 31 characters, filling bytes 1 to 31 right up to the length at
        // byte 32, so no zero byte ends the text.
        Assert.True(ServerBodies.TryParseChunkData(ChunkDataReplies.Build(origin + " ", 4096, ChunkDataReplies.Compress(ChunkDataReplies.Mask())), out var reply));
        Assert.Equal(new Vector3(-12345680, -12345680, 0), reply.Origin);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(36)]
    [InlineData(1055)]
    public void AReplyShorterThan1056BytesIsDroppedWithALogLine(int length)
    {
        using var log = Log.Capture();
        Assert.False(ServerBodies.TryParseChunkData(ChunkDataReplies.Valid()[..length], out _));
        Assert.True(log.Contains(LogLevel.Warning, $"ChunkData reply dropped: {length} bytes received, 1056 needed"));
    }

    [Fact]
    public void AReplyWhoseStreamDoesNotDecompressIsDroppedWithALogLine()
    {
        using var log = Log.Capture();
        byte[] received = ChunkDataReplies.Build("0;0;0;", 4096, "not a bzip2 stream"u8.ToArray());

        Assert.False(ServerBodies.TryParseChunkData(received, out _));
        // One line naming the exception's type and message, no stack trace.
        string line = Assert.Single(log.Messages, m => m.Contains("the stream does not decompress", StringComparison.Ordinal));
        Assert.Matches(@"^ChunkData reply dropped: the stream does not decompress: \w+Exception: \S.*$", line);
        // The pattern's $ also matches before a final newline, so this check is needed to rule one
        // out.
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void AReplyWhoseMaskIsNot4096BytesIsDroppedWithALogLine()
    {
        using var log = Log.Capture();
        // Declared and decompressed lengths agree at 8192, which leaves the mask size as the only
        // fault.
        byte[] received = ChunkDataReplies.Build("0;0;0;", 8192, ChunkDataReplies.Compress(new byte[8192]));

        Assert.False(ServerBodies.TryParseChunkData(received, out _));
        Assert.True(log.Contains(LogLevel.Warning, "mask length 8192"));
    }

    /// <summary>
    /// Fields are counted from 0: "0;0;" has nothing left for field 2, and "x" stands in field 1.
    /// </summary>
    [Theory]
    [InlineData("0;0;", "field 2 (origin z)")]
    [InlineData("0;x;0;", "field 1 (origin y) \"x\" is not a real")]
    public void AReplyWithABadOriginIsDroppedWithALogLine(string origin, string fault)
    {
        using var log = Log.Capture();
        Assert.False(ServerBodies.TryParseChunkData(ChunkDataReplies.Build(origin, 4096, ChunkDataReplies.Compress(ChunkDataReplies.Mask())), out _));
        Assert.True(log.Contains(LogLevel.Warning, $"Malformed ChunkData message dropped: {fault}"));
    }
}
