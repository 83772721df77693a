using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Scenes;

/// <summary>
/// The title screen: the game's name over a plain background. Until the menus exist it tells
/// the player how to start a map from the command line.
/// </summary>
public static class SplashScene
{
    public const string Title = "Cubefront";
    public const string HintLine = "Start a map with --map City, Hills, Winter or TwoFort";

    public static readonly Color TitleColor = new(0.95f, 0.85f, 0.35f);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.BackgroundColor = new Color(0.08f, 0.1f, 0.14f));

        var root = new GameObject("UI Root");
        root.AddComponent<UIRoot>();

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
