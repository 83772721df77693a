using Cubefront.Engine;
using Cubefront.Game.Networking;
using Cubefront.Game.Tests.Networking.Server;
using Cubefront.ProtocolFuzz;

namespace Cubefront.Game.Tests.Networking;

/// <summary>
/// Random and spoilt server messages through the path a socket feeds (framer, then handlers):
/// nothing escapes, nothing is sized by the peer, and what is applied breaks nothing. The long
/// run is the tool: dotnet run -c Release --project tools/Cubefront.ProtocolFuzz -- 10000000.
/// </summary>
public sealed class ReceivePathFuzzTests
{
    /// <summary>The bzip2 decoder's own tables at the smallest block size, plus the mask: the same for every reply.</summary>
    private const long ReplyAllocationLimit = 1_000_000;

    /// <summary>A text message is at most 4129 bytes; its copies, strings, fields and log line stay far below this.</summary>
    private const long TextAllocationLimit = 128 * 1024;

    [Fact]
    public void AHundredThousandFuzzedMessagesRaiseNothingAndAllocateNothingThePeerSized()
    {
        FuzzReport report = ReceivePathFuzzer.Run(100_000, seed: 14);

        Assert.Empty(report.Escaped);
        Assert.True(report.Actions > 5_000, report.ToString());
        Assert.InRange(report.LargestAllocation[PacketID.ChunkData], 1, ReplyAllocationLimit);
        Assert.All(report.LargestAllocation.Where(p => p.Key != PacketID.ChunkData), p => Assert.InRange(p.Value, 0, TextAllocationLimit));
    }

    [Fact]
    public void FuzzedMessagesAppliedInARunningGameRaiseNoErrors()
    {
        using var assets = new TestMapFolder();
        using var server = new RelayServer(TestMapFolder.Map);
        using var game = GameScene.Join(server.Port, "Ann", assets.Root);
        using var log = Log.Capture();

        FuzzReport report = game.Run(() => ReceivePathFuzzer.Run(3_000, seed: 15, game.Network, keepActions: true,
            pass: id => id != PacketID.DisconnectPlayer));
        int applied = game.Run(() => game.Network.RunPendingActions());
        game.Frames(60);

        Assert.Empty(report.Escaped);
        Assert.True(applied > 300, report.ToString());
        // Maps the server names but the game lacks are logged as such; no handler or frame may throw.
        Assert.DoesNotContain(log.Messages, m => m.StartsWith("Network Manager: applying a message", StringComparison.Ordinal)
            || m.StartsWith("Exception in ", StringComparison.Ordinal));
    }
}
