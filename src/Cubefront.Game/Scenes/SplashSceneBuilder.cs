using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Ads;
using Cubefront.Game.UI.Menu;

namespace Cubefront.Game.Scenes;

/// <summary>
/// "Splash": the game's title over a fly-over of one of its maps (played once, with its sound),
/// then the main menu three seconds later; the back key held here ends the game. The game starts
/// here, so the services layer starts here and the ad mediator is made.
/// </summary>
public static class SplashSceneBuilder
{
    public const string Title = "Cubefront";
    public const string Subtitle = "Dig, build and fight in a world of blocks";

    public static readonly Color TitleColor = MenuLayout.TitleColor;

    /// <summary>The recorded fly-over (see the clip maker in tools/).</summary>
    public const string ClipPath = "Videos/Flyover";

    public static void Build()
    {
        var root = MenuLayout.Screen();
        new GameObject("Services Startup").AddComponent<ServicesStartup>();
        AdObjects.Build();
        new GameObject("Tracking Manager").AddComponent<TrackingManager>();

        // 16:9 at the reference height: a narrower window crops the sides rather than squeezing it.
        var video = new GameObject("Splash Video", root);
        var image = video.AddComponent<UIRawImage>(i =>
        {
            i.Size = new Vector2(1280, 720);
            i.Color = new Color(0.72f, 0.72f, 0.72f);
            i.Depth = -1;
        });
        video.AddComponent<StreamVideo>(v =>
        {
            v.image = image;
            v.videoToPlay = new VideoClip(ClipPath);
        });

        var title = MenuLayout.Label(root, "Title", Title, 110, new Vector2(900, 130), offset: new Vector2(0, 50), color: TitleColor);
        title.EffectDistance = new Vector2(5, 5);
        MenuLayout.Label(root, "Subtitle", Subtitle, 28, new Vector2(900, 40), offset: new Vector2(0, -50));
        new GameObject("Splash").AddComponent<SplashScene>();
        MenuLayout.BackKey();
    }
}
