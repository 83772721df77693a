namespace Cubefront.Engine;

public enum FilterMode
{
    /// <summary>Nearest texel: crisp pixel art.</summary>
    Point,
    Bilinear,
    Trilinear,
}
