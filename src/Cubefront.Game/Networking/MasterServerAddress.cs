using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Cubefront.Game.Networking;

/// <summary>Reads where the master server is from text: "ADDRESS" or "ADDRESS:PORT".</summary>
public static class MasterServerAddress
{
    /// <summary>A dotted IPv4 address or a host name, and a port from 1 to 65535 when one follows a ":" (else the master's own).</summary>
    public static bool TryParse(string text, out string address, out int port)
    {
        address = text.Trim();
        port = ServerList.MasterServerPortDefault;
        int colon = address.LastIndexOf(':');
        if (colon >= 0)
        {
            if (!int.TryParse(address.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out port) || port is < 1 or > 65535)
                return false;
            address = address[..colon];
        }
        // Digits and dots can only be an address, and must then be a whole dotted one.
        if (address.Length > 0 && address.All(c => char.IsAsciiDigit(c) || c == '.'))
            return IPAddress.TryParse(address, out var ip) && ip.AddressFamily == AddressFamily.InterNetwork && address.Count(c => c == '.') == 3;
        return Uri.CheckHostName(address) == UriHostNameType.Dns;
    }
}
