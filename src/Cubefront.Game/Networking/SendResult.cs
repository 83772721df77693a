namespace Cubefront.Game.Networking;

/// <summary>How one send to the game server went.</summary>
internal enum SendResult
{
    Sent,

    /// <summary>No connection stands (none yet, or a deliberate disconnect): the message is dropped.</summary>
    NotConnected,

    /// <summary>The connection failed under the send: the game has lost its server.</summary>
    Failed,
}
