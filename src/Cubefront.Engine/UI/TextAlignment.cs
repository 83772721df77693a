namespace Cubefront.Engine;

/// <summary>Where text sits inside its rectangle.</summary>
public enum TextAlignment
{
    UpperLeft, Upper, UpperRight,
    Left, Center, Right,
    LowerLeft, Lower, LowerRight,
}
