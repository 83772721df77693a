namespace Cubefront.Game.Controls;

/// <summary>Selects one of the movement body's four move flags.</summary>
public enum MoveDirection
{
    Forward = 0,
    Backwards = 1,
    Left = 2,
    Right = 3,
}
