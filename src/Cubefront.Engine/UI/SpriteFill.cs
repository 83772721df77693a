namespace Cubefront.Engine;

/// <summary>How a sprite's fill amount shows: the picture is cut from the left or from the bottom.</summary>
public enum SpriteFill
{
    Horizontal,
    Vertical,
}
