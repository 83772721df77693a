namespace Cubefront.Game.UI.Menu;

/// <summary>The graphics buttons' steps, stored in the preference "Quality" (which nothing reads yet).</summary>
public enum GraphicsQuality
{
    Low = -1,
    Medium = 0,
    High = 1,
}
