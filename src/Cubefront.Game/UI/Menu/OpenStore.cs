using Cubefront.Engine;

namespace Cubefront.Game.UI.Menu;

/// <summary>The store button: opens the game's page in the store of <see cref="ActiveStore"/>; nothing for iOS.</summary>
public sealed class OpenStore : Behaviour, IClickHandler
{
    public Store ActiveStore = Store.Google;

    /// <summary>The Android store page (setting).</summary>
    public string GoogleURL = StoreLinks.Google;

    /// <summary>The web shop page (setting).</summary>
    public string AmazonURL = StoreLinks.Amazon;

    public void OnClick()
    {
        string? link = ActiveStore switch
        {
            Store.Google => GoogleURL,
            Store.Amazon => AmazonURL,
            _ => null,
        };
        if (link is null) return;
        OpenLink(ActiveStore, link);
    }

    /// <summary>Opens a store link through the platform; an empty one is logged and opens nothing.</summary>
    internal static void OpenLink(Store store, string link)
    {
        if (link.Length == 0)
        {
            Log.Info($"No {store} store link is set; nothing to open");
            return;
        }
        ExternalLinks.Open(link);
    }
}
