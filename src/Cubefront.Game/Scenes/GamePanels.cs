/*
 * Builds the bot game's credits and wave display and its death panel under the HUD transform it is
 * given, and creates the GameManager that drives them. Build makes the widgets first, then hands
 * them to the manager as fields, and last connects the two death panel buttons to the manager's
 * methods. The private helpers keep text drawn above its background by fixing depths.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.BotGame;
using Cubefront.Game.Content;

namespace Cubefront.Game.Scenes;

/// <summary>
/// The bot game's object "Game Manager" with its two panels under the HUD: the game panel at
/// the top centre (credits and wave) and the death panel in the middle (the explanation, the
/// respawn button and a way out to the main menu).
/// </summary>
public static class GamePanels
{
    /// <summary>
    /// GameSceneBuilder finds the manager by this name to turn spawning off when bots are left out.
    /// </summary>
    public const string ManagerName = "Game Manager";

    public static readonly Vector2 DeadPanelSize = new(620, 300);

    public static readonly Vector2 ButtonSize = new(260, 56);

    public static GameManager Build(Transform hud)
    {
        var gamePanel = new GameObject("Game Panel", hud);
        gamePanel.AddComponent<UISprite>(s =>
        {
            s.SpriteName = WeaponHudSprites.SlotFrame;
            s.Anchor = new Vector2(0.5f, 1);
            s.Offset = new Vector2(0, -44);
            s.Size = new Vector2(380, 56);
            s.Depth = 3;
        });
        // Each label is 180 wide and centred 92 to its side, so the pair spans -182 to 182 inside
        // the 380 wide frame, with 4 between them.
        var credits = Label(gamePanel.Transform, "Credits Label", "", 26, new Vector2(180, 40));
        credits.Offset = new Vector2(-92, 0);
        var wave = Label(gamePanel.Transform, "Wave Label", "", 26, new Vector2(180, 40));
        wave.Offset = new Vector2(92, 0);

        var deadPanel = new GameObject("Dead Panel", hud);
        deadPanel.AddComponent<UISprite>(s =>
        {
            s.SpriteName = WeaponHudSprites.MenuPanel;
            s.Anchor = new Vector2(0.5f, 0.45f);
            s.Size = DeadPanelSize;
            s.Depth = 7;
        });
        var explanation = Label(deadPanel.Transform, "Dead Explanation", "", 28, new Vector2(580, 150));
        explanation.Offset = new Vector2(0, 60);
        // Centres 64 apart with buttons 56 high leave a gap of 8; the lower one ends at -142,
        // within the panel's half height of 150.
        var respawn = Button(deadPanel.Transform, "Respawn Button", new Vector2(0, -50), out var caption);
        var quit = Button(deadPanel.Transform, "Quit Button", new Vector2(0, -114), out var quitCaption);
        quitCaption.Text = "Quit to Menu";

        var manager = new GameObject(ManagerName).AddComponent<GameManager>(m =>
        {
            m.panelGameHUD = gamePanel;
            m.panelDead = deadPanel;
            m.labelCredits = credits;
            m.labelWave = wave;
            m.labelDeadExplanation = explanation;
            m.labelRespawn = caption;
        });
        respawn.OnClick += manager.RespawnClicked;
        quit.OnClick += manager.QuitGame;
        // Hidden only once built and wired; the manager keeps its own reference in panelDead.
        deadPanel.SetActive(false);
        return manager;
    }

    private static UIImageButton Button(Transform panel, string name, Vector2 offset, out UILabel caption)
    {
        var button = new GameObject(name, panel);
        var image = button.AddComponent<UIImageButton>(b =>
        {
            b.SetSprites(WeaponHudSprites.MenuButton);
            b.Offset = offset;
            b.Size = ButtonSize;
            b.Depth = 8;
        });
        caption = Label(button.Transform, "Label", "", 26, ButtonSize);
        // Overrides the 8 that Label sets, which is the button's own depth.
        caption.Depth = 9;
        return image;
    }

    private static UILabel Label(Transform parent, string name, string text, float size, Vector2 box)
    {
        var label = WeaponsHud.Label(parent, name, text, size, box);
        label.Depth = 8;
        return label;
    }
}
