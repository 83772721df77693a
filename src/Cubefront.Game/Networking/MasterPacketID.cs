namespace Cubefront.Game.Networking;

/// <summary>The message id of the master-server protocol, one byte on the wire.</summary>
public enum MasterPacketID : byte
{
    /// <summary>Sent by game servers to the master; this game never sends it.</summary>
    RegisterServer = 0,
    GetServers = 1,
}
