/*
 * Starts the game scene in single player (Play) or multiplayer (GameScene.Connect) without a game
 * server, and checks what NetworkManager does in each mode. The preferences decide the mode:
 * single player places the player at once and queues no messages, multiplayer holds the world back
 * behind the connecting panel. The other tests cover the main-thread action queue, which runs one
 * action per frame, and the disconnect on pause and quit. Tests that look for "Disconnected" open
 * their log capture after the start, so that the line can come only from the step under test.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Networking;
using Cubefront.Game.Terrain;
using Cubefront.Engine.Hosting;

namespace Cubefront.Game.Tests.Networking;

/// <summary>The game scene's start: single player, multiplayer, the action queue, pause and quit.</summary>
public sealed class MatchStartTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a change to the folder, such as
    /// emptied spawn points, stays within one test. The scenes are disposed at the end of the test
    /// method, before Dispose removes the assets they read.
    /// </summary>
    private readonly TestMapFolder assets = new();

    public void Dispose() => assets.Dispose();

    private GameScene Play() => GameScene.Play(TestMapFolder.Map, assets: assets.Root);

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void SingleplayerIsThePreferenceOneReadAtEveryCall(int? stored, bool singleplayer)
    {
        using var host = new HeadlessHost();
        // Read once before the preference is stored and again after it, so a value cached at the
        // first read would fail the cases that expect true.
        Assert.False(NetworkManager.IsSingleplayer);
        if (stored is { } value) Prefs.SetInt(NetworkManager.SingleplayerKey, value);

        Assert.Equal(singleplayer, NetworkManager.IsSingleplayer);
    }

    /// <summary>
    /// Null leaves the key unset, which has to read the same as a stored 0.
    /// </summary>
    [Theory]
    [InlineData(null, GameType.FFA)]
    [InlineData(0, GameType.FFA)]
    [InlineData(1, GameType.TDM)]
    [InlineData(2, GameType.CTF)]
    public void TheGameTypeIsThePreferenceReadAtEveryCall(int? stored, GameType expected)
    {
        using var host = new HeadlessHost();
        if (stored is { } value) Prefs.SetInt(NetworkManager.GameTypeKey, value);

        Assert.Equal(expected, NetworkManager.CurrentGameType);
    }

    [Fact]
    public void SinglePlayerPlacesThePlayerAtASpawnPointInTheFirstFrameAndQueuesNothing()
    {
        using var scene = Play();

        Assert.Contains(scene.Player.Transform.Position, scene.Store.SpawnPoints.Select(p => p.Position));
        Assert.False(GameObject.Find("Connecting Panel")?.ActiveSelf ?? false);
        Assert.Equal(2197, scene.World.TerrainToCreateList.Count);
        // The same call in multiplayer puts a SetBlock message in ResponseQueue; here the queue
        // has to stay empty.
        scene.Network.SetBlock(new Vector3(12, 40, -3), (byte)BlockType.Plank);
        Assert.True(scene.Network.ResponseQueue.IsEmpty);
        Assert.Equal(Team.Unset, scene.Network.Team);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStartKeepsThePlayersHealthAndControlsInEitherMode(bool singleplayer)
    {
        using var scene = singleplayer ? Play() : GameScene.Connect(assets.Root);

        // Assert.Same would also pass if both sides were null, so the reference is first shown to
        // exist.
        Assert.NotNull(scene.Network.healthController);
        Assert.Same(scene.Player.GetComponent<HealthController>(), scene.Network.healthController);
        Assert.NotNull(scene.Network.playerController);
        Assert.Same(scene.Player.GetComponent<PlayerController>(), scene.Network.playerController);
    }

    [Fact]
    public void AMapWithoutSpawnPointsNeverMovesThePlayer()
    {
        // Has to be set before Play, which starts the scene that reads the map.
        assets.Spawns = "";
        using var scene = Play();
        scene.Frames(5);

        // Shows that the map did load, so the unmoved player and the empty terrain queue come from
        // the missing spawn points alone.
        Assert.True(scene.Store.Started);
        Assert.Equal(Vector3.Zero, scene.Player.Transform.Position);
        Assert.Equal(0, scene.World.TerrainToCreateList.Count);
    }

    [Fact]
    public void WithoutTheSingleplayerKeyTheGameTriesToConnectAndWaitsOnTheConnectingPanel()
    {
        using var log = Log.Capture();

        // The map preference is set, yet the store must not start below: in multiplayer the world
        // waits for the server's welcome.
        using var scene = GameScene.Connect(assets.Root, beforeStart: () => Prefs.SetString(NetworkManager.MapKey, TestMapFolder.Map));
        scene.Frames(3);

        Assert.True(RelayServerWait(() => log.Contains("Connect attempt: 0")));
        Assert.True(log.Contains(LogLevel.Warning, "No game server address in the preference \"IPAddress\""));
        // An empty name is not looked up: it would name this machine.
        Assert.True(RelayServerWait(() => log.Contains(LogLevel.Warning, "connection attempt failed: no server address")));
        Assert.True(GameObject.Find("Connecting Panel")!.ActiveSelf);
        Assert.False(scene.Store.Started);
        Assert.Equal(Vector3.Zero, scene.Player.Transform.Position);
    }

    private static bool RelayServerWait(Func<bool> condition) => Server.RelayServer.WaitUntil(condition);

    [Fact]
    public void InMultiplayerSetBlockQueuesTheServerMessage()
    {
        using var scene = GameScene.Connect(assets.Root);

        scene.Network.SetBlock(new Vector3(12, 40, -3), (byte)BlockType.Plank);

        Assert.True(scene.Network.ResponseQueue.TryDequeue(out Response message));
        Assert.Equal((PacketID.SetBlock, "12;40;-3;9;"), (message.PacketId, message.Body));
        // On the wire a message is its id as one byte, here 5, followed by the body as ASCII with
        // no length or terminator; the final 9 in the body is BlockType.Plank.
        Assert.Equal([5, .. "12;40;-3;9;"u8.ToArray()], NetworkManager.EncodeResponse(message));
    }

    [Fact]
    public void QueuedActionsRunOnePerFrameFirstInFirstOut()
    {
        using var scene = Play();
        var ran = new List<(string Action, int Frame)>();
        foreach (string name in new[] { "first", "second", "third" })
            scene.Network.QueueOnMainThread(() => ran.Add((name, Time.FrameCount)));

        scene.Frames(4);

        Assert.Equal(["first", "second", "third"], ran.Select(r => r.Action));
        // Frames are compared with that of the first action, since only the spacing of one frame
        // between actions matters, not the frame count at which they begin.
        Assert.Equal([ran[0].Frame, ran[0].Frame + 1, ran[0].Frame + 2], ran.Select(r => r.Frame));
    }

    [Fact]
    public void ActionsQueuedFromOtherThreadsAllRunOnTheMainThreadOnce()
    {
        using var scene = Play();
        int mainThread = Environment.CurrentManagedThreadId;
        var networkManager = scene.Network;
        var ran = new List<int>();
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                // The action runs long after the loop has moved on, so it captures this per-pass
                // copy; capturing i would give it the loop's final value, 50. Ids are unique
                // across threads: thread 2, pass 7 gives 107, and 107 / 50 leads back to 2.
                int id = t * 50 + i;
                networkManager.QueueOnMainThread(() =>
                {
                    Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
                    ran.Add(id);
                });
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        // At one action a frame, 4 * 50 actions need all 200 frames. The threads were joined
        // first, so everything is queued before the first of them. The plain list needs no lock as
        // long as the actions run on the main thread.
        scene.Frames(200);

        Assert.Equal(Enumerable.Range(0, 200), ran.Order());
        // Each thread's actions keep their own order.
        for (int t = 0; t < 4; t++)
            Assert.Equal(Enumerable.Range(t * 50, 50), ran.Where(id => id / 50 == t));
    }

    [Fact]
    public void PausingASinglePlayerGameDisconnectsAndLoadsTheServerListResumingDoesNothing()
    {
        using var scene = Play();
        using var log = Log.Capture();

        scene.Host.Backend.IsMinimized = true;
        scene.Frames(1);

        Assert.Contains("Disconnected", log.Messages);
        Assert.Equal("Server List", scene.Host.ActiveScene);

        // The scene is loaded while the window is still minimized, so the resume is the only
        // change in the frames that follow.
        scene.Host.LoadScene(Scenes.GameSceneBuilder.SceneName);
        scene.Host.Backend.IsMinimized = false;
        scene.Frames(2);
        Assert.Equal(Scenes.GameSceneBuilder.SceneName, scene.Host.ActiveScene);
    }

    [Fact]
    public void QuittingDisconnects()
    {
        using var scene = Play();
        using var log = Log.Capture();

        scene.Host.Loop.Shutdown();

        Assert.Contains("Disconnected", log.Messages);
    }

    [Fact]
    public void WithoutAConnectionASentMessageIsDroppedWithALogLine()
    {
        using var scene = Play();
        using var log = Log.Capture();

        // Calls SendResponse directly, past the queue, in a single-player game that has no
        // connection to send on.
        scene.Network.SendResponse(PacketID.Shoot, "");

        Assert.True(log.Contains(LogLevel.Warning, "Shoot dropped"));
    }
}
