using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Networking.Protocol;

/// <summary>
/// The ";"-separated fields of one received text body, read by position. Every
/// failed read logs why the message is malformed, so a caller only drops it.
/// </summary>
internal readonly struct BodyFields
{
    private readonly PacketID message;
    private readonly string body;
    private readonly string[] fields;

    private BodyFields(PacketID message, string body, string[] fields)
    {
        this.message = message;
        this.body = body;
        this.fields = fields;
    }

    /// <summary>Splits the body; fails (and logs) when it has fewer than <paramref name="needed"/> fields.</summary>
    public static bool TrySplit(PacketID message, string body, int needed, out BodyFields fields)
    {
        fields = new BodyFields(message, body, body.Split(';'));
        return fields.fields.Length >= needed
            || fields.Malformed($"{needed} fields needed, {fields.fields.Length} received");
    }

    /// <summary>
    /// A text field. Control characters never belong in one: they are the message ids, so a field
    /// holding one is a message joined to another, or broken, and is refused.
    /// </summary>
    public bool Text(int index, string name, out string value)
    {
        value = fields[index];
        foreach (char c in value)
            if (char.IsControl(c)) return NotA(index, name, "text without control characters");
        return true;
    }

    public bool Int(int index, string name, out int value) =>
        TextNumber.TryParse(fields[index], out value) || NotA(index, name, "an int");

    public bool Real(int index, string name, out float value) =>
        TextNumber.TryParse(fields[index], out value) || NotA(index, name, "a real");

    public bool Team(int index, string name, out Team value)
    {
        bool read = Int(index, name, out int number);
        value = (Team)number;
        return read;
    }

    /// <summary>Three reals from <paramref name="index"/> on.</summary>
    public bool Vector(int index, string name, out Vector3 value)
    {
        value = default;
        if (!Real(index, name + " x", out float x)
            || !Real(index + 1, name + " y", out float y)
            || !Real(index + 2, name + " z", out float z))
            return false;
        value = new Vector3(x, y, z);
        return true;
    }

    /// <summary>Four reals (x, y, z, w) from <paramref name="index"/> on.</summary>
    public bool Rotation(int index, string name, out Quaternion value)
    {
        value = default;
        if (!Vector(index, name, out Vector3 xyz) || !Real(index + 3, name + " w", out float w))
            return false;
        value = new Quaternion(xyz, w);
        return true;
    }

    public bool Malformed(string reason) => Reject(message, body, reason);

    /// <summary>Logs why a message is dropped; always false, so readers can end with it.</summary>
    public static bool Reject(PacketID message, string body, string reason)
    {
        Log.Warning($"Malformed {message} message dropped: {PeerText.Printable(reason)} in \"{PeerText.Printable(body)}\"");
        return false;
    }

    private bool NotA(int index, string name, string kind) =>
        Malformed($"field {index} ({name}) \"{fields[index]}\" is not {kind}");
}
