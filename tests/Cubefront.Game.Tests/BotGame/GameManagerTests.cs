/*
 * Plays the bot game through GameScene and checks what the manager shows on its labels and panels
 * against the credits and wave it keeps and the stored preferences. Sky gives a game without bots
 * for the credit tests, while Play loads a real map where bots or the in-game menu are needed. The
 * death panel's tests start from DeadWith, which kills the player at a known balance and runs two
 * frames, so that the panel is up before a button is clicked.
 */
using Cubefront.Engine;
using Cubefront.Game.AI;
using Cubefront.Game.BotGame;
using Cubefront.Game.Networking;
using Cubefront.Game.Tests.Support;

namespace Cubefront.Game.Tests.BotGame;

/// <summary>The bot game: its bots and wave, the credits of a game, the death panel and its respawn, and the scene's buttons.</summary>
public class GameManagerTests
{
    [Fact]
    public void WithSpawnsAGameHasFourRedBotsAndAWaveOfTwentyBlueFromTheFirstFrameAndTheWaveStays1()
    {
        using var scene = GameScene.Play("Hills", bots: true);
        var manager = scene.GameManager;

        Assert.Equal("Wave: 1", manager.labelWave!.Text);
        Assert.Equal(GameManager.WaveBots, manager.Mobs.Count);
        Assert.All(manager.Mobs, mob => Assert.Equal((Team.Blue, "Zombie"), (mob.MyTeam, mob.GameObject.Name)));
        // The map's seven and the bot game's four are Red soldiers of "Mobs/Bot".
        Assert.Equal(7 + 4, scene.Bots.Count(b => b.MyTeam == Team.Red && b.GameObject.Name == "Bot"));

        // Waits at most 60 * 120 frames, two minutes of play, for a wave bot to die. The five
        // seconds after it give a new wave or a shrinking list time to show.
        Assert.True(scene.Until(() => manager.Mobs.Any(m => m.Dead), 60 * 120), "no wave bot died");
        scene.Seconds(5);
        Assert.Equal((1, GameManager.WaveBots), (manager.Wave, manager.Mobs.Count));
    }

    [Fact]
    public void WithoutSpawnsThereAreNoBotsAndTheWaveIsNeverWritten()
    {
        using var scene = GameScene.Sky();
        scene.Seconds(2);

        Assert.Empty(scene.Bots);
        Assert.Equal((0, ""), (scene.GameManager.Wave, scene.GameManager.labelWave!.Text));
    }

    /// <summary>
    /// The floor of 10 applies to the live balance and not to the store: with 3 stored the label
    /// shows 10 while the store still holds 3, and a kill worth 2 then writes 12. With 50 stored
    /// the floor changes nothing and the kill gives 52.
    /// </summary>
    [Theory]
    [InlineData(null, 10, 12)]
    [InlineData(3, 10, 12)]
    [InlineData(50, 50, 52)]
    public void AGameShowsAtLeast10CreditsAndStoresEveryChangeAtOnce(int? stored, int shown, int afterAKill)
    {
        // The credits must be stored before the scene starts, because the manager picks them up
        // then. With null the key stays unset and reads back as 0.
        using var scene = GameScene.Sky(beforeStart: () => { if (stored is int credits) Prefs.SetInt(GameManager.CreditsKey, credits); });
        var manager = scene.GameManager;

        Assert.Equal($"Credits: {shown}", manager.labelCredits!.Text);
        Assert.Equal(stored ?? 0, Prefs.GetInt(GameManager.CreditsKey));

        manager.AddCredits(Mob.KillCredits);

        Assert.Equal($"Credits: {afterAKill}", manager.labelCredits.Text);
        Assert.Equal(afterAKill, Prefs.GetInt(GameManager.CreditsKey));
    }

    [Fact]
    public void WithFiveCreditsTheDeathPanelOffersARespawnThatLeavesNoneStoredAndBringsBackTheGamePanel()
    {
        using var scene = DeadWith(5);
        var manager = scene.GameManager;

        Assert.Equal("You have 5 credits\n\nRespawn for 5 credits?", manager.labelDeadExplanation!.Text);
        Assert.Equal("RESPAWN", manager.labelRespawn!.Text);
        Assert.True(manager.panelDead!.ActiveSelf);
        Assert.False(manager.panelGameHUD!.ActiveSelf);
        // The cursor is freed along with the panel, so that the player can reach its buttons.
        Assert.False(Cursor.Locked);

        Assert.True(scene.Click("Respawn Button"));

        Assert.False(scene.Health.Dead);
        // 5 - 5 = 0 is stored at once; the floor of 10 does not lift a balance spent during the
        // game.
        Assert.Equal((0, 0), (manager.Credits, Prefs.GetInt(GameManager.CreditsKey)));
        Assert.True(manager.panelGameHUD.ActiveSelf);
        Assert.False(manager.panelDead.ActiveSelf);
        Assert.Equal(1, scene.Controller.Deaths);
    }

    [Theory]
    [InlineData(ScriptedAdOutcome.WatchedToEnd, false)]
    [InlineData(ScriptedAdOutcome.Skipped, true)]
    public void WithFourCreditsTheRespawnIsOfferedForAnAdvertThatPaysItOnlyWhenWatched(ScriptedAdOutcome outcome, bool staysDead)
    {
        using var scene = DeadWith(4);
        var manager = scene.GameManager;
        scene.Host.AdPresenter.Outcome = outcome;

        Assert.Equal("You do not have enough credits. Watch an ad to respawn?", manager.labelDeadExplanation!.Text);
        Assert.Equal("AD: RESPAWN", manager.labelRespawn!.Text);

        Assert.True(scene.Click("Respawn Button"));
        Assert.Equal(1, Prefs.GetInt(GameManager.RewardTypeKey));
        scene.Seconds(2);

        Assert.Equal(staysDead, scene.Health.Dead);
        Assert.Equal(staysDead, manager.panelDead!.ActiveSelf);
        // The advert is the price of this respawn, so the balance stays at 4 on either outcome.
        Assert.Equal((4, 4), (manager.Credits, Prefs.GetInt(GameManager.CreditsKey)));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(1000)]
    public void KillSelfFromTheMenuKillsThePlayerAtAnyHealthUpTo1000AndClosesTheMenu(float health)
    {
        // The menu of a single-player game has the button.
        using var scene = GameScene.Play("Hills");
        // Current and maximum health are both set, so the kill has to overcome the full amount.
        scene.Health.MaxHealth = scene.Health.Health = health;

        scene.Press(Key.Escape);
        Assert.True(scene.Click("Kill Self Button"));
        scene.Frames(1);

        Assert.True(scene.Health.Dead);
        Assert.False(Game.UI.UIManager.WindowsOpen);
        Assert.True(scene.GameManager.panelDead!.ActiveSelf);
    }

    [Fact]
    public void TheDeathPanelsQuitButtonLoadsTheMainMenu()
    {
        using var scene = DeadWith(10);
        // An empty scene under the main menu's name is enough to see which scene gets loaded,
        // without building the menu.
        scene.Host.Scenes.Register(GameManager.MainMenuScene, () => new GameObject("Main Menu Stand-in"));

        Assert.True(scene.Click("Quit Button"));
        scene.Frames(1);

        Assert.Equal(GameManager.MainMenuScene, scene.Host.ActiveScene);
    }

    /// <summary>A single-player game whose player has just been killed, with the credits stored before it started.</summary>
    private static GameScene DeadWith(int credits)
    {
        var scene = GameScene.Sky(singleplayer: true, frozen: true, beforeStart: () => Prefs.SetInt(GameManager.CreditsKey, credits));
        // Storing the credits is not enough, since a stored balance below 10 is raised to 10 at
        // the start. Setting them again brings back the 4 or 5 that decides between the advert and
        // the paid respawn.
        scene.GameManager.Credits = credits;
        scene.GameManager.KillSelf();
        scene.Frames(2);
        return scene;
    }
}
