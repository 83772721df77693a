using System.Globalization;
using System.Numerics;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Networking.Protocol;

/// <summary>
/// Builds every message the client sends, each body from its fixed format with
/// numbers in <see cref="TextNumber"/>'s notation, every field followed by ";".
/// </summary>
public static class OutgoingMessages
{
    /// <summary>A block the player placed (or dug, as <see cref="BlockType.Air"/>).</summary>
    public static Response SetBlock(Vector3 position, BlockType block) =>
        new(PacketID.SetBlock, Fill("{0};{1};{2};{3};",
            Real(position.X), Real(position.Y), Real(position.Z), Int((byte)block)));

    /// <summary>Asks for the changes of the chunk at <paramref name="origin"/> (block units).</summary>
    public static Response ChunkDataRequest(Vector3 origin) =>
        new(PacketID.ChunkData, Fill("{0};{1};{2};", Real(origin.X), Real(origin.Y), Real(origin.Z)));

    public static Response UpdatePos(Vector3 position, Quaternion rotation) =>
        new(PacketID.UpdatePos, Fill("{0};{1};{2};{3};{4};{5};{6};",
            Real(position.X), Real(position.Y), Real(position.Z),
            Real(rotation.X), Real(rotation.Y), Real(rotation.Z), Real(rotation.W)));

    /// <summary>The player announces himself; <paramref name="weapon"/> is the weapon number, -1 for none.</summary>
    public static Response Hello(int handle, string name, Vector3 position, int weapon) =>
        new(PacketID.Hello, Fill("{0};{1};{2};{3};{4};{5};",
            Int(handle), Text(name), Real(position.X), Real(position.Y), Real(position.Z), Int(weapon)));

    public static Response Respawn(Vector3 newPosition, Vector3 oldPosition) =>
        new(PacketID.Respawn, Fill("{0};{1};{2};{3};{4};{5};",
            Real(newPosition.X), Real(newPosition.Y), Real(newPosition.Z),
            Real(oldPosition.X), Real(oldPosition.Y), Real(oldPosition.Z)));

    public static Response DamagePlayer(int handle, float amount) =>
        new(PacketID.DamagePlayer, Fill("{0};{1};", Int(handle), Real(amount)));

    public static Response RegenHealth(float amount) =>
        new(PacketID.RegenHealth, Fill("{0};", Real(amount)));

    /// <summary>The picked-up weapon, whose field is a byte.</summary>
    public static Response SetWeapon(byte weapon) =>
        new(PacketID.SetWeapon, Fill("{0};", Int(weapon)));

    public static Response ChangeTeam(Team team) =>
        new(PacketID.ChangeTeam, Fill("{0};", Int((int)team)));

    /// <summary>A shot carries no body.</summary>
    public static Response Shoot() => new(PacketID.Shoot, "");

    private static string Fill(string format, params string[] fields) =>
        string.Format(CultureInfo.InvariantCulture, format, (object[])fields);

    private static string Real(float value) => TextNumber.Format(value);

    private static string Int(int value) => TextNumber.Format(value);

    // Fields are not escaped, so a name holding a separator would shift every later field at
    // every reader, and a control character reads as a message id to a reader that cuts the
    // stream at ids: such characters go out as "?".
    private static string Text(string value) =>
        string.Create(value.Length, value, static (text, source) =>
        {
            for (int i = 0; i < source.Length; i++)
                text[i] = source[i] is ';' or '|' || char.IsControl(source[i]) ? '?' : source[i];
        });
}
