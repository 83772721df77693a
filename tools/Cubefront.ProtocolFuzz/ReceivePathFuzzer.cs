using Cubefront.Engine;
using Cubefront.Game.Networking;
using Cubefront.Game.Networking.Protocol;

namespace Cubefront.ProtocolFuzz;

/// <summary>
/// Feeds a fuzzed stream through the code a socket feeds: the framer, in receives of random
/// sizes with pauses between some, and the Network Manager's receive handlers. The queued
/// actions are counted and dropped (applying them needs a scene; the tests do that for a share).
/// </summary>
public static class ReceivePathFuzzer
{
    public static FuzzReport Run(int messages, int seed) => Run(messages, seed, new NetworkManager());

    /// <summary>
    /// Feeds <paramref name="messages"/> messages to <paramref name="target"/>, whose queued actions
    /// are left for the caller when <paramref name="keepActions"/>; messages whose id fails
    /// <paramref name="pass"/> are not handed on (a scene that must stay connected skips DisconnectPlayer).
    /// </summary>
    public static FuzzReport Run(int messages, int seed, NetworkManager target, bool keepActions = false, Predicate<PacketID>? pass = null)
    {
        var report = new FuzzReport();
        var corpus = new FuzzCorpus(seed);
        var random = new Random(seed ^ 0x5EED);
        NetworkManager manager = target;
        byte[]? current = null;

        void Receive(ReadOnlySpan<byte> message)
        {
            report.Delivered++;
            var id = (PacketID)message[0];
            if (pass is not null && !pass(id)) return;
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                manager.OnReceive(message);
            }
            catch (Exception e)
            {
                report.Escaped.Add((e, current ?? []));
            }
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            if (used > report.LargestAllocation.GetValueOrDefault(id)) report.LargestAllocation[id] = used;
            // A DisconnectPlayer ends all receiving; the next connection starts afresh.
            if (!manager.Receiving && !keepActions) manager = new NetworkManager();
        }

        var framer = new MessageFramer(Receive);
        for (int i = 0; i < messages; i++)
        {
            current = corpus.Next();
            report.Messages++;
            report.BytesFed += current.Length;
            int offset = 0;
            while (offset < current.Length)
            {
                int size = Math.Min(current.Length - offset, 1 + random.Next(random.Next(4) == 0 ? 16 : 8192));
                framer.Feed(current.AsSpan(offset, size));
                offset += size;
                if (random.Next(5) == 0) framer.EndOfBurst();
            }
            if (!keepActions) report.Actions += manager.DropPendingActions();
        }
        framer.EndOfBurst();
        report.Actions += keepActions ? manager.PendingActions : manager.DropPendingActions();
        return report;
    }
}
