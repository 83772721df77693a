/*
 * A Team field left unassigned reads Unset, its zero value.
 */
namespace Cubefront.Game.Networking;

public enum Team
{
    Unset = 0,
    Red = 1,
    Blue = 2,
}
