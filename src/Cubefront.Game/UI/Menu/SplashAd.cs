using Cubefront.Engine;
using Cubefront.Game.Scenes;

namespace Cubefront.Game.UI.Menu;

/// <summary>
/// The self-promotion splash: a card for the game's store page. Its buttons open the page of
/// <see cref="ActiveStore"/> and go on, or just go on; Escape held returns to the splash screen.
/// </summary>
public sealed class SplashAd : Behaviour
{
    public string GoogleURL = StoreLinks.Google;

    public string AmazonURL = StoreLinks.Amazon;

    public string IOSURL = StoreLinks.IOS;

    public static Store ActiveStore { get; } = Store.Google;

    public static string NextSceneName { get; } = GameScenes.MainMenu;

    protected override void Update()
    {
        if (Input.GetKey(Key.Escape)) SceneLoader.Load(GameScenes.Splash);
    }

    public void NextScene() => SceneLoader.Load(NextSceneName);

    public void OpenAd()
    {
        string link = ActiveStore switch
        {
            Store.Google => GoogleURL,
            Store.Amazon => AmazonURL,
            _ => IOSURL,
        };
        OpenStore.OpenLink(ActiveStore, link);
        NextScene();
    }
}
