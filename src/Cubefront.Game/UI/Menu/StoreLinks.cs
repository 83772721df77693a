namespace Cubefront.Game.UI.Menu;

/// <summary>
/// The links to the game's store pages. The game is not in any store, so none is set: the
/// store buttons log that and open nothing. A release fills them in.
/// </summary>
public static class StoreLinks
{
    /// <summary>The game's page in the Android application store.</summary>
    public const string Google = "";

    /// <summary>The game's page in the web shop.</summary>
    public const string Amazon = "";

    /// <summary>The game's page in the iOS store.</summary>
    public const string IOS = "";
}
