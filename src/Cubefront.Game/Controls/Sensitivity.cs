namespace Cubefront.Game.Controls;

/// <summary>The touch-look steps of the option screens, stored as an integer in the preference "Sensitivity".</summary>
public enum Sensitivity
{
    VLOW = -2,
    LOW = -1,
    MEDIUM = 0,
    HIGH = 1,
    VHIGH = 2,
}
