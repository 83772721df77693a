using System.Globalization;
using Cubefront.Game.Networking;

namespace Cubefront.Game.Tests.Networking.Server;

/// <summary>One message a client sent: its id and body, with its fields.</summary>
public sealed record ClientMessage(PacketID Id, string Body)
{
    public string[] Fields => Body.Split(';');

    public float Real(int index) => float.Parse(Fields[index], CultureInfo.InvariantCulture);

    public int Int(int index) => int.Parse(Fields[index], CultureInfo.InvariantCulture);

    public override string ToString() => $"{Id} \"{Body}\"";
}
