/*
 * Drives a single-player game through the death panel's button with a scripted advert result, and
 * reads the outcome from the player's health, the credits and the stored reward type. Both tests
 * start from DeadWithFourCredits, which sets the advert's result before any click. The respawn
 * comes while frames run, not at the click, so each click is followed by two seconds of game time.
 */
using Cubefront.Engine;
using Cubefront.Game.Ads;
using Cubefront.Game.BotGame;
using Cubefront.Game.Scenes;

namespace Cubefront.Game.Tests.Ads;

/// <summary>The death panel's respawn by advert in a single-player game, end to end: the button, the headless advert, the reward.</summary>
public class RespawnRewardFlowTests
{
    /// <summary>A game on Hills with the ad service answered, the player dead with 4 credits, the death panel up.</summary>
    private static GameScene DeadWithFourCredits(ScriptedAdOutcome outcome)
    {
        var scene = GameScene.Play("Hills");
        scene.Host.AdPresenter.Outcome = outcome;
        scene.Frames(5);
        var game = scene.Find<GameManager>(GamePanels.ManagerName);
        // Four is one short of the price of five, so the panel offers the advert instead of a paid
        // respawn.
        game.Credits = 4;
        game.KillSelf();
        scene.Frames(2);
        Assert.True(scene.Health.Dead);
        Assert.Equal(GameManager.AdvertRespawnCaption, game.labelRespawn!.Text);
        return scene;
    }

    [Fact]
    public void AWatchedAdvertRespawnsThePlayerFreeAndClearsTheReward()
    {
        using var scene = DeadWithFourCredits(ScriptedAdOutcome.WatchedToEnd);
        var game = GameManager.Instance!;
        Assert.True(scene.Click("Respawn Button"));
        // The reward type is stored at the click, while the advert still has to play and the
        // player is still dead.
        Assert.Equal(AdManager.RewardRespawn, Prefs.GetInt(AdManager.RewardTypeKey));
        Assert.True(scene.Health.Dead);
        scene.Seconds(2);
        Assert.False(scene.Health.Dead);
        Assert.Equal(4, game.Credits);
        Assert.Equal(0, Prefs.GetInt(AdManager.RewardTypeKey));
        Assert.True(game.panelGameHUD!.ActiveSelf);
        Assert.False(game.panelDead!.ActiveSelf);
    }

    [Theory]
    [InlineData(ScriptedAdOutcome.Skipped)]
    [InlineData(ScriptedAdOutcome.FailsToShow)]
    public void ASkippedOrFailedAdvertLeavesThePlayerDeadAndTheButtonAsksAgain(ScriptedAdOutcome outcome)
    {
        using var scene = DeadWithFourCredits(outcome);
        Assert.True(scene.Click("Respawn Button"));
        scene.Seconds(2);
        Assert.True(scene.Health.Dead);
        Assert.Equal(4, GameManager.Instance!.Credits);
        // An advert that paid nothing leaves the reward type stored, where a watched one ends with
        // 0.
        Assert.Equal(AdManager.RewardRespawn, Prefs.GetInt(AdManager.RewardTypeKey));
        Assert.True(GameManager.Instance.panelDead!.ActiveSelf);

        scene.Host.AdPresenter.Outcome = ScriptedAdOutcome.WatchedToEnd;
        Assert.True(scene.Click("Respawn Button"));
        scene.Seconds(2);
        Assert.False(scene.Health.Dead);
        Assert.Equal(2, scene.Host.Ads.ShowRequests.Count(p => p == "Rewarded_Android"));
    }
}
