/*
 * Numbers the game types; ConnectButton saves the number as an integer preference, so renumbering
 * changes what saved values mean.
 */
namespace Cubefront.Game.Networking;

public enum GameType
{
    FFA = 0,
    TDM = 1,
    CTF = 2,
}
