using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.UI;

namespace Cubefront.Game.Scenes;

/// <summary>The in-game menu's buttons, one above the other: resume, save, respawn (multiplayer) or kill self (single player), quit, change team.</summary>
public static class GameMenuWindow
{
    public static readonly Vector2 ButtonSize = new(320, 56);

    public static void Fill(GameObject? menu, bool singleplayer)
    {
        if (menu is null) return;
        var list = new GameObject("Menu Buttons", menu.Transform);
        var grid = list.AddComponent<UIGrid>(g =>
        {
            g.CellWidth = ButtonSize.X;
            g.CellHeight = ButtonSize.Y + 12;
            g.MaxPerLine = 1;
            g.Offset = new Vector2(0, -20);
        });
        Button<CancelMenu>(list.Transform, "Cancel Menu Button", "Resume");
        Button<SaveButton>(list.Transform, "Save Button", "Save World");
        // A free respawn is for multiplayer; the bot game has its own, paid one.
        if (!singleplayer) Button<RespawnButton>(list.Transform, "Respawn Button", "Respawn");
        else Button<KillSelfButton>(list.Transform, "Kill Self Button", "Kill Self");
        Button<QuitMatch>(list.Transform, "Quit Match Button", "Quit Match");
        // Last, so that hiding itself outside team games leaves no gap.
        Button<ChangeTeamButton>(list.Transform, "Change Team Button", "Change Team");
        grid.Reposition();
    }

    internal static GameObject Button<T>(Transform parent, string name, string text) where T : Behaviour, new()
    {
        var button = new GameObject(name, parent);
        button.AddComponent<UIImageButton>(b =>
        {
            b.SetSprites(WeaponHudSprites.MenuButton);
            b.Size = ButtonSize;
            b.Depth = 9;
        });
        var label = WeaponsHud.Label(button.Transform, "Label", text, 26, ButtonSize);
        label.Depth = 10;
        button.AddComponent<T>();
        return button;
    }
}
