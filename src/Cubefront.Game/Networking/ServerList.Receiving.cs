using System.Net.Sockets;
using Cubefront.Engine;

namespace Cubefront.Game.Networking;

public sealed partial class ServerList
{
    /// <summary>One receive at a time into the buffer, on the platform's completion threads, until an error or the master closes.</summary>
    private async Task ReceiveLoop(Socket connection)
    {
        while (true)
        {
            int received;
            try
            {
                received = await connection.ReceiveAsync(buffer.AsMemory(), SocketFlags.None, lifetime.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or OperationCanceledException)
            {
                if (runThread) Log.Warning("Master server receive failed: " + e.Message);
                return;
            }
            if (received <= 0) return;
            try
            {
                OnReceived(buffer.AsSpan(0, received));
            }
            catch (Exception e)
            {
                // Nothing a peer sends may end the receiving thread unseen.
                Log.Error($"Master server reply could not be read: {e}");
            }
        }
    }

    /// <summary>Each reply sets the list as answered (logging how many entries it had) and queues one row per listable server.</summary>
    internal void OnReceived(ReadOnlySpan<byte> received)
    {
        foreach (string reply in MasterReply.SplitReplies(received))
        {
            string[] entries = MasterReply.Entries(reply);
            QueueOnMainThread(() =>
            {
                Log.Info("Found " + entries.Length + " servers");
                gotServers = true;
            });
            foreach (string entry in entries)
                if (MasterReply.TryReadEntry(entry, out var server))
                    QueueOnMainThread(() => AddRow(server));
        }
    }
}
