using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Scenes;

namespace Cubefront.Game.Tests.Support;

/// <summary>
/// The game's scenes in the headless host, from the splash screen on: the rig for every test of the
/// front-end screens, written as steps like the game-scene tests.
/// <code>
/// using var game = FrontEnd.Start(GameScenes.MainMenu, prefs: () => Prefs.SetString("Playername", "Ada"));
/// game.Click("Play Button");                     // as a mouse would: down for a frame, up in the next
/// Assert.Equal(GameScenes.MapSelect, game.Scene);
/// game.Type("New name"); game.Press(Key.Return); game.Hold(Key.Escape); game.Frames(2);
/// </code>
/// <para>Every scene is registered, the game scene included; the master server is looked for on a
/// port where nothing listens unless the test gives its own (<see cref="TestMasterServer"/>).</para>
/// </summary>
public sealed partial class FrontEnd : IDisposable
{
    private FrontEnd(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    /// <summary>The scene loaded last.</summary>
    public string Scene => Host.ActiveScene;

    /// <summary>Whether the game asked to quit.</summary>
    public bool Quit => Host.Loop.QuitRequested;

    /// <param name="scene">The scene to start in; its first frame (every Start) has run when this returns.</param>
    /// <param name="prefs">Runs on the engine before the scene is built: preferences, settings.</param>
    /// <param name="masterPort">The master server's port; by default one where nothing listens.</param>
    public static FrontEnd Start(string scene, Action? prefs = null, int? masterPort = null, int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(width: width, height: height);
        host.MakeCurrent();
        GameScenes.Register(host.Scenes);
        Cubefront.Game.Networking.ServerList.MasterServerPort = masterPort ?? TestMasterServer.UnusedPort();
        prefs?.Invoke();
        var game = new FrontEnd(host);
        host.LoadScene(scene);
        game.Frames(1);
        return game;
    }

    public void Dispose() => Host.Dispose();
}
