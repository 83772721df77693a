namespace Cubefront.Game.UI.Menu;

/// <summary>The application store whose page a store link opens.</summary>
public enum Store
{
    Google = 0,
    Amazon = 1,
    IOS = 2,
}
