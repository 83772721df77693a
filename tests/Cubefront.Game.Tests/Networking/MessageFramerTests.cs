/*
 * Feeds MessageFramer byte runs cut at various places and compares the messages it hands to its
 * callback with those that went in. Feed takes the bytes of one receive and delivers each message
 * it knows to be complete; EndOfBurst stands for a pause in the stream and releases one that is
 * still waiting. Pending gives the pause being waited for, or null when nothing is held back. The
 * framer keeps unfinished bytes between calls, so the order of Feed and EndOfBurst matters in
 * every test.
 */
using System.Text;
using Cubefront.Engine;
using Cubefront.Game.Networking.Protocol;

namespace Cubefront.Game.Tests.Networking;

/// <summary>Cutting the server's stream into messages however TCP joins or splits them.</summary>
public sealed class MessageFramerTests
{
    private readonly List<byte[]> delivered = new();
    private readonly MessageFramer framer;

    /// <summary>
    /// ToArray copies the bytes at delivery, so the list does not depend on what the framer later
    /// does with its buffer.
    /// </summary>
    public MessageFramerTests() => framer = new MessageFramer(message => delivered.Add(message.ToArray()));

    private static byte[] Text(int id, string body) => [(byte)id, .. Encoding.ASCII.GetBytes(body)];

    /// <summary>A game's worth of messages: terminated and unterminated text, a list, a reply with zero padding, a bare id.</summary>
    private static readonly byte[][] conversation =
    [
        Text(1, "7;City;2;"),
        Text(17, "3;Ann;1.5;40;-2;0;1;|4;Bo;0;0;0;5;2;"),
        Text(8, "3;1.5;40;-2;0;0.7071068;0;0.7071068;"),
        Text(5, "12;40;-3;19;"),
        Text(12, "15"),
        ChunkDataReplies.Valid(),
        Text(18, "Red"),
        Text(23, "4;7;"),
        Text(14, ""),
    ];

    private static byte[] Stream => conversation.SelectMany(m => m).ToArray();

    [Fact]
    public void EveryCutOfTheStreamIntoTwoReceivesGivesTheSameMessages()
    {
        byte[] stream = Stream;
        // Both ends are included, so an empty first and an empty second receive are tried too. One
        // framer serves all passes: a byte left over from one cut would spoil the next.
        for (int cut = 0; cut <= stream.Length; cut++)
        {
            delivered.Clear();
            framer.Feed(stream.AsSpan(0, cut));
            framer.Feed(stream.AsSpan(cut));
            framer.EndOfBurst();

            Assert.Equal(conversation, delivered);
        }
    }

    /// <summary>
    /// Size 1 splits every message of more than one byte, and 1000 is less than the 1056 bytes of
    /// the ChunkData reply, which therefore spans at least two receives.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(1000)]
    public void ReceivesOfAnySizeGiveTheSameMessages(int size)
    {
        byte[] stream = Stream;
        for (int start = 0; start < stream.Length; start += size)
            framer.Feed(stream.AsSpan(start, Math.Min(size, stream.Length - start)));
        framer.EndOfBurst();

        Assert.Equal(conversation, delivered);
    }

    [Fact]
    public void AMessageEndingInItsSemicolonIsWholeAtOnceAnyOtherWaitsForTheNextIdOrAPause()
    {
        framer.Feed(Text(22, "4;"));
        Assert.Single(delivered);
        Assert.Null(framer.Pending);

        framer.Feed(Text(12, "1"));
        Assert.Single(delivered);
        Assert.Equal(MessageFramer.TextPause, framer.Pending);
        // The rest of the handle: a despawn of 1 would have been wrong.
        framer.Feed("5"u8);
        framer.EndOfBurst();
        Assert.Equal(Text(12, "15"), delivered[1]);

        // A list may go on after any entry, so it waits too.
        framer.Feed(Text(17, "3;Ann;1;2;3;0;1;"));
        Assert.Equal(2, delivered.Count);
        framer.Feed(Text(22, "3;"));
        // The id 22 ends the waiting list, and its own message closes with a semicolon, so one
        // Feed delivers both.
        Assert.Equal([Text(17, "3;Ann;1;2;3;0;1;"), Text(22, "3;")], delivered[2..]);
    }

    [Fact]
    public void AControlByteInsideANameStartsNoMessage()
    {
        // Byte 14 would disconnect, byte 5 would set a block.
        byte[] spawn = [7, .. "5;An"u8, 14, (byte)'n', 5, .. "1;2;3;9;1;2;3;0;1;"u8];

        framer.Feed(spawn);
        framer.EndOfBurst();

        // The framer passes the name on with its control bytes in one message; refusing it is left
        // to the parser called below.
        Assert.Equal([spawn], delivered);
        using var log = Log.Capture();
        Assert.False(ServerBodies.TryParseSpawnPlayer(NetworkManagerBody(spawn), out _));
        Assert.True(log.Contains(LogLevel.Warning, "is not text without control characters"));
    }

    [Fact]
    public void AChunkDataReplyIsGatheredToItsLengthAndItsZeroPaddingReadsAsIgnoredIds()
    {
        byte[] padded = ChunkDataReplies.Build("16;-32;48;", 4096, ChunkDataReplies.Compress(ChunkDataReplies.Mask()), 4129);

        framer.Feed(padded.AsSpan(0, 500));
        Assert.Empty(delivered);
        Assert.Equal(MessageFramer.ReplyPause, framer.Pending);
        framer.Feed([.. padded.AsSpan(500), .. Text(22, "4;")]);

        // Of the 4129 bytes the first 1056 form the reply; the 3073 zeros after them come out as
        // one-byte messages until the id 22.
        Assert.Equal(ChunkDataReplies.Valid(), delivered[0]);
        Assert.All(delivered[1..^1], padding => Assert.Equal([0], padding));
        Assert.Equal(Text(22, "4;"), delivered[^1]);
    }

    [Fact]
    public void AShortReplyIsReadAsItStandsWhenTheStreamPauses()
    {
        // These 36 bytes are the id, origin and length with no stream. The framer still delivers
        // them at the pause, and the length check in TryParseChunkData is what turns such a reply
        // away.
        framer.Feed(ChunkDataReplies.Valid().AsSpan(0, 36));
        framer.EndOfBurst();

        Assert.Equal(36, Assert.Single(delivered).Length);
        Assert.Null(framer.Pending);
    }

    [Fact]
    public void ATextMessageLongerThanTheBufferIsDroppedAndTheNextOneKept()
    {
        using var log = Log.Capture();
        byte[] huge = Text(17, string.Concat(Enumerable.Repeat("3;Ann;1;2;3;0;1;|", 300)));
        // Each entry has 17 characters, so the message is 1 + 300 * 17 = 5101 bytes long; this
        // guards the test should the limit be raised.
        Assert.True(huge.Length > MessageFramer.MaxMessageLength);

        framer.Feed([.. huge, .. Text(22, "4;")]);

        Assert.Equal([Text(22, "4;")], delivered);
        Assert.Single(log.Messages, m => m.Contains("SpawnPlayers message longer than 4129 bytes dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void BytesWhereAnIdBelongsAreSkippedToTheNextIdWithOneLogLine()
    {
        using var log = Log.Capture();

        // The stray bytes arrive in two receives but may give only one log line, so the skipping
        // has to carry over from one Feed to the next.
        framer.Feed("garb"u8);
        framer.Feed([.. "age"u8, .. Text(22, "4;")]);

        Assert.Equal([Text(22, "4;")], delivered);
        Assert.Single(log.Messages, m => m.Contains("bytes that start no message skipped", StringComparison.Ordinal));
    }

    /// <summary>
    /// Written from Game onwards because a bare Networking would mean this test namespace.
    /// </summary>
    private static string NetworkManagerBody(byte[] message) => Game.Networking.NetworkManager.GetBodyText(message);
}
