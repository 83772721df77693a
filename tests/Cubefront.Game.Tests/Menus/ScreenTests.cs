/*
 * Tests what the components on the front end's smaller screens store, show and start. Most tests
 * start a scene through FrontEnd with prepared preferences, act by clicks and keys, then compare
 * preferences, labels and the current scene. Components that the started screen does not offer in
 * the needed state are added to an existing object, and their OnClick is called directly. Scene
 * changes may need a frame to take effect, so the point at which a frame is run is part of several
 * checks.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Misc;
using Cubefront.Game.Networking;
using Cubefront.Game.Player;
using Cubefront.Game.Scenes;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;
using Cubefront.Game.UI.Menu;

namespace Cubefront.Game.Tests.Menus;

/// <summary>The small screens' components: the name, the map and weapon lists, the new world, the store links.</summary>
public sealed class ScreenTests
{
    /// <summary>
    /// Nothing is trimmed: spaces at the ends and in the middle are kept, and a name made of spaces
    /// alone counts as a name and leads on to the main menu.
    /// </summary>
    [Theory]
    [InlineData("Ada", "Ada")]
    [InlineData("  Ada  Lovelace ", "  Ada  Lovelace ")]
    [InlineData("   ", "   ")]
    public void TheNameIsStoredAsTyped(string typed, string stored)
    {
        using var game = FrontEnd.Start(GameScenes.SetName);
        game.Type(typed);
        Assert.True(game.Click("OK Button"));
        Assert.Equal(stored, game.PrefString(SetName.PlayernameKey));
        Assert.Equal(GameScenes.MainMenu, game.Scene);
    }

    [Fact]
    public void AnEmptyNameStaysOnTheScreenAndStoresNothing()
    {
        using var game = FrontEnd.Start(GameScenes.SetName, () => Prefs.SetString(SetName.PlayernameKey, "Old"));
        Assert.Equal("Old", game.Find<UITextInput>(SetName.InputObject).Text);
        // Three presses, one for each letter of "Old", empty the field.
        game.Press(Key.Backspace);
        game.Press(Key.Backspace);
        game.Press(Key.Backspace);
        Assert.True(game.Click("OK Button"));
        // A frame passes first, so that a scene change asked for by the click would have happened
        // by the time the scene is checked.
        game.Frames(1);
        Assert.Equal(GameScenes.SetName, game.Scene);
        Assert.Equal("Old", game.PrefString(SetName.PlayernameKey));
    }

    [Fact]
    public void TwoHundredCharactersTypedKeepTheFirstTwentyAndReturnSubmitsThem()
    {
        using var game = FrontEnd.Start(GameScenes.SetName);
        // Ten letters repeated 20 times make the 200 characters. The field keeps the front of the
        // text, so the stored name is "Abcdefghij" twice, and Return submits it as the OK button
        // would.
        string typed = string.Concat(Enumerable.Repeat("Abcdefghij", 20));
        game.Type(typed);
        game.Press(Key.Return);
        game.Frames(1);
        Assert.Equal(GameScenes.MainMenu, game.Scene);
        Assert.Equal(typed[..SetNameSceneBuilder.MaxNameLength], game.PrefString(SetName.PlayernameKey));
    }

    /// <summary>
    /// The limit applies to what the field shows. Merely opening the screen does not write the cut
    /// text back, so the preference still has its 200 characters.
    /// </summary>
    [Fact]
    public void AStoredNameTooLongForTheFieldIsShownCut()
    {
        using var game = FrontEnd.Start(GameScenes.SetName, () => Prefs.SetString(SetName.PlayernameKey, new string('x', 200)));
        Assert.Equal(new string('x', SetNameSceneBuilder.MaxNameLength), game.Find<UITextInput>(SetName.InputObject).Text);
        Assert.Equal(200, game.PrefString(SetName.PlayernameKey).Length);
    }

    [Fact]
    public void TheMapListShowsTheFourMapsInOrderWithTheirPicturesAndNoBuyButton()
    {
        using var game = FrontEnd.Start(GameScenes.MapSelect);
        var rows = game.Rows("Map Grid");
        Assert.Equal(["City", "Hills", "Winter", "TwoFort"], rows.Select(row => FrontEnd.Child<UILabel>(row, "Name").Text));
        Assert.Equal(World.Maps.Select(map => "Map Image - " + map), rows.Select(row => FrontEnd.Child<UISprite>(row, "Map Image").SpriteName));
        Assert.All(rows, row => Assert.True(SpriteAtlas.Exists(FrontEnd.Child<UISprite>(row, "Map Image").SpriteName)));
        Assert.Equal(World.Maps, rows.Select(row => FrontEnd.Child<SelectMapButton>(row, "Select Button").Map));
        // The buy button exists in each row but is inactive. Removing it from the row would fail
        // this line just as showing it would.
        Assert.All(rows, row => Assert.False(row.Transform.Find("Buy Button")!.GameObject.ActiveSelf));
        // The cards stand side by side, none over another.
        var rects = rows.Select(row => row.GetComponent<UIWidget>()!.ScreenRect).ToList();
        // Compares each card's right edge with the next one's left edge, so touching is allowed.
        // This also needs the rows to come from left to right.
        for (int i = 1; i < rects.Count; i++) Assert.True(rects[i - 1].XMax <= rects[i].X, $"card {i} overlaps card {i - 1}");
    }

    [Fact]
    public void ChoosingAMapStoresSinglePlayerAndTheMapAndShowsLoadingBeforeTheGameBuilds()
    {
        using var game = FrontEnd.Start(GameScenes.MapSelect);
        Assert.False(game.Find<UILabel>(SelectMapButton.LoadingObject).Enabled);
        var winter = game.Rows("Map Grid")[2];

        Assert.True(game.Click(FrontEnd.Child<UIImageButton>(winter, "Select Button")));

        // The order matters here: right after the click the old scene is still up with its loading
        // label on, and the game scene is built one frame later. Building at once would leave no
        // frame in which the label could be seen.
        Assert.Equal(GameScenes.MapSelect, game.Scene);
        Assert.True(game.Find<UILabel>(SelectMapButton.LoadingObject).Enabled);
        Assert.Equal((1, "Winter"), (game.PrefInt(NetworkManager.SingleplayerKey), game.PrefString(NetworkManager.MapKey)));
        game.Frames(1);
        Assert.Equal(GameScenes.Game, game.Scene);
    }

    [Fact]
    public void TheWeaponListHasAStillHalfSizeTurnedPreviewOfEachGunAndNoRowForNone()
    {
        using var game = FrontEnd.Start(GameScenes.EditClass);
        var rows = game.Rows("Gun Grid");
        Assert.Equal(["AK47", "Shotgun", "SniperRifle", "Rifle", "M16"], rows.Select(row => FrontEnd.Child<UILabel>(row, "Name").Text));
        Assert.Equal([Weapon.AK47, Weapon.Shotgun, Weapon.SniperRifle, Weapon.Rifle, Weapon.M16],
            rows.Select(row => FrontEnd.Child<SelectWeaponButton>(row, "Select Button").Weapon));
        foreach (var row in rows)
        {
            var preview = row.Transform.Find("Gun Drop")!;
            var drop = preview.GameObject.GetComponent<GunDrop>()!;
            // The same component serves for guns dropped in the game, so the preview has to be
            // marked as one that does not expire.
            Assert.False(drop.Expires);
            Assert.Equal(FrontEnd.Child<SelectWeaponButton>(row, "Select Button").Weapon, drop.DroppedWeapon);
            Assert.Equal(new Vector3(0.5f), preview.LocalScale);
            // Turning the forward axis (0, 0, 1) by -90 degrees about the vertical gives (-1, 0,
            // 0). The small tolerance absorbs float rounding.
            Assert.True(Vector3.Distance(new Vector3(-1, 0, 0), Vector3.Transform(Vector3.UnitZ, preview.LocalRotation)) < 1e-4f,
                "the preview is not turned -90 degrees about its vertical axis");
            Assert.Equal(drop.DroppedWeapon.ToString(), preview.GetChild(0).GameObject.Name);
            // All parts, inactive ones included, must share the row's layer, since the main camera
            // leaves out that layer as a whole. A part on another layer could be drawn by the
            // camera as well.
            Assert.All(preview.GameObject.GetComponentsInChildren<Transform>(includeInactive: true),
                part => Assert.Equal(row.Layer, part.GameObject.Layer));
            var parts = new List<UIModelPart>();
            preview.GameObject.GetComponent<UIModelView>()!.CollectParts(parts);
            Assert.NotEmpty(parts);
        }
        // Main camera of the screen leaves the previews to the widgets.
        Assert.False(Camera.Main!.DrawsLayer(rows[0].Layer));
        // After 61 seconds each of the five previews must still hold its one model, so an expiry
        // within the first minute would show up here.
        game.Seconds(61);
        Assert.Equal(5, game.Rows("Gun Grid").Count(row => row.Transform.Find("Gun Drop")!.ChildCount == 1));
    }

    [Fact]
    public void AWeaponButtonWithoutAWeaponDoesNothing()
    {
        // Stores weapon 3 beforehand, so that a button writing its own None over the choice would
        // be noticed.
        using var game = FrontEnd.Start(GameScenes.EditClass, () => Prefs.SetInt(WeaponsManager.PreferenceSelectedWeapon, 3));
        var button = game.Find("Gun List").AddComponent<SelectWeaponButton>();
        Assert.Equal(Weapon.None, button.Weapon);
        button.OnClick();
        game.Frames(1);
        Assert.Equal(3, game.PrefInt(WeaponsManager.PreferenceSelectedWeapon));
        Assert.Equal(GameScenes.EditClass, game.Scene);
    }

    [Fact]
    public void TheSensitivityButtonsStoreTheirStepAndShowTheMainMenu()
    {
        using var game = FrontEnd.Start(GameScenes.EditClass);
        // The callback sets the step on the new component before OnClick reads it. OnClick both
        // stores the step as a number and asks for the main menu.
        game.Find("Gun List").AddComponent<SetSensitivity>(set => set.Sensitivity = Sensitivity.VLOW).OnClick();
        game.Frames(1);
        Assert.Equal(((int)Sensitivity.VLOW, GameScenes.MainMenu), (game.PrefInt(PlayerController.PreferenceSensitivity), game.Scene));
    }

    [Fact]
    public void TheNewWorldButtonShowsOnlyOnceAMapHasBeenChosen()
    {
        // The block disposes of the first game before the second starts. MakeCurrent is called
        // because GameObject.Find is static and looks in the current host, not in a given game.
        using (var fresh = FrontEnd.Start(GameScenes.MapSelect))
        {
            fresh.Host.MakeCurrent();
            Assert.Null(GameObject.Find("New World Button"));
            Assert.Null(GameObject.Find(StartNewWorldButton.InputObject));
        }
        using var played = FrontEnd.Start(GameScenes.MapSelect, () => GameSceneBuilder.ChooseSingleplayerMap("Hills"));
        Assert.True(played.Find("New World Button").ActiveSelf);
    }

    [Fact]
    public void ANewWorldWithAnEmptyNameStoresItAndStartsTheGameOnTheMapChosenBefore()
    {
        using var game = FrontEnd.Start(GameScenes.MapSelect, () =>
        {
            // The map has to be chosen beforehand, because the new world button appears only then
            // and takes its map from that choice.
            GameSceneBuilder.ChooseSingleplayerMap("Winter");
            Prefs.SetString(BlockCache.WorldNameKey, "Old World");
        });
        Assert.Equal("Old World", game.Find<UITextInput>(StartNewWorldButton.InputObject).Text);
        game.Find<UITextInput>(StartNewWorldButton.InputObject).Text = "";

        Assert.True(game.Click("New World Button"));

        // No frame is run between the click and this check: this button changes the scene at once,
        // unlike the map cards, which first show their loading label.
        Assert.Equal(GameScenes.Game, game.Scene);
        Assert.Equal("", game.PrefString(BlockCache.WorldNameKey));
        Assert.Equal("Winter", BlockCache.LevelName);
    }

    [Theory]
    [InlineData("../../escaped")]
    [InlineData("a/b")]
    [InlineData("/tmp/rooted")]
    public void AWorldNameThatIsNoFileNameStartsTheGameSavesNothingAndSaysSo(string name)
    {
        using var log = Log.Capture();
        using var game = FrontEnd.Start(GameScenes.MapSelect, () => GameSceneBuilder.ChooseSingleplayerMap("City"));
        string data = game.Host.Settings.PersistentDataPath;
        string outside = Path.GetDirectoryName(data)!;
        // Lists what lies in the parent of the data folder before the game is played, so that only
        // entries created by this run are judged later.
        var before = Directory.GetFileSystemEntries(outside, "*", SearchOption.AllDirectories).ToHashSet();
        game.Find<UITextInput>(StartNewWorldButton.InputObject).Text = name;

        Assert.True(game.Click("New World Button"));
        // The game starts in spite of the bad name. The frames give the HUD time to show its
        // message, which repeats the name in quotes.
        game.Frames(2);
        var line = game.Find<UILabel>("HUD Message");
        Assert.True(line.Enabled);
        Assert.Equal(WorldNameMessage.Prefix + "\"" + name + "\"", line.Text);
        game.Press(Key.Escape);
        Assert.True(game.Click("Save Button"));

        var after = Directory.GetFileSystemEntries(outside, "*", SearchOption.AllDirectories);
        // Tolerates entries that were there before and those under the data folder, where the game
        // may write. Anything else new means that a save got out.
        Assert.DoesNotContain(after, entry => !before.Contains(entry) && !entry.StartsWith(data, StringComparison.Ordinal));
        // Checks the exact paths the name would produce. "../../escaped" points two levels above
        // the data folder, beyond the listing taken above, which starts only one level up.
        foreach (string file in new[] { "level.txt", "blocks.bytes", "spawns.txt", "inventory.txt" })
            Assert.False(File.Exists(Path.GetFullPath(data + "/" + name + "_" + file)), $"{name}_{file} was written");
        // No level file may lie under the data folder either: a refused name means no save at all,
        // not one under an altered name.
        Assert.Empty(Directory.GetFiles(data, "*level.txt", SearchOption.AllDirectories));
        Assert.True(log.Contains(LogLevel.Error, "is not a valid file name"));
    }

    /// <summary>
    /// The four clicks run through the cases in turn: Google without a link, Google with one, iOS,
    /// and Amazon with a file link. Only the second may open something, which the single entry in
    /// the list of opened links proves at the end.
    /// </summary>
    [Fact]
    public void TheStoreButtonOpensAGoogleLinkOnlyWhenOneIsSetAndNothingForIOS()
    {
        using var log = Log.Capture();
        using var game = FrontEnd.Start(GameScenes.EditClass);
        var store = game.Find("Gun List").AddComponent<OpenStore>();

        store.OnClick();
        Assert.True(log.Contains("No Google store link is set"));
        store.GoogleURL = "https://play.example.com/store/apps/details?id=cubefront";
        store.OnClick();
        store.ActiveStore = Store.IOS;
        store.OnClick();
        store.ActiveStore = Store.Amazon;
        store.AmazonURL = "file:///etc/passwd";
        store.OnClick();

        Assert.Equal(["https://play.example.com/store/apps/details?id=cubefront"], game.Host.Backend.OpenedLinks.Select(link => link.AbsoluteUri));
        Assert.True(log.Contains(LogLevel.Warning, "only absolute http and https links are opened"));
    }

    /// <summary>
    /// The main menu follows whether or not a link is set: without one, the click only logs the
    /// lack of it and goes on. The second game sets a link on the splash component before clicking,
    /// and that link must be opened unchanged.
    /// </summary>
    [Fact]
    public void TheStoreSplashOpensItsStoresLinkAndGoesOn()
    {
        using var log = Log.Capture();
        using var game = FrontEnd.Start(GameScenes.Promotion, () => Prefs.SetString(SetName.PlayernameKey, "Ada"));
        Assert.True(game.Click("Open Store Button"));
        Assert.Equal(GameScenes.MainMenu, game.Scene);
        Assert.Empty(game.Host.Backend.OpenedLinks);
        Assert.True(log.Contains("No Google store link is set"));

        using var linked = FrontEnd.Start(GameScenes.Promotion);
        linked.Find<SplashAd>("Splash Ad").GoogleURL = "http://example.com/cubefront";
        Assert.True(linked.Click("Open Store Button"));
        Assert.Equal(["http://example.com/cubefront"], linked.Host.Backend.OpenedLinks.Select(link => link.OriginalString));
    }
}
