using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Text;
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Networking.Protocol;

/// <summary>
/// Readers of the bodies the game server sends. Each returns false for a malformed
/// body (too few fields, or a field that does not read as its kind) after logging
/// why; the caller then drops the whole message. Fields past those a message uses
/// are ignored, so the trailing ";" of a sender never matters.
/// </summary>
public static class ServerBodies
{
    // Binary layout of a ChunkData reply.
    private const int OriginOffset = 1;
    private const int OriginLength = 32;
    private const int MaskPartOffset = 32;
    private const int MaskPartLength = 1024;
    private const int ChunkDataReplyLength = MaskPartOffset + MaskPartLength;

    private const int NoWeapon = -1;

    public static bool TryParseWelcome(string body, out WelcomeBody welcome)
    {
        welcome = default;
        if (!BodyFields.TrySplit(PacketID.Welcome, body, FieldCounts.Welcome, out var fields)
            || !fields.Int(0, "handle", out int handle)
            || !fields.Text(1, "map", out string map)
            || !fields.Team(2, "team", out Team team))
            return false;
        welcome = new WelcomeBody(handle, map, team);
        return true;
    }

    public static bool TryParseSetBlock(string body, out SetBlockBody change)
    {
        change = default;
        if (!BodyFields.TrySplit(PacketID.SetBlock, body, FieldCounts.SetBlock, out var fields)
            || !fields.Vector(0, "position", out Vector3 position)
            || !fields.Int(3, "block", out int block))
            return false;
        // The server sends a full int; only its low 8 bits are a block type.
        change = new SetBlockBody(position, (BlockType)(block & 0xFF));
        return true;
    }

    public static bool TryParseSpawnPlayer(string body, out SpawnPlayerBody player) =>
        TryParseSpawnPlayer(PacketID.SpawnPlayer, body, out player);

    /// <summary>Entries are joined by "|"; empty entries are skipped, and one malformed entry spoils the message.</summary>
    public static bool TryParseSpawnPlayers(string body, [NotNullWhen(true)] out IReadOnlyList<SpawnPlayerBody>? players)
    {
        players = null;
        var list = new List<SpawnPlayerBody>();
        foreach (string entry in body.Split('|'))
        {
            if (entry.Length == 0) continue;
            if (!TryParseSpawnPlayer(PacketID.SpawnPlayers, entry, out var player)) return false;
            list.Add(player);
        }
        players = list;
        return true;
    }

    public static bool TryParseUpdatePos(string body, out UpdatePosBody update)
    {
        update = default;
        if (!BodyFields.TrySplit(PacketID.UpdatePos, body, FieldCounts.UpdatePos, out var fields)
            || !fields.Int(0, "handle", out int handle)
            || !fields.Vector(1, "position", out Vector3 position)
            || !fields.Rotation(4, "rotation", out Quaternion rotation))
            return false;
        update = new UpdatePosBody(handle, position, rotation);
        return true;
    }

    /// <summary>The whole body is the handle, with nothing after it: "5;" is malformed.</summary>
    public static bool TryParseDespawnPlayer(string body, out int handle) =>
        TextNumber.TryParse(body, out handle)
        || Malformed(PacketID.DespawnPlayer, body, "the body is not one int");

    /// <summary>The whole body is the team, by name ("Red") or by number ("1").</summary>
    public static bool TryParseSetTeam(string body, out Team team)
    {
        if (TextNumber.TryParse(body, out int number))
        {
            team = (Team)number;
            return true;
        }
        string name = body.Trim();
        team = default;
        return Enum.GetNames<Team>().Contains(name, StringComparer.Ordinal) && Enum.TryParse(name, out team)
            || Malformed(PacketID.SetTeam, body, "the body is neither a team name nor a number");
    }

    public static bool TryParseSetHealth(string body, out float health)
    {
        health = 0f;
        return BodyFields.TrySplit(PacketID.SetHealth, body, FieldCounts.SetHealth, out var fields)
            && fields.Real(0, "health", out health);
    }

    public static bool TryParseShoot(string body, out int handle)
    {
        handle = 0;
        return BodyFields.TrySplit(PacketID.Shoot, body, FieldCounts.Shoot, out var fields)
            && fields.Int(0, "handle", out handle);
    }

    public static bool TryParseDeath(string body, out DeathBody death)
    {
        death = default;
        if (!BodyFields.TrySplit(PacketID.Death, body, FieldCounts.Death, out var fields)
            || !fields.Int(0, "dead", out int dead)
            || !fields.Int(1, "killer", out int killer))
            return false;
        death = new DeathBody(dead, killer);
        return true;
    }

    public static bool TryParseRespawn(string body, out RespawnBody respawn)
    {
        respawn = default;
        if (!BodyFields.TrySplit(PacketID.Respawn, body, FieldCounts.Respawn, out var fields)
            || !fields.Int(0, "handle", out int handle)
            || !fields.Vector(1, "new position", out Vector3 newPosition)
            || !fields.Vector(4, "old position", out Vector3 oldPosition))
            return false;
        respawn = new RespawnBody(handle, newPosition, oldPosition);
        return true;
    }

    public static bool TryParseSetWeapon(string body, out SetWeaponBody weapon)
    {
        weapon = default;
        if (!BodyFields.TrySplit(PacketID.SetWeapon, body, FieldCounts.SetWeapon, out var fields)
            || !fields.Int(0, "handle", out int handle)
            || !fields.Int(1, "weapon", out int number))
            return false;
        weapon = new SetWeaponBody(handle, number);
        return true;
    }

    public static bool TryParseChangeTeam(string body, out ChangeTeamBody change)
    {
        change = default;
        if (!BodyFields.TrySplit(PacketID.ChangeTeam, body, FieldCounts.ChangeTeam, out var fields)
            || !fields.Int(0, "handle", out int handle)
            || !fields.Team(1, "team", out Team team))
            return false;
        change = new ChangeTeamBody(handle, team);
        return true;
    }

    /// <summary>
    /// Reads a whole received ChunkData reply (id byte included): the origin text
    /// from bytes 1 to 32, then the mask length and bzip2 stream from bytes 32 to 1055.
    /// A reply too short, with a bad origin, a mask length other than 4096 or a
    /// stream that does not decompress is logged and refused.
    /// </summary>
    public static bool TryParseChunkData(byte[] received, [NotNullWhen(true)] out ChunkDataReply? reply)
    {
        reply = null;
        if (received.Length < ChunkDataReplyLength)
        {
            Log.Warning($"ChunkData reply dropped: {received.Length} bytes received, {ChunkDataReplyLength} needed");
            return false;
        }
        string originText = Encoding.ASCII.GetString(received, OriginOffset, OriginLength);
        if (!BodyFields.TrySplit(PacketID.ChunkData, originText, 3, out var fields)
            || !fields.Vector(0, "origin", out Vector3 origin))
            return false;
        byte[]? mask = NetworkManager.UnzipBytes(received.AsSpan(MaskPartOffset, MaskPartLength).ToArray());
        if (mask is null) return false;
        reply = new ChunkDataReply(origin, mask, OriginFields(originText));
        return true;
    }

    // The origin's three fields with their ";", without the padding after them.
    private static string OriginFields(string originText)
    {
        int end = -1;
        for (int field = 0; field < 3; field++)
        {
            int next = originText.IndexOf(';', end + 1);
            if (next < 0) return originText;
            end = next;
        }
        return originText[..(end + 1)];
    }

    private static bool TryParseSpawnPlayer(PacketID message, string body, out SpawnPlayerBody player)
    {
        player = default;
        if (!BodyFields.TrySplit(message, body, FieldCounts.SpawnPlayer, out var fields)
            || !fields.Int(0, "handle", out int handle)
            || !fields.Text(1, "name", out string name)
            || !fields.Vector(2, "position", out Vector3 position)
            || !ReadWeapon(fields, 5, out int weapon)
            || !fields.Team(6, "team", out Team team))
            return false;
        player = new SpawnPlayerBody(handle, name, position, weapon, team);
        return true;
    }

    // The field is a byte, but a player announces an empty hand as -1 in his Hello,
    // and a server relaying that must not make him invisible to everyone.
    private static bool ReadWeapon(BodyFields fields, int index, out int weapon) =>
        fields.Int(index, "weapon", out weapon) && (weapon is >= NoWeapon and <= byte.MaxValue
            || fields.Malformed($"field {index} (weapon) {weapon} is not a byte"));

    private static bool Malformed(PacketID message, string body, string reason) =>
        BodyFields.Reject(message, body, reason);
}
