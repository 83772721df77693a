using Cubefront.Engine;
using Cubefront.Game.Networking.Protocol;

namespace Cubefront.Game.Networking;

/// <summary>
/// What the receive thread does with each whole message: it reads the body, logs what the
/// message says it is, and hands the message's work to the main thread as one action. Nothing
/// here touches the scene; a message that does not read is logged and dropped whole, so no
/// action ever carries half a message.
/// </summary>
public partial class NetworkManager
{
    /// <summary>Takes one whole message as the stream framer delivers it (any thread).</summary>
    internal void OnReceive(ReadOnlySpan<byte> message)
    {
        // After a disconnect nothing more is taken, not even what was in the same receive.
        if (message.IsEmpty || !runThread) return;
        var id = (PacketID)message[0];
        switch (id)
        {
            case PacketID.ChunkData:
                ReceiveChunkData(message.ToArray());
                return;
            case PacketID.DisconnectPlayer:
                Log.Info("Disconnect received");
                Disconnect();
                return;
            case PacketID.Welcome or PacketID.SetBlock or PacketID.SpawnPlayer or PacketID.SpawnPlayers
                or PacketID.UpdatePos or PacketID.DespawnPlayer or PacketID.SetTeam or PacketID.SetHealth
                or PacketID.Shoot or PacketID.Death or PacketID.Respawn or PacketID.SetWeapon or PacketID.ChangeTeam:
                ReceiveText(id, GetBodyText(message.ToArray()));
                return;
            default:
                // Ids without a handler (Message, LevelInit, AllChanges, unnamed ones) are ignored.
                return;
        }
    }

    private void ReceiveChunkData(byte[] received)
    {
        if (!ServerBodies.TryParseChunkData(received, out ChunkDataReply? reply)) return;
        Log.Info("Received changes for " + reply.OriginText);
        QueueOnMainThread(() =>
        {
            world?.Cache.ApplyChangeMask(reply.Origin, reply.Mask);
            RefreshChunk(reply.OriginText);
        });
    }

    private void ReceiveText(PacketID id, string body)
    {
        switch (id)
        {
            case PacketID.Welcome when ServerBodies.TryParseWelcome(body, out var welcome):
                QueueOnMainThread(() => ApplyWelcome(welcome));
                break;
            case PacketID.SetBlock when ServerBodies.TryParseSetBlock(body, out var change):
                QueueOnMainThread(() => ApplySetBlock(change));
                break;
            case PacketID.SpawnPlayer:
                Log.Info("Spawning player " + HandleField(body));
                if (ServerBodies.TryParseSpawnPlayer(body, out var player))
                    QueueOnMainThread(() => CreateAvatar(player));
                break;
            case PacketID.SpawnPlayers:
                ReceiveSpawnPlayers(body);
                break;
            case PacketID.UpdatePos when ServerBodies.TryParseUpdatePos(body, out var update):
                QueueOnMainThread(() => ApplyUpdatePos(update));
                break;
            case PacketID.DespawnPlayer when ServerBodies.TryParseDespawnPlayer(body, out int gone):
                Log.Info("Despawning player " + gone);
                QueueOnMainThread(() => DespawnAvatar(gone));
                break;
            case PacketID.SetTeam when ServerBodies.TryParseSetTeam(body, out Team team):
                QueueOnMainThread(() => ApplySetTeam(team));
                break;
            case PacketID.SetHealth when ServerBodies.TryParseSetHealth(body, out float health):
                QueueOnMainThread(() => ApplySetHealth(health));
                break;
            case PacketID.Shoot when ServerBodies.TryParseShoot(body, out int shooter):
                QueueOnMainThread(() => ApplyShoot(shooter));
                break;
            case PacketID.Death when ServerBodies.TryParseDeath(body, out var death):
                QueueOnMainThread(() => ApplyDeath(death));
                break;
            case PacketID.Respawn when ServerBodies.TryParseRespawn(body, out var respawn):
                QueueOnMainThread(() => ApplyRespawn(respawn));
                break;
            case PacketID.SetWeapon when ServerBodies.TryParseSetWeapon(body, out var weapon):
                QueueOnMainThread(() => ApplySetWeapon(weapon));
                break;
            case PacketID.ChangeTeam:
                Log.Info("HERE");
                if (ServerBodies.TryParseChangeTeam(body, out var teamChange))
                    QueueOnMainThread(() => ApplyChangeTeam(teamChange));
                break;
        }
    }

    // Each entry is announced and created as a SpawnPlayer of its own; one malformed entry drops the list.
    private void ReceiveSpawnPlayers(string body)
    {
        foreach (string entry in body.Split('|'))
            if (entry.Length > 0) Log.Info("Spawning player " + HandleField(entry));
        if (!ServerBodies.TryParseSpawnPlayers(body, out var players)) return;
        foreach (var player in players)
            QueueOnMainThread(() => CreateAvatar(player));
    }

    // The handle as it came, before the body is read.
    private static string HandleField(string body)
    {
        int end = body.IndexOf(';');
        return PeerText.Printable(end < 0 ? body : body[..end]);
    }
}
