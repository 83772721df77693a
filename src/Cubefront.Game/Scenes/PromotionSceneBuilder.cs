/*
 * Builds the screen in one pass: the root, a centred panel, its texts, then one SplashAd
 * component, made before the two buttons because both call its methods.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.UI.Menu;

namespace Cubefront.Game.Scenes;

/// <summary>"Promotion": the self-promotion splash, the game's store page one click away, or on to the main menu.</summary>
public static class PromotionSceneBuilder
{
    public static void Build()
    {
        // The sky is looked up by exact name; a name that matches none yields a null skybox.
        var root = MenuLayout.Screen("Sky/ClearDay");
        var panel = MenuLayout.Panel(root, "Panel", new Vector2(720, 340), new Vector2(0.5f, 0.5f));
        var p = panel.Transform;
        // The default width of 900 would overrun the 720-unit panel.
        MenuLayout.Title(p, "Enjoying Cubefront?", new Vector2(0.5f, 1f), new Vector2(0, -56), width: 680);
        MenuLayout.Label(p, "Pitch", "Rate it and find our other games in the store", 26, new Vector2(680, 40),
            offset: new Vector2(0, 20));
        var ad = new GameObject("Splash Ad").AddComponent<SplashAd>();
        // Spans -310 to -10 about the panel's middle; the next button spans 40 to 300, leaving a
        // 50-unit gap.
        MenuLayout.Button(p, "Open Store Button", "VISIT THE STORE", ad.OpenAd, new Vector2(300, 56), accent: true,
            new Vector2(0.5f, 0f), new Vector2(-160, 60));
        MenuLayout.Button(p, "Continue Button", "CONTINUE", ad.NextScene, new Vector2(260, 56), anchor: new Vector2(0.5f, 0f),
            offset: new Vector2(170, 60));
    }
}
