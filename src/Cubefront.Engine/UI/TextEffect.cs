namespace Cubefront.Engine;

public enum TextEffect
{
    None,
    /// <summary>A copy of the text in the effect colour, offset down and right.</summary>
    Shadow,
    /// <summary>Copies of the text in the effect colour around it.</summary>
    Outline,
}
