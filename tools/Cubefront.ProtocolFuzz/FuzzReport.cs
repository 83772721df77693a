using Cubefront.Game.Networking;

namespace Cubefront.ProtocolFuzz;

/// <summary>What one fuzz run fed the receive path and what came out of it.</summary>
public sealed class FuzzReport
{
    public long Messages { get; set; }

    public long BytesFed { get; set; }

    /// <summary>Whole messages the framer handed on.</summary>
    public long Delivered { get; set; }

    /// <summary>Main-thread actions the handlers queued: one per message read whole.</summary>
    public long Actions { get; set; }

    /// <summary>The most that handling one message allocated, by message id.</summary>
    public Dictionary<PacketID, long> LargestAllocation { get; } = new();

    /// <summary>Exceptions that escaped the receive path, with the message that raised each.</summary>
    public List<(Exception Error, byte[] Message)> Escaped { get; } = new();

    public long LargestAllocationOverall => LargestAllocation.Count == 0 ? 0 : LargestAllocation.Values.Max();

    public override string ToString() =>
        $"{Messages:N0} messages ({BytesFed:N0} bytes) fed, {Delivered:N0} delivered, {Actions:N0} actions queued, " +
        $"{Escaped.Count} exceptions escaped; largest allocation for one message {LargestAllocationOverall:N0} bytes " +
        $"(ChunkData {LargestAllocation.GetValueOrDefault(PacketID.ChunkData):N0}, " +
        $"text {LargestAllocation.Where(p => p.Key != PacketID.ChunkData).Select(p => p.Value).DefaultIfEmpty().Max():N0})";
}
