namespace Cubefront.Engine;

public enum UIScaleMode
{
    /// <summary>The reference height fills the window's height; the width follows the window's shape.</summary>
    MatchHeight,

    /// <summary>The whole reference area fits inside the window.</summary>
    Fit,
}
