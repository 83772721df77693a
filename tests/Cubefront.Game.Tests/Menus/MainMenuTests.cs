/*
 * Drives the main menu as a player would, by clicking named buttons, and reads the result from
 * labels, stored preferences and the preview figure. Most tests start it through Menu, which
 * stores a player name first, since without one the game goes on to the name screen. The weapon
 * and skin carousels share one pattern: an arrow moves the index, the figure shows the entry, and
 * the select button chooses, buys or asks for an advert. Choosing or unlocking an entry returns to
 * the main panel, and later clicks depend on which panel is open.
 */
using Cubefront.Engine;
using Cubefront.Game.Ads;
using Cubefront.Game.Controls;
using Cubefront.Game.Player;
using Cubefront.Game.Scenes;
using Cubefront.Game.UI.Menu;

namespace Cubefront.Game.Tests.Menus;

/// <summary>The main menu: credits, the two carousels with their unlocks, the options and the advert requests.</summary>
public sealed class MainMenuTests
{
    /// <summary>
    /// The extra preferences are set last, so a test can override the name or the credits, and all
    /// of them are stored before the menu starts and reads them.
    /// </summary>
    private static FrontEnd Menu(int credits = 10, Action? prefs = null) => FrontEnd.Start(GameScenes.MainMenu, () =>
    {
        Prefs.SetString(SetName.PlayernameKey, "Ada");
        Prefs.SetInt(MainMenuManager.CreditsKey, credits);
        prefs?.Invoke();
    });

    /// <summary>Opens the weapons panel and steps the carousel to <paramref name="weapon"/> with its arrow.</summary>
    private static void ShowWeapon(FrontEnd game, Weapon weapon)
    {
        // This button is on the main panel, so that panel must be showing when the helper is
        // called.
        Assert.True(game.Click("Weapons Button"));
        // The carousel has five entries and wraps, so five steps are enough to see them all. The
        // bound ends the loop for a weapon that is not there, and the check after it then fails.
        for (int i = 0; i < 5 && game.Menu.Weapons[game.Menu.WeaponIndex] != weapon; i++)
            Assert.True(game.Click("Next Weapon Button"));
        Assert.Equal(weapon, game.Menu.Weapons[game.Menu.WeaponIndex]);
    }

    /// <summary>What the preview figure shows: the name on its plate, the gun in its hand and the skin on its body.</summary>
    private static (string Name, Weapon Weapon, string Skin) Figure(FrontEnd game)
    {
        var dummy = game.Menu.dummy!;
        var gun = dummy.WeaponsObject!.Transform;
        // An empty hand counts as Weapon.None. Otherwise the last child, the one added most
        // recently, is taken as the gun, and its object name must be a member of Weapon or the
        // parse throws.
        Weapon held = gun.ChildCount == 0 ? Weapon.None : Enum.Parse<Weapon>(gun.GetChild(gun.ChildCount - 1).GameObject.Name);
        // The skin is taken from the first body part that has a texture. The "Skins/" in front of
        // the texture's name is cut off so that the result can be compared with the entries of
        // Menu.Skins.
        var body = dummy.Model!.Transform.Children.Select(part => part.GameObject.GetComponent<MeshRenderer>()?.Material?.MainTexture)
            .First(texture => texture is not null)!;
        return (dummy.labelNamePlate!.Text, held, body.Name.Replace("Skins/", "", StringComparison.Ordinal));
    }

    private static string[] ShownPanels(FrontEnd game)
    {
        // GameObject.Find is static and works on the current host, so the game's own host is made
        // current first. A hidden panel is not found, which is how the shown ones are told apart.
        game.Host.MakeCurrent();
        return [.. new[] { "Panel Main", "Panel Weapons", "Panel Skins", "Panel Options" }.Where(name => GameObject.Find(name) is not null)];
    }

    /// <summary>Reads the figure's name plate in the frame the menu starts in, before the scene it asks for replaces it.</summary>
    private sealed class PlateProbe : Behaviour
    {
        public string? Seen;

        /// <summary>
        /// The first text seen is kept, so later frames cannot overwrite it.
        /// </summary>
        protected override void Update() =>
            Seen ??= GameObject.Find(MainMenuManager.DummyObject)?.GetComponent<Cubefront.Game.AI.Mob>()?.labelNamePlate?.Text;
    }

    [Fact]
    public void AFirstStartWithoutANameGoesToTheNameScreenAndTheFigureIsCalledPlayerUntilThen()
    {
        // Sets up the host by hand because the probe has to be added after the scene is loaded and
        // before its first frame. No player name is stored, which is the case under test.
        using var host = new Engine.Hosting.HeadlessHost();
        host.MakeCurrent();
        GameScenes.Register(host.Scenes);
        host.LoadScene(GameScenes.MainMenu);
        var probe = new GameObject("Probe").AddComponent<PlateProbe>();

        // One frame is enough for both: the probe reads the plate during it, and by its end the
        // name screen has replaced the menu.
        host.RunFrames(1);

        Assert.Equal("Player", probe.Seen);
        Assert.Equal(GameScenes.SetName, host.ActiveScene);
    }

    [Fact]
    public void TheMenuStartsOnItsMainPanelWithTheCreditsTheStoredWeaponAndTheFirstSkin()
    {
        using var game = Menu(credits: 42, () => Prefs.SetInt(WeaponsManager.PreferenceSelectedWeapon, (int)Weapon.Rifle));
        Assert.Equal(["Panel Main"], ShownPanels(game));
        Assert.Equal("Credits: 42", game.Text("Credits"));
        Assert.Same(game.Menu, MainMenuManager.Instance);
        game.Frames(1);
        Assert.Equal(("Ada", Weapon.Rifle, "Soldier0"), Figure(game));
        // The index is the weapon's place in the carousel, found from the stored weapon when the
        // menu starts.
        Assert.Equal(3, game.Menu.WeaponIndex);
        Assert.Equal(0, game.Menu.SkinIndex);
    }

    /// <summary>
    /// Twenty wide letters shrink the line height from 0.18 to 0.11, while a short name keeps the
    /// full size.
    /// </summary>
    [Theory]
    [InlineData("Ada", 0.18f)]
    [InlineData("WWWWWWWWWWWWWWWWWWWW", 0.11f)]
    public void ALongNameIsWrittenSmallerOnThePlateSoItStaysOnTheScreen(string name, float lineHeight)
    {
        using var game = FrontEnd.Start(GameScenes.MainMenu, () => Prefs.SetString(SetName.PlayernameKey, name));
        game.Frames(1);
        Assert.Equal(name, Figure(game).Name);
        Assert.Equal(lineHeight, game.Menu.dummy!.labelNamePlate!.CharacterSize, 3);
    }

    [Fact]
    public void WithTwentyFiveCreditsALockedWeaponIsBoughtChosenAndTheMainPanelShowsNoCreditsLeft()
    {
        // Exactly the price, so this is the lowest amount that buys: 25 - 25 leaves 0. The next
        // test has one credit less.
        using var game = Menu(credits: 25);
        ShowWeapon(game, Weapon.Shotgun);
        Assert.Equal("Shotgun\n\n\n\nUnlock for\n\n25 Credits", game.Text("Weapon Label"));
        Assert.Equal("Unlock", game.Caption("Select Weapon Button"));
        game.Frames(1);
        // The figure already holds the weapon while it is still locked, so looking at an entry
        // does not require owning it.
        Assert.Equal(Weapon.Shotgun, Figure(game).Weapon);

        Assert.True(game.Click("Select Weapon Button"));

        Assert.Equal(0, game.PrefInt(MainMenuManager.CreditsKey));
        Assert.Equal(1, game.PrefInt("WeaponUnlocked1"));
        Assert.Equal((int)Weapon.Shotgun, game.PrefInt(WeaponsManager.PreferenceSelectedWeapon));
        // Buying also closes the weapons panel, which lets ShowWeapon below click the main panel's
        // button again.
        Assert.Equal(["Panel Main"], ShownPanels(game));
        Assert.Equal("Credits: 0", game.Text("Credits"));
        // Bought once, it shows as the player's from then on.
        ShowWeapon(game, Weapon.Shotgun);
        Assert.Equal(("Shotgun", "SELECT"), (game.Text("Weapon Label"), game.Caption("Select Weapon Button")));
    }

    /// <summary>
    /// One credit below the price, the same button turns from buying into asking for an advert.
    /// </summary>
    [Fact]
    public void WithTwentyFourCreditsTheLockedWeaponAsksForAnAdvertAndNothingElseChanges()
    {
        using var log = Log.Capture();
        using var game = Menu(credits: 24);
        ShowWeapon(game, Weapon.M16);
        Assert.Equal("M16\n\n\n\nCost: 25 Credits\n\nNot enough Credits\n\nWatch an ad to unlock?", game.Text("Weapon Label"));
        Assert.Equal("UNLOCK (AD)", game.Caption("Select Weapon Button"));

        Assert.True(game.Click("Select Weapon Button"));

        // The kind of reward is stored with the request, even though no advert can be shown here.
        // Credits, unlock and selection must stay as they were, because asking alone grants
        // nothing.
        Assert.Equal(AdManager.RewardWeapon, game.PrefInt(AdManager.RewardTypeKey));
        Assert.Equal(24, game.PrefInt(MainMenuManager.CreditsKey));
        Assert.Equal(0, game.PrefInt("WeaponUnlocked5"));
        Assert.Equal(0, game.PrefInt(WeaponsManager.PreferenceSelectedWeapon));
        Assert.Equal(["Panel Weapons"], ShownPanels(game));
        // Started without the splash, the menu has no ad mediator to ask.
        Assert.True(log.Contains(LogLevel.Warning, "No rewarded advert can be shown"));
    }

    [Fact]
    public void TheAdvertRequestGoesToTheAdMediatorWhenThereIsOne()
    {
        // Starts from the splash scene, since the ad mediator comes from there and a menu started
        // directly has none.
        using var game = FrontEnd.Start(GameScenes.Splash, () =>
        {
            Prefs.SetString(SetName.PlayernameKey, "Ada");
            Prefs.SetInt(MainMenuManager.CreditsKey, 3);
        });
        // The splash moves on to the menu by itself; the limit makes the test fail instead of
        // waiting for ever.
        Assert.True(game.Until(() => game.Scene == GameScenes.MainMenu, 400));
        game.Frames(2);
        Assert.NotNull(AdManager.Instance);
        Assert.True(game.Click("Skins Button"));
        // One step leads to the second skin, which is locked. With skins the label offers the
        // advert without naming a price.
        Assert.True(game.Click("Next Skin Button"));
        Assert.Equal(("Watch an ad to unlock?", "UNLOCK (AD)"), (game.Text("Skin Label"), game.Caption("Select Skin Button")));

        Assert.True(game.Click("Select Skin Button"));

        Assert.Equal(AdManager.RewardSkin, game.PrefInt(AdManager.RewardTypeKey));
        Assert.Contains(game.Host.Ads.ShowRequests, placement => placement.StartsWith("Rewarded", StringComparison.Ordinal));
        // The request was made, but no reward has arrived, so no skin has been chosen yet.
        Assert.Equal("", game.PrefString(MainMenuManager.SelectedSkinKey));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARewardUnlocksTheCarouselsEntryWithoutTouchingTheCredits(bool skin)
    {
        using var game = Menu(credits: 3);
        if (skin)
        {
            Assert.True(game.Click("Skins Button"));
            // One step back from index 0 wraps to the last of the eight skins, Soldier7.
            game.Menu.ChangeSkin(-1);
            // Called directly, so the reward is tested without an advert being shown.
            game.Menu.HandleRewardSkin();
            Assert.Equal(1, game.PrefInt("SkinUnlockedSoldier7"));
            Assert.Equal("Soldier7", game.PrefString(MainMenuManager.SelectedSkinKey));
        }
        else
        {
            ShowWeapon(game, Weapon.SniperRifle);
            // Unlocks and selects whatever the carousel shows at that moment, so the weapon has to
            // be brought up first.
            game.Menu.HandleRewardWeapon();
            Assert.Equal(1, game.PrefInt("WeaponUnlocked2"));
            Assert.Equal((int)Weapon.SniperRifle, game.PrefInt(WeaponsManager.PreferenceSelectedWeapon));
        }
        // Three credits are far below the price, so the unlock cannot have been a purchase, and
        // none may be taken.
        Assert.Equal(3, game.PrefInt(MainMenuManager.CreditsKey));
        Assert.Equal(["Panel Main"], ShownPanels(game));
    }

    [Fact]
    public void OnAFreshInstallTheAK47AndSoldier0AreUnlockedAndTheOthersNot()
    {
        using var game = Menu(credits: 0);
        Assert.True(MainMenuManager.IsWeaponUnlocked(Weapon.AK47));
        Assert.True(MainMenuManager.IsSkinUnlocked("Soldier0"));
        // Skips the first entry of each list, which is the AK47 or Soldier0 already checked above.
        Assert.All(game.Menu.Weapons.Skip(1), weapon => Assert.False(MainMenuManager.IsWeaponUnlocked(weapon)));
        Assert.All(game.Menu.Skins.Skip(1), skin => Assert.False(MainMenuManager.IsSkinUnlocked(skin)));
        Assert.True(game.Click("Weapons Button"));
        Assert.Equal(("AK47", "SELECT"), (game.Text("Weapon Label"), game.Caption("Select Weapon Button")));
        // The Skins Button is on the main panel, so the weapons panel has to be left first.
        Assert.True(game.Click("Weapons Back Button"));
        Assert.True(game.Click("Skins Button"));
        Assert.Equal(("Unlocked", "SELECT"), (game.Text("Skin Label"), game.Caption("Select Skin Button")));
    }

    /// <summary>
    /// Five weapons have indexes 0 to 4 and eight skins 0 to 7. Going past either end must land on
    /// the other.
    /// </summary>
    [Theory]
    [InlineData("Weapon", "Next", 4, 0)]
    [InlineData("Weapon", "Previous", 0, 4)]
    [InlineData("Skin", "Next", 7, 0)]
    [InlineData("Skin", "Previous", 0, 7)]
    public void TheCarouselsWrapToTheFarEnd(string carousel, string arrow, int from, int to)
    {
        using var game = Menu();
        Assert.True(game.Click(carousel + "s Button"));
        // Sets the index directly, so that a single arrow press crosses the end.
        if (carousel == "Weapon") game.Menu.WeaponIndex = from;
        else game.Menu.SkinIndex = from;

        Assert.True(game.Click($"{arrow} {carousel} Button"));

        Assert.Equal(to, carousel == "Weapon" ? game.Menu.WeaponIndex : game.Menu.SkinIndex);
        // The figure catches up with the index in the next frame.
        game.Frames(1);
        if (carousel == "Weapon") Assert.Equal(game.Menu.Weapons[to], Figure(game).Weapon);
        else Assert.Equal(game.Menu.Skins[to], Figure(game).Skin);
    }

    [Fact]
    public void AStoredWeaponOutsideTheCarouselShowsItsFirstEntry()
    {
        // Weapon.None is not in the carousel, so the menu starts with index -1. Opening the
        // weapons panel must turn that into 0 before the list is indexed.
        using var game = Menu(prefs: () => Prefs.SetInt(WeaponsManager.PreferenceSelectedWeapon, (int)Weapon.None));
        Assert.Equal(-1, game.Menu.WeaponIndex);
        Assert.True(game.Click("Weapons Button"));
        Assert.Equal((0, "AK47"), (game.Menu.WeaponIndex, game.Text("Weapon Label")));
    }

    [Fact]
    public void FromAMissingKeyFiveSensitivityStepsGoRoundTheScale()
    {
        using var game = Menu();
        Assert.True(game.Click("Options Button"));
        Assert.Equal("SENSITIVITY: MEDIUM", game.Caption("Sensitivity Button"));
        var shown = new List<string>();
        // The scale has five steps, so five presses pass through all of them and end on MEDIUM
        // again. After VHIGH it goes on with VLOW.
        for (int i = 0; i < 5; i++)
        {
            Assert.True(game.Click("Sensitivity Button"));
            shown.Add(game.Caption("Sensitivity Button"));
        }
        Assert.Equal(["SENSITIVITY: HIGH", "SENSITIVITY: VHIGH", "SENSITIVITY: VLOW", "SENSITIVITY: LOW", "SENSITIVITY: MEDIUM"], shown);
        Assert.Equal((int)Sensitivity.MEDIUM, game.PrefInt(PlayerController.PreferenceSensitivity));
    }

    /// <summary>
    /// A stored number without a name is shown as it is. The next press does not count on from it:
    /// both 7 and -3 lead to 1, which is HIGH.
    /// </summary>
    [Theory]
    [InlineData(7, "SENSITIVITY: 7", 1)]
    [InlineData(-3, "SENSITIVITY: -3", 1)]
    public void AStepOffTheScaleShowsAsItsNumberAndGoesToHigh(int stored, string shown, int next)
    {
        using var game = Menu(prefs: () => Prefs.SetInt(PlayerController.PreferenceSensitivity, stored));
        Assert.True(game.Click("Options Button"));
        Assert.Equal(shown, game.Caption("Sensitivity Button"));
        Assert.True(game.Click("Sensitivity Button"));
        Assert.Equal(next, game.PrefInt(PlayerController.PreferenceSensitivity));
    }

    [Fact]
    public void TheAudioSwitchMutesEverySoundAndBack()
    {
        using var game = Menu();
        // The pause flag is static, so this confirms that the menu starts with sound before the
        // switch is tried.
        Assert.False(AudioListener.Pause);
        Assert.True(game.Click("Options Button"));
        Assert.Equal("AUDIO: ON", game.Caption("Audio Button"));

        Assert.True(game.Click("Audio Button"));
        Assert.Equal(("AUDIO: OFF", true, 1), (game.Caption("Audio Button"), AudioListener.Pause, game.PrefInt(MainMenuManager.MuteAudioKey)));

        Assert.True(game.Click("Audio Button"));
        Assert.Equal(("AUDIO: ON", false, 0), (game.Caption("Audio Button"), AudioListener.Pause, game.PrefInt(MainMenuManager.MuteAudioKey)));
    }

    [Fact]
    public void AStoredMuteSilencesTheGameAsTheMenuStarts()
    {
        using var game = Menu(prefs: () => Prefs.SetInt(MainMenuManager.MuteAudioKey, 1));
        // No button was pressed, so the stored preference alone must have set the flag during the
        // start.
        Assert.True(AudioListener.Pause);
    }

    [Fact]
    public void AMinuteWithoutAPressAsksForTheInterstitialAndAPressPutsItOff()
    {
        using var log = Log.Capture();
        using var game = Menu();
        // The menu is started without the splash and has no ad mediator, so a request shows up as
        // this log line. Counting the lines counts the requests.
        int Requests() => log.Messages.Count(m => m.StartsWith("No interstitial advert", StringComparison.Ordinal));

        // The first request falls between 59.5 and 60.5 seconds without a press.
        game.Seconds(59.5f);
        Assert.Equal(0, Requests());
        game.Seconds(1);
        Assert.Equal(1, Requests());
        game.Seconds(30);
        // The press comes about 30 seconds into the second minute and restarts the count. After 59
        // more seconds nearly 90 have passed since the first request, yet there is no second one
        // until the 2 seconds after that bring the time since the press past 60.
        game.Host.Input.SetMouseButton(0, true);
        game.Frames(1);
        // The button is released again, so that it counts as one press and not as a button held
        // down for the next minute.
        game.Host.Input.SetMouseButton(0, false);
        game.Seconds(59);
        Assert.Equal(1, Requests());
        game.Seconds(2);
        Assert.Equal(2, Requests());
    }

    [Fact]
    public void TheGraphicsButtonsStoreTheQualityAndShowTheMenuAgain()
    {
        using var game = Menu();
        Assert.True(game.Click("Options Button"));
        Assert.True(game.Click("Graphics High Button"));
        Assert.Equal((int)GraphicsQuality.High, game.PrefInt(SetGraphics.QualityKey));
        // The preference is stored at once, but the menu scene is shown again in the next frame.
        // Finding the main panel open, and not the options, is the sign that it started afresh.
        game.Frames(1);
        Assert.Equal(GameScenes.MainMenu, game.Scene);
        Assert.Equal(["Panel Main"], ShownPanels(game));
    }
}
