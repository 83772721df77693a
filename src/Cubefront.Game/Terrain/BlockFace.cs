namespace Cubefront.Game.Terrain;

/// <summary>The six faces of a block; the sides are North, South, West and East.</summary>
public enum BlockFace
{
    North = 0,
    South = 1,
    West = 2,
    East = 3,
    Top = 4,
    Bottom = 5,
}
