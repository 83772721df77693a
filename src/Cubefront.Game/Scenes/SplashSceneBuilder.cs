using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.UI.Menu;

namespace Cubefront.Game.Scenes;

/// <summary>"Splash": the game's title for three seconds, then the main menu; the back key held here ends the game.</summary>
public static class SplashSceneBuilder
{
    public const string Title = "Cubefront";
    public const string Subtitle = "Dig, build and fight in a world of blocks";

    public static readonly Color TitleColor = MenuLayout.TitleColor;

    public static void Build()
    {
        var root = MenuLayout.Screen();
        var title = MenuLayout.Label(root, "Title", Title, 110, new Vector2(900, 130), offset: new Vector2(0, 50), color: TitleColor);
        title.EffectDistance = new Vector2(5, 5);
        MenuLayout.Label(root, "Subtitle", Subtitle, 28, new Vector2(900, 40), offset: new Vector2(0, -50));
        MenuLayout.Label(root, "Version", "Loading...", 22, new Vector2(400, 30), new Vector2(0.5f, 0f), new Vector2(0, 40),
            color: MenuLayout.DimTextColor);
        new GameObject("Splash").AddComponent<SplashScene>();
        MenuLayout.BackKey();
    }
}
