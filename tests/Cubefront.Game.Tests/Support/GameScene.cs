using System.Numerics;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Networking;
using Cubefront.Game.Scenes;

namespace Cubefront.Game.Tests.Support;

/// <summary>
/// The real "Game Scene" in the headless host: the one rig for every test of the scene as a whole.
/// <para>Start it one of three ways (each runs the frame in which every component starts):</para>
/// <code>
/// using var scene = GameScene.Play("Hills");  // single player on a map: the player stands at a spawn point
/// using var scene = GameScene.Connect();      // a multiplayer start
/// using var scene = GameScene.Sky();          // no map: the store runs on a seed and the player floats in the
///                                             // empty sky, where the test lays out its blocks (Floor, Lay, StandOn)
/// using var scene = GameScene.Join(port);     // multiplayer on a test game server, welcomed and spawned
/// </code>
/// <para>The bots stay out unless asked for (<c>bots: true</c>), so nothing shoots or digs but the test.</para>
/// <para>Then write the test as steps, which go through the real input pipeline and frame loop:</para>
/// <code>
/// scene.Press(Key.E);                 // down for one frame, up in the next
/// scene.Hold(Key.W); scene.Seconds(2); scene.Release(Key.W);
/// scene.HoldMouse(GameScene.LeftButton);   // the fire control while the cursor is locked
/// scene.Look(yaw: 90, pitch: 30);     // turn the view; scene.Aim() raises the sights
/// Assert.True(scene.Until(() => scene.Weapons.Ammo == 0, maxFrames: 600));
/// </code>
/// <para>Read the scene through its parts (Player, Body, Controller, Health, Weapons, Inventory, World,
/// Store, Network, MessageLine, Find&lt;T&gt;(name)). Each part makes this scene's engine current first, so
/// two scenes side by side (a server's clients, say) read their own; the game's statics (UIManager,
/// BlockCache.LevelName) read the engine whose frame ran or whose part was read last.</para>
/// <para>Test methods in every test project are named as a sentence in PascalCase: FiringAtTheGroundDigsAHole.</para>
/// </summary>
public sealed partial class GameScene : IDisposable
{
    /// <summary>Far above any terrain: every cell up there is air until a test lays a block.</summary>
    public const float SkyY = 400;

    /// <summary>The seed the sky scene's store runs on, as a map load would start it.</summary>
    public const int SkySeed = 1234;

    /// <summary>The scene a paused game goes to; registered as an empty stand-in.</summary>
    public const string ServerListScene = "Server List";

    private GameScene(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    /// <summary>
    /// Single player on <paramref name="map"/>, as the map screen starts it: the match start loads the
    /// map and puts the player at a spawn point. 60 frames a second, the real clock for chunk budgets.
    /// </summary>
    /// <param name="assets">An assets folder of the test's own (a <see cref="TestMapFolder"/>), instead of the shipped maps.</param>
    /// <param name="settings">Folders to keep between scenes (a second game start on the same files).</param>
    /// <param name="beforeStart">Runs on the engine before the scene is built: preferences, templates.</param>
    /// <param name="bots">Brings in the bots (the map's and the bot game's); without them, as by default, nothing shoots or digs but the test.</param>
    public static GameScene Play(string map, string? assets = null, EngineSettings? settings = null, Action? beforeStart = null, bool bots = false) =>
        Build(new HeadlessHost(assetsPath: assets, settings: settings), () =>
        {
            Prefs.SetInt(NetworkManager.SingleplayerKey, 1);
            Prefs.SetString(NetworkManager.MapKey, map);
            beforeStart?.Invoke();
        }, bots: bots);

    /// <summary>A multiplayer start: the preference "Singleplayer" is not 1, so nothing is loaded by the match start.</summary>
    public static GameScene Connect(string? assets = null, Action? beforeStart = null, bool bots = false) =>
        Build(new HeadlessHost(assetsPath: assets), beforeStart, bots: bots);

    /// <summary>
    /// The game scene with no map: the block store started on <see cref="SkySeed"/> (or not at all) and the
    /// player high in the empty sky. 50 frames a second, so every frame is exactly one physics step; each
    /// frame makes one chunk at most. Multiplayer unless asked, so what would go to the server is kept
    /// for <see cref="TakeSent"/>.
    /// </summary>
    /// <param name="seed">Starts the store with this seed, as a map load does; null leaves it unstarted.</param>
    /// <param name="at">Where the player is put; by default over (0, SkyY, 0), 1.5 above the cell there.</param>
    /// <param name="singleplayer">Switches single player on after the start (the match start itself ran in multiplayer).</param>
    /// <param name="frozen">Switches the movement body off, so the player is only a position (the chunk ring follows it).</param>
    public static GameScene Sky(int? seed = SkySeed, Vector3? at = null, bool singleplayer = false, bool frozen = false,
        Action? beforeStart = null)
    {
        var scene = Build(new HeadlessHost(frameStep: 0.02f, width: 1000, height: 600), () =>
        {
            Prefs.SetInt(NetworkManager.SingleplayerKey, 0);
            beforeStart?.Invoke();
        }, secondsPerRealTimeRead: 1);
        if (frozen) scene.Body.Enabled = false;
        scene.Player.Transform.Position = at ?? new Vector3(0.5f, SkyY + 1.5f, 0.5f);
        if (seed is int started) scene.Store.Start(started);
        if (singleplayer) Prefs.SetInt(NetworkManager.SingleplayerKey, 1);
        scene.Frames(1);
        return scene;
    }

    /// <summary>Registers the game scene and the one it leaves for (a paused game loads "Server List"), builds it and starts it.</summary>
    /// <param name="beforeFirstFrame">Runs once the scene is built and before its first frame, when the components take their scene settings.</param>
    private static GameScene Build(HeadlessHost host, Action? beforeStart, double? secondsPerRealTimeRead = null, bool bots = false,
        Action<GameScene>? beforeFirstFrame = null)
    {
        var scene = new GameScene(host);
        // A pinned clock before the scene is built: the chunks are then made one per frame from the first.
        if (secondsPerRealTimeRead is double step) scene.PinRealTime(step);
        host.MakeCurrent();
        host.Scenes.Register(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        host.Scenes.Register(ServerListScene, () => new GameObject(ServerListScene));
        DevelopmentSwitches.Current.LeaveOutBots = !bots;
        beforeStart?.Invoke();
        host.LoadScene(GameSceneBuilder.SceneName);
        beforeFirstFrame?.Invoke(scene);
        host.RunFrames(1);
        return scene;
    }

    public void Dispose() => Host.Dispose();
}
