/*
 * Plays the menu's unlock by advert through the real scenes: splash, main menu, carousel, select
 * button, advert, reward. ToSecondEntry brings the game to a locked second entry with the advert's
 * outcome already scripted, and each test then clicks select and lets two seconds pass. The click
 * stores which kind of reward is due, and a completed advert unlocks and selects the entry and
 * clears that key. The stored preferences are what the tests compare.
 */
using Cubefront.Engine;
using Cubefront.Game.Ads;
using Cubefront.Game.Player;
using Cubefront.Game.Scenes;
using Cubefront.Game.UI.Menu;

namespace Cubefront.Game.Tests.Ads;

/// <summary>
/// The main menu's unlocks by advert, end to end from the splash screen: the mediator made there,
/// the menu's select button, the headless advert, the reward paid by "RewardType".
/// </summary>
public class MenuRewardFlowTests
{
    /// <summary>From the splash to the main menu with a name and 10 credits, then to the weapon or skin panel's second entry.</summary>
    private static FrontEnd ToSecondEntry(string what, ScriptedAdOutcome outcome)
    {
        var game = FrontEnd.Start(GameScenes.Splash, prefs: () =>
        {
            // Name and credits are stored as the game is started, so the menu finds them when it
            // loads.
            Prefs.SetString(SetName.PlayernameKey, "Ada");
            Prefs.SetInt(MainMenuManager.CreditsKey, 10);
        });
        game.Host.AdPresenter.Outcome = outcome;
        // Waits for the menu with an upper limit, so a splash screen that hangs fails here instead
        // of running on.
        Assert.True(game.Until(() => game.Scene == GameScenes.MainMenu, 600));
        game.Frames(3);
        Assert.True(game.Click(what + "s Button"));
        Assert.True(game.Click("Next " + what + " Button"));
        // Confirms that the entry is still locked and offered for an advert; otherwise the click
        // on select would test something else.
        Assert.Equal("UNLOCK (AD)", game.Caption("Select " + what + " Button"));
        return game;
    }

    [Fact]
    public void AWeaponWatchedForIsUnlockedAndChosenWithoutCredits()
    {
        using var game = ToSecondEntry("Weapon", ScriptedAdOutcome.WatchedToEnd);
        Assert.True(game.Click("Select Weapon Button"));
        // Read before any time passes: the click itself records the kind of reward, and the
        // payment comes later, when the advert completes.
        Assert.Equal(AdManager.RewardWeapon, game.PrefInt(AdManager.RewardTypeKey));
        game.Seconds(2);
        Assert.Equal(1, game.PrefInt(MainMenuManager.WeaponUnlockedKey + (int)Weapon.Shotgun));
        Assert.Equal((int)Weapon.Shotgun, game.PrefInt(WeaponsManager.PreferenceSelectedWeapon));
        // The credits stay at the 10 given at the start, so the advert alone paid for the weapon.
        Assert.Equal(10, game.PrefInt(MainMenuManager.CreditsKey));
        Assert.Equal(0, game.PrefInt(AdManager.RewardTypeKey));
        Assert.True(game.Menu.panelMain!.ActiveSelf);

        // A second completion without a new request finds nothing to pay.
        game.Menu.ShowPanelWeapons();
        // Another weapon is brought up first, so a stray payment would show as a new unlock or a
        // changed choice instead of repeating the shotgun's.
        game.Menu.ChangeWeapon(1);
        var adapter = game.Find<AdServiceAdapter>(AdServiceAdapter.ObjectName);
        adapter.OnAdServiceShowComplete(adapter.placement_reward, AdShowCompletionState.Completed);
        Assert.Equal(0, game.PrefInt(MainMenuManager.WeaponUnlockedKey + (int)Weapon.SniperRifle));
        Assert.Equal((int)Weapon.Shotgun, game.PrefInt(WeaponsManager.PreferenceSelectedWeapon));
    }

    [Fact]
    public void ASkinWatchedForIsUnlockedAndChosenWithoutCredits()
    {
        using var game = ToSecondEntry("Skin", ScriptedAdOutcome.WatchedToEnd);
        // Index 1 is the second entry, the one reached by a single click on next.
        string skin = MainMenuSceneBuilder.CarouselSkins[1];
        Assert.True(game.Click("Select Skin Button"));
        Assert.Equal(AdManager.RewardSkin, game.PrefInt(AdManager.RewardTypeKey));
        game.Seconds(2);
        // Skins are stored under their name, whereas weapons use the number of their enum value.
        Assert.Equal(1, game.PrefInt(MainMenuManager.SkinUnlockedKey + skin));
        Assert.Equal(skin, game.PrefString(MainMenuManager.SelectedSkinKey));
        Assert.Equal(10, game.PrefInt(MainMenuManager.CreditsKey));
        Assert.Equal(0, game.PrefInt(AdManager.RewardTypeKey));
    }

    [Theory]
    [InlineData(ScriptedAdOutcome.Skipped)]
    [InlineData(ScriptedAdOutcome.FailsToShow)]
    public void ASkippedOrFailedAdvertUnlocksNothingAndTheButtonAsksAgain(ScriptedAdOutcome outcome)
    {
        using var game = ToSecondEntry("Weapon", outcome);
        Assert.True(game.Click("Select Weapon Button"));
        game.Seconds(2);
        Assert.Equal(0, game.PrefInt(MainMenuManager.WeaponUnlockedKey + (int)Weapon.Shotgun));
        // The reward is still due after the failure; that is harmless to the unlocks, since it
        // takes a completed advert to pay it.
        Assert.Equal(AdManager.RewardWeapon, game.PrefInt(AdManager.RewardTypeKey));
        // The weapon panel stays open, so the same button can be clicked again without going back
        // through the menu.
        Assert.True(game.Menu.panelWeapons!.ActiveSelf);
        Assert.True(game.Click("Select Weapon Button"));
        game.Seconds(2);
        // One request per click, counted even when the advert failed to show.
        Assert.Equal(2, game.Host.Ads.ShowRequests.Count(p => p == "Rewarded_Android"));
    }
}
