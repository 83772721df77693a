using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.UI.Menu;

namespace Cubefront.Game.Scenes;

/// <summary>"Set Name": the player's name in one field, OK (or Return) to keep it.</summary>
public static class SetNameSceneBuilder
{
    /// <summary>Long enough for any real name, short enough for the name plates and lists.</summary>
    public const int MaxNameLength = 20;

    public static void Build()
    {
        var root = MenuLayout.Screen();
        var panel = MenuLayout.Panel(root, "Panel", new Vector2(640, 340), new Vector2(0.5f, 0.5f));
        var p = panel.Transform;
        MenuLayout.Title(p, "Your name", new Vector2(0.5f, 1f), new Vector2(0, -50), width: 600);
        MenuLayout.Label(p, "Hint", "Other players and the bots will see it", 22, new Vector2(600, 30),
            new Vector2(0.5f, 1f), new Vector2(0, -100), color: MenuLayout.DimTextColor);
        var input = MenuLayout.TextField(p, SetName.InputObject, "Type your name", new Vector2(480, 60), MaxNameLength,
            offset: new Vector2(0, 10));
        var ok = MenuLayout.Button<SetName>(p, "OK Button", "OK", new Vector2(220, 56), accent: true,
            new Vector2(0.5f, 0f), new Vector2(120, 60));
        input.OnSubmit += _ => ok.OnClick();
        MenuLayout.Button<GoToScene>(p, "Cancel Button", "CANCEL", new Vector2(220, 56), anchor: new Vector2(0.5f, 0f),
            offset: new Vector2(-120, 60), configure: go => go.Scene = GameScenes.MainMenu);
        MenuLayout.BackKey();
    }
}
