namespace Cubefront.Engine;

public enum WrapMode
{
    /// <summary>Plays to the end, holds the last pose and stops.</summary>
    Once,
    /// <summary>Starts again from the beginning at the end.</summary>
    Loop,
}
