namespace Cubefront.Game.Terrain;

/// <summary>A map's surface style, read from its level asset.</summary>
public enum Biome
{
    Hills = 0,
    Desert = 1,
    Jungle = 2,
    Snow = 3,
    City = 4,
}
