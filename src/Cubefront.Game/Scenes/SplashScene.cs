using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Ads;

namespace Cubefront.Game.Scenes;

/// <summary>
/// The title screen: the game's name over a fly-over of one of its maps (played once, with its
/// sound). The game starts here, so the services layer starts here and the ad mediator is made.
/// Until the menus exist it tells the player how to start a map from the command line.
/// </summary>
public static class SplashScene
{
    public const string Title = "Cubefront";
    public const string HintLine = "Start a map with --map City, Hills, Winter or TwoFort";

    public static readonly Color TitleColor = new(0.95f, 0.85f, 0.35f);

    /// <summary>The recorded fly-over (see the clip maker in tools/).</summary>
    public const string ClipPath = "Videos/Flyover";

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.BackgroundColor = new Color(0.08f, 0.1f, 0.14f));

        new GameObject("Services Startup").AddComponent<ServicesStartup>();
        AdObjects.Build();
        new GameObject("Tracking Manager").AddComponent<TrackingManager>();

        var root = new GameObject("UI Root");
        root.AddComponent<UIRoot>();

        // 16:9 at the reference height: a narrower window crops the sides rather than squeezing it.
        var video = new GameObject("Splash Video", root.Transform);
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

        var title = new GameObject("Title", root.Transform);
        title.AddComponent<UILabel>(label =>
        {
            label.Text = Title;
            label.FontSize = 96;
            label.Size = new Vector2(1000, 110);
            label.Offset = new Vector2(0, 60);
            label.Color = TitleColor;
            label.Effect = TextEffect.Shadow;
            label.EffectDistance = new Vector2(4, 4);
        });

        var hint = new GameObject("Hint", root.Transform);
        hint.AddComponent<UILabel>(label =>
        {
            label.Text = HintLine;
            label.FontSize = 28;
            label.Size = new Vector2(1000, 40);
            label.Offset = new Vector2(0, -60);
            label.Color = new Color(0.85f, 0.88f, 0.92f);
        });
    }
}
