using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.AI;
using Cubefront.Game.Content;
using Cubefront.Game.Player;
using Cubefront.Game.UI.Menu;

namespace Cubefront.Game.Scenes;

/// <summary>
/// "Main Menu": the preview figure on a small grass stage under the dusk sky, the credits in the
/// top right corner, and the menu's four panels on the left (main, weapons, skins, options).
/// </summary>
public static class MainMenuSceneBuilder
{
    public static readonly Weapon[] CarouselWeapons = [Weapon.AK47, Weapon.Shotgun, Weapon.SniperRifle, Weapon.Rifle, Weapon.M16];

    public static readonly string[] CarouselSkins =
        ["Soldier0", "Soldier1", "Soldier2", "Soldier3", "Soldier4", "Soldier5", "Soldier6", "Soldier7"];

    /// <summary>Where the figure stands: right of the screen's centre, so the panels on the left keep clear of it.</summary>
    public static readonly Vector3 FigurePosition = new(1.4f, 0f, 0f);

    /// <summary>Degrees about the vertical: 180 faces the camera; a little more turns the figure towards the panels.</summary>
    public const float FigureTurn = 235f;

    /// <summary>The preview's name plate: a line height in blocks.</summary>
    public const float NamePlateLineHeight = 0.18f;

    /// <summary>The widest the preview's name plate may be, in blocks: what a 4:3 window shows right of the panels, about the figure.</summary>
    public const float NamePlateWidth = 2.2f;

    public static void Build()
    {
        var root = MenuLayout.Screen();
        PlaceCamera();
        MainMenuStage.Build(FigurePosition);
        PlaceFigure();

        var manager = new GameObject("Main Menu Manager").AddComponent<MainMenuManager>(m =>
        {
            m.Weapons = [.. CarouselWeapons];
            m.Skins = [.. CarouselSkins];
        });
        manager.labelCredits = MenuLayout.Label(root, "Credits", "", 30, new Vector2(320, 40), new Vector2(1f, 1f), new Vector2(-190, -40),
            TextAlignment.Right);
        MainMenuPanels.Build(root, manager);
        MenuLayout.BackKey();
    }

    /// <summary>The preview figure on the stage, a still dummy soldier turned a little towards the panels and the camera.</summary>
    private static void PlaceFigure()
    {
        // The figure's position is its body's centre, half a block above its feet.
        var dummy = MobTemplates.CreateDummy(FigurePosition + new Vector3(0, 0.5f, 0), Rotation.Euler(0, FigureTurn, 0));
        dummy.GameObject.Name = MainMenuManager.DummyObject;
        // Seen from a few blocks away rather than across a map: a smaller plate, and a long name
        // smaller still, so it stays on the screen and clear of the panels at 4:3.
        dummy.GameObject.AddComponent<NamePlateFit>(fit =>
        {
            fit.Plate = dummy.labelNamePlate;
            fit.LineHeight = NamePlateLineHeight;
            fit.MaxWidth = NamePlateWidth;
        });
    }

    /// <summary>A little above the stage, looking slightly down; a figure two blocks tall fills half the height.</summary>
    private static void PlaceCamera()
    {
        if (Camera.Main is not { } camera) return;
        camera.FieldOfView = 40f;
        camera.Transform.Position = new Vector3(0f, 1.3f, -5.6f);
        camera.Transform.Rotation = Rotation.Euler(5f, 0f, 0f);
    }
}
