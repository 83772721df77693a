/*
 * Drives the whole front end from one scene to the next and checks where each click, key or timer
 * leads. FrontEnd starts a scene with chosen preferences, and the tests then advance frames or
 * seconds and read the current scene and the stored preferences. A stored player name matters
 * throughout, because the main menu sends a player without one to the name screen. One test also
 * runs a test master server to fill the server browser.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Networking;
using Cubefront.Game.Player;
using Cubefront.Game.Scenes;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI.Menu;
using static Cubefront.Game.Tests.Support.TestMasterServer;

namespace Cubefront.Game.Tests.Menus;

/// <summary>The chain of scenes walked as a player walks it: by clicks, typing and the back key.</summary>
public sealed class SceneFlowTests
{
    /// <summary>
    /// Starts a scene with a name already stored, so that the main menu stays put instead of
    /// leading to the name screen. The extra preferences are set afterwards and can therefore
    /// replace the name.
    /// </summary>
    private static FrontEnd Named(string scene, Action? prefs = null) => FrontEnd.Start(scene, () =>
    {
        Prefs.SetString(SetName.PlayernameKey, "Ada");
        prefs?.Invoke();
    });

    /// <summary>
    /// Single makes the test fail if the grid has no row with this name or more than one.
    /// </summary>
    private static GameObject Row(FrontEnd game, string grid, string name) =>
        game.Rows(grid).Single(row => FrontEnd.Child<UILabel>(row, "Name").Text == name);

    [Theory]
    [InlineData("City")]
    [InlineData("Hills")]
    [InlineData("Winter")]
    [InlineData("TwoFort")]
    public void AFirstRunGoesFromTheSplashThroughTheNameAndTheMapListIntoAGameAndBackToTheMainMenu(string map)
    {
        using var log = Log.Capture();
        using var game = FrontEnd.Start(GameScenes.Splash);
        // The splash lasts three seconds: at 2.9 it must still show, and at 3.1 in all it must be
        // on its way out.
        game.Seconds(2.9f);
        Assert.Equal(GameScenes.Splash, game.Scene);
        game.Seconds(0.2f);
        // The main menu starts, finds no name and sends the player on at once.
        Assert.True(game.Until(() => game.Scene == GameScenes.SetName, 3));

        game.Type("Ada");
        Assert.True(game.Click("OK Button"));
        Assert.Equal(GameScenes.MainMenu, game.Scene);
        Assert.Equal("Ada", game.PrefString(SetName.PlayernameKey));
        // One more frame shows that the main menu, which sent the player away before, stays now
        // that a name is stored.
        game.Frames(1);
        Assert.Equal(GameScenes.MainMenu, game.Scene);

        Assert.True(game.Click("Play Button"));
        Assert.Equal(GameScenes.MapSelect, game.Scene);
        Assert.True(game.Click(FrontEnd.Child<UIImageButton>(Row(game, "Map Grid", map), "Select Button")));
        Assert.True(game.Until(() => game.Scene == GameScenes.Game, 3));
        Assert.Equal((1, map), (game.PrefInt(NetworkManager.SingleplayerKey), game.PrefString(NetworkManager.MapKey)));

        // The game scene needs frames to run before the map name and the player's position can be
        // checked. A position other than zero shows that the player was moved from the origin.
        game.Frames(2);
        Assert.Equal(map, BlockCache.LevelName);
        Assert.NotEqual(Vector3.Zero, game.Find("Player").Transform.Position);
        // Escape comes first because it brings up the in-game menu that holds the quit button.
        game.Press(Key.Escape);
        Assert.True(game.Click("Quit Match Button"));
        Assert.Equal(GameScenes.MainMenu, game.Scene);
        game.Frames(2);
        Assert.Equal(GameScenes.MainMenu, game.Scene);
        Assert.False(Cursor.Locked);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// Escape does not simply return to the previous scene: each scene has its own fixed target,
    /// whichever way it was reached.
    /// </summary>
    [Theory]
    [InlineData(GameScenes.MainMenu, GameScenes.Splash)]
    [InlineData(GameScenes.SetName, GameScenes.Splash)]
    [InlineData(GameScenes.MapSelect, GameScenes.MainMenu)]
    [InlineData(GameScenes.EditClass, GameScenes.MainMenu)]
    [InlineData(GameScenes.ServerList, GameScenes.MainMenu)]
    [InlineData(GameScenes.ConnectionLost, GameScenes.MainMenu)]
    [InlineData(GameScenes.Promotion, GameScenes.Splash)]
    public void EscapeHeldGoesWhereTheBackKeyLeads(string from, string to)
    {
        using var game = Named(from);
        game.Hold(Key.Escape);
        game.Frames(1);
        Assert.Equal(to, game.Scene);
        Assert.False(game.Quit);
    }

    /// <summary>
    /// The key stays down across the scene change. The first frame leads from the main menu to the
    /// splash, and on the second the splash sees the same held key and quits.
    /// </summary>
    [Fact]
    public void EscapeHeldOnTheSplashQuitsSoALongPressFromTheMainMenuEndsTheGame()
    {
        using var game = Named(GameScenes.MainMenu);
        game.Hold(Key.Escape);
        game.Frames(1);
        Assert.Equal(GameScenes.Splash, game.Scene);
        Assert.False(game.Quit);
        game.Frames(1);
        Assert.True(game.Quit);
    }

    [Fact]
    public void AShortPressOnTheSplashQuitsToo()
    {
        using var game = Named(GameScenes.Splash);
        game.Press(Key.Escape);
        Assert.True(game.Quit);
    }

    [Fact]
    public void TheWeaponListChoosesAWeaponAndShowsItselfAgain()
    {
        using var game = Named(GameScenes.MainMenu);
        Assert.True(game.Click("Weapon List Button"));
        Assert.Equal(GameScenes.EditClass, game.Scene);
        Assert.Equal("Equipped: AK47", game.Text("Equipped"));

        Assert.True(game.Click(FrontEnd.Child<UIImageButton>(Row(game, "Gun Grid", "M16"), "Select Button")));

        Assert.Equal(GameScenes.EditClass, game.Scene);
        Assert.Equal((int)Weapon.M16, game.PrefInt(WeaponsManager.PreferenceSelectedWeapon));
        // The number itself is pinned because the preference stores the enum's value: renumbering
        // the weapons would change what an already stored choice means.
        Assert.Equal(5, game.PrefInt(WeaponsManager.PreferenceSelectedWeapon));
        Assert.Equal("Equipped: M16", game.Text("Equipped"));
        Assert.True(game.Click("Back Button"));
        Assert.Equal(GameScenes.MainMenu, game.Scene);
    }

    [Fact]
    public void TheServerBrowserListsTheTestMastersServersAndLeadsBackToTheMainMenu()
    {
        // The master must be listening before the game starts, since its port is handed to the
        // game at the start.
        using var master = Listing(Entry("10.0.0.5", "Alpha", 3, 8, "City", 1));
        using var game = FrontEnd.Start(GameScenes.MainMenu, () => Prefs.SetString(SetName.PlayernameKey, "Ada"), master.Port);
        Assert.True(game.Click("Multiplayer Button"));
        Assert.Equal(GameScenes.ServerList, game.Scene);
        Assert.True(game.UntilReal(() => game.Rows("Server Grid").Count == 1));

        Assert.True(game.Click("Back Button"));

        Assert.Equal(GameScenes.MainMenu, game.Scene);
        int requests = master.Requests;
        // The condition is never true, so this waits the full 0.3 seconds. An unchanged request
        // count then shows that the browser stopped asking once its scene was left.
        game.UntilReal(() => false, seconds: 0.3);
        Assert.Equal(requests, master.Requests);
    }

    [Fact]
    public void ChangeNameLeadsToTheNameScreenWhichCancelsBackToTheMainMenu()
    {
        using var game = Named(GameScenes.MainMenu);
        Assert.True(game.Click("Change Name Button"));
        Assert.Equal(GameScenes.SetName, game.Scene);
        Assert.Equal("Ada", game.Find<UITextInput>(SetName.InputObject).Text);
        Assert.True(game.Click("Cancel Button"));
        Assert.Equal(GameScenes.MainMenu, game.Scene);
    }

    /// <summary>
    /// Each wait is checked just before and just after its limit: 2.95 and 3.05 seconds, then 1.95
    /// and 2.05. Left alone, the connection-lost screen goes to the server list, whereas Escape
    /// there leads to the main menu.
    /// </summary>
    [Fact]
    public void TheSplashScreenWaitsThreeSecondsAndTheConnectionLostScreenTwo()
    {
        using var splash = Named(GameScenes.Splash);
        splash.Seconds(2.95f);
        Assert.Equal(GameScenes.Splash, splash.Scene);
        splash.Seconds(0.1f);
        Assert.Equal(GameScenes.MainMenu, splash.Scene);

        using var lost = Named(GameScenes.ConnectionLost);
        lost.Seconds(1.95f);
        Assert.Equal(GameScenes.ConnectionLost, lost.Scene);
        lost.Seconds(0.1f);
        Assert.Equal(GameScenes.ServerList, lost.Scene);
    }

    [Fact]
    public void TheStoreSplashGoesOnToTheMainMenu()
    {
        using var game = Named(GameScenes.MainMenu);
        Assert.True(game.Click("Options Button"));
        Assert.True(game.Click("More Games Button"));
        Assert.Equal(GameScenes.Promotion, game.Scene);
        Assert.True(game.Click("Continue Button"));
        Assert.Equal(GameScenes.MainMenu, game.Scene);
    }
}
