/*
 * Decides what each client message does to the shared game state and which clients hear about it.
 * Each session's read loop passes its messages to the handler, which holds one lock for the whole
 * message, so messages from different clients never interleave. A Hello has to come first for a
 * client to take part, since relays, damage and deaths reach only sessions that have a name. Block
 * changes are kept apart from the sessions, as one mask per chunk, and go out again when a client
 * asks for that chunk.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Cubefront.Game.Networking;
using ICSharpCode.SharpZipLib.BZip2;

namespace Cubefront.Game.Tests.Networking.Server;

/// <summary>What the relay server does with each client message: relay it, record it, or decide on it.</summary>
public sealed partial class RelayServer
{
    public const float FullHealth = 100;

    /// <summary>
    /// Guards the change masks and, because a message is handled under it from start to end, the
    /// player state that the handlers change.
    /// </summary>
    private readonly object rules = new();
    /// <summary>
    /// Keyed by chunk origin, whose coordinates are multiples of 16. A chunk has an entry only once
    /// a block in it was recorded.
    /// </summary>
    private readonly Dictionary<Vector3, byte[]> changeMasks = new();

    /// <summary>The blocks the clients changed, by chunk origin, as the server answers ChunkData requests.</summary>
    public byte[]? ChangeMask(Vector3 origin)
    {
        // The copy lets a test inspect the mask while session threads go on writing to the
        // recorded one. Null means that no change was recorded in that chunk.
        lock (rules) return changeMasks.TryGetValue(origin, out var mask) ? (byte[])mask.Clone() : null;
    }

    /// <summary>Records a block change as if a player had made it before this test's clients came.</summary>
    public void RecordEdit(Vector3 block, byte type)
    {
        // Sends nothing: a client learns of this block only through the reply to its ChunkData
        // request.
        lock (rules) Record(block, type);
    }

    /// <summary>
    /// Runs on the sender's read thread. A missing or unreadable field throws out of here, and the
    /// read loop catches that and goes on with the next message. Ids without a case change nothing.
    /// </summary>
    private void Handle(RelaySession from, ClientMessage message)
    {
        lock (rules)
        {
            switch (message.Id)
            {
                case PacketID.Hello:
                    Join(from, message);
                    break;
                case PacketID.UpdatePos:
                    // The fields are read before the relay, so a position that cannot be parsed is
                    // neither stored nor passed on.
                    from.Position = new Vector3(message.Real(0), message.Real(1), message.Real(2));
                    Relay(from, message);
                    break;
                case PacketID.SetBlock:
                    Record(new Vector3(message.Real(0), message.Real(1), message.Real(2)), (byte)message.Int(3));
                    // The world changes only when this comes back, so the builder hears it too.
                    foreach (var player in Players()) player.Send(PacketID.SetBlock, message.Body);
                    break;
                case PacketID.Shoot:
                case PacketID.SetWeapon:
                case PacketID.Respawn:
                    if (message.Id == PacketID.SetWeapon) from.Weapon = message.Int(0);
                    if (message.Id == PacketID.Respawn)
                    {
                        // Health and life are restored before the others hear of the respawn,
                        // since damage to a player who is not alive is ignored.
                        from.Health = FullHealth;
                        from.Alive = true;
                    }
                    Relay(from, message);
                    break;
                case PacketID.ChangeTeam:
                    from.Team = (Team)message.Int(0);
                    Relay(from, message);
                    break;
                case PacketID.DamagePlayer:
                    Damage(from, message.Int(0), message.Real(1));
                    break;
                case PacketID.RegenHealth:
                    // Regeneration stops at full health: 95 plus 10 gives 100. No answer is sent.
                    from.Health = Math.Min(FullHealth, from.Health + message.Real(0));
                    break;
                case PacketID.ChunkData:
                    from.Send(ChunkDataReply(new Vector3(message.Real(0), message.Real(1), message.Real(2))));
                    break;
            }
        }
    }

    // The newcomer hears of everyone already playing in one list; they hear of him one by one.
    private void Join(RelaySession from, ClientMessage hello)
    {
        // Setting the name is what makes this session count as a player from here on.
        from.Name = hello.Fields[1];
        from.Position = new Vector3(hello.Real(2), hello.Real(3), hello.Real(4));
        from.Weapon = hello.Int(5);
        // The list is taken once, so the players the newcomer hears of are the same ones who hear
        // of him.
        var others = Players(except: from).ToList();
        if (others.Count > 0)
            from.Send(PacketID.SpawnPlayers, string.Join("|", others.Select(SpawnBody)));
        foreach (var other in others)
            other.Send(PacketID.SpawnPlayer, SpawnBody(from));
    }

    private static string SpawnBody(RelaySession player) =>
        $"{player.Handle};{player.Name};{TextNumber.Format(player.Position.X)};{TextNumber.Format(player.Position.Y)};" +
        $"{TextNumber.Format(player.Position.Z)};{player.Weapon};{(int)player.Team};";

    /// <summary>
    /// The sender's handle goes in front of the body, as clients do not send it: "1;2;3;" from
    /// handle 4 reaches the others as "4;1;2;3;", and an empty Shoot as "4;".
    /// </summary>
    private void Relay(RelaySession from, ClientMessage message)
    {
        string body = message.Body.Length == 0 ? $"{from.Handle};" : $"{from.Handle};{message.Body}";
        foreach (var other in Players(except: from))
            other.Send(message.Id, body);
    }

    private void Damage(RelaySession attacker, int handle, float amount)
    {
        // The pattern rejects both an unknown handle and a player already dead, so one death is
        // not announced twice.
        if (Players().FirstOrDefault(p => p.Handle == handle) is not { Alive: true } target) return;
        target.Health -= amount;
        // The target hears its new health even when the hit kills: 20 less 30 sends "-10;" and
        // then the Death, which goes to every player, target and attacker included.
        target.Send(PacketID.SetHealth, TextNumber.Format(target.Health) + ";");
        if (target.Health > 0) return;
        target.Alive = false;
        foreach (var player in Players())
            player.Send(PacketID.Death, $"{target.Handle};{attacker.Handle};");
    }

    private void Record(Vector3 block, byte type)
    {
        // Block (12, 40, -3) lies in the chunk at (0, 32, -16), at local (12, 8, 13), which is
        // index 12 + 16 * 8 + 256 * 13 = 3468.
        var origin = new Vector3(Floor16(block.X), Floor16(block.Y), Floor16(block.Z));
        if (!changeMasks.TryGetValue(origin, out var mask))
        {
            // One byte for each of the 16 * 16 * 16 blocks; those nobody changed stay 255.
            mask = Enumerable.Repeat((byte)255, 4096).ToArray();
            changeMasks[origin] = mask;
        }
        var local = block - origin;
        mask[(int)local.X + 16 * (int)local.Y + 256 * (int)local.Z] = type;
    }

    /// <summary>
    /// Rounds down rather than towards zero, so -3 gives -16 and local coordinates stay within 0 to
    /// 15 on the negative side too.
    /// </summary>
    private static float Floor16(float value) => MathF.Floor(value / 16) * 16;

    /// <summary>
    /// Builds a message of fixed size: the id, the origin as text from byte 1, the uncompressed
    /// mask length at byte 32, and the compressed mask from byte 36, with zeros filling the rest.
    /// The text must end before byte 32, and the compressed mask has 1020 bytes of room.
    /// </summary>
    private byte[] ChunkDataReply(Vector3 origin)
    {
        byte[] mask = changeMasks.TryGetValue(origin, out var recorded) ? recorded : Enumerable.Repeat((byte)255, 4096).ToArray();
        var reply = new byte[1056];
        reply[0] = (byte)PacketID.ChunkData;
        Encoding.ASCII.GetBytes($"{TextNumber.Format(origin.X)};{TextNumber.Format(origin.Y)};{TextNumber.Format(origin.Z)};").CopyTo(reply, 1);
        BinaryPrimitives.WriteInt32LittleEndian(reply.AsSpan(32), mask.Length);
        using var compressed = new MemoryStream();
        // Disposing the bzip stream writes its last block, so it has to happen before the bytes
        // are taken; the memory stream stays open for its own using.
        using (var bzip = new BZip2OutputStream(compressed) { IsStreamOwner = false }) bzip.Write(mask);
        compressed.ToArray().CopyTo(reply, 36);
        return reply;
    }
}
