/*
 * Plays a headless client against a test server to follow one connection from the first attempt to
 * its end. Frames advance on the test's thread while the client's own threads and the server work
 * in real time, so a result that crosses threads is waited for with WaitFor or
 * RelayServer.WaitUntil before it is asserted. Changes to the game's queues go through game.Run.
 * What the server got is read from its Session(1), the client's side from the log, the link and
 * the active scene.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Networking;
using Cubefront.Game.Tests.Networking.Server;

namespace Cubefront.Game.Tests.Networking;

/// <summary>The client's connection: attempts, the welcome and the Hello, the idle threads, a lost server, the server's goodbye.</summary>
public sealed class GameServerConnectionTests : OnTestServer
{

    [Fact]
    public void AServerThatNeverAnswersGetsOneAttemptASecondAndTheGameWaitsOnItsPanel()
    {
        using var log = Log.Capture();
        using var game = GameScene.Join(TestMasterServer.UnusedPort(), welcomed: false);
        var clock = Stopwatch.StartNew();

        Assert.True(game.WaitFor(() => log.Messages.Count(m => m.StartsWith("Connect attempt: ", StringComparison.Ordinal)) >= 3));

        // Three attempts a second apart span two seconds; the limit is 1.9 because the clock
        // starts only after Join returns, when the first attempt may already have been made.
        Assert.True(clock.Elapsed >= TimeSpan.FromSeconds(1.9), $"three attempts within {clock.Elapsed}");
        // Take(3) because a fourth attempt may be logged before this line reads the messages.
        Assert.Equal(["Connect attempt: 0", "Connect attempt: 1", "Connect attempt: 2"],
            log.Messages.Where(m => m.StartsWith("Connect attempt: ", StringComparison.Ordinal)).Take(3));
        Assert.True(game.Find("Connecting Panel").ActiveSelf);
        Assert.False(game.Network.Connected);
        Assert.False(game.World.Cache.Started);
    }

    [Fact]
    public void TheWelcomeLoadsItsMapPlacesThePlayerAtASpawnPointOfItsTeamAndSaysHello()
    {
        using var log = Log.Capture();
        using var game = Join();

        Assert.Contains("Set handle to: 1 and map to Test on team Red", log.Messages);
        Assert.Equal((1, Team.Red), (game.Network.RemoteHandle, game.Network.Team));
        Assert.Contains("The player spawns at (10.5, 20, 30.5)", log.Messages);
        // The Hello reaches the server on another thread; the session has a name only once it has
        // arrived, so Received is read after that.
        Assert.True(RelayServer.WaitUntil(() => Server.Session(1).Name is not null));
        // The body opens with the handle from the welcome and the player's name, then the same
        // position as the spawn point logged above.
        Assert.Equal("1;Ann;10.5;20;30.5;0;", Server.Session(1).Received.First(m => m.Id == PacketID.Hello).Body);
    }

    [Fact]
    public void WhileConnectedAndQuietTheThreadsWaitWithoutTurning()
    {
        using var game = Join();
        var link = game.Network.Link!;
        // Let the Hello and the first position reports go out.
        game.Frames(120);
        // An empty queue shows only that the last message was taken, so the short sleep lets its
        // sending finish before the counters are read.
        Assert.True(RelayServer.WaitUntil(() => game.Network.ResponseQueue.IsEmpty));
        Thread.Sleep(50);
        int turns = link.SendTurns;
        int receives = link.Receives;

        // Half a second of real time with nothing to send or receive.
        Thread.Sleep(500);

        // No frame ran during the half second, so the game queued nothing new; a thread that
        // polled instead of blocking would have raised its counter.
        Assert.Equal(turns, link.SendTurns);
        Assert.Equal(receives, link.Receives);
    }

    [Fact]
    public void AServerThatClosesLeadsOnTheNextSendToConnectionLostAndThenTheServerList()
    {
        using var log = Log.Capture();
        using var game = Join();

        Server.Close();
        Assert.True(RelayServer.WaitUntil(() => game.Network.Link!.Broken));
        Assert.Equal(Scenes.GameSceneBuilder.SceneName, game.Host.ActiveScene);
        // Noticing the closed socket does not change the scene by itself; this message gives the
        // sending side something to fail on.
        game.Run(() => game.Network.ResponseQueue.Enqueue(new Response(PacketID.Shoot, "")));

        Assert.True(game.WaitFor(() => game.Host.ActiveScene == NetworkManager.ConnectionLostScene));
        Assert.Single(log.Messages, m => m.Contains(" to the game server failed: the server closed the connection", StringComparison.Ordinal));
        Assert.Contains("Disconnected", log.Messages);
        // The lost-connection scene lasts two seconds: it is still there after 1.9 and gone after
        // 1.9 + 0.2 = 2.1.
        game.Seconds(1.9f);
        Assert.Equal(NetworkManager.ConnectionLostScene, game.Host.ActiveScene);
        game.Seconds(0.2f);
        Assert.Equal(GameScene.ServerListScene, game.Host.ActiveScene);
    }

    [Fact]
    public void AfterDisconnectPlayerNothingIsSentOrReceivedAndTheSceneStays()
    {
        using var log = Log.Capture();
        using var game = Join();
        var link = game.Network.Link!;

        Server.DisconnectPlayer(1);
        // Waiting for the link to stop first makes sure that both the Shoot and the SetTeam below
        // come after the goodbye.
        Assert.True(RelayServer.WaitUntil(() => !link.Running));
        game.Run(() => game.Network.ResponseQueue.Enqueue(new Response(PacketID.Shoot, "")));
        Server.Send(1, PacketID.SetTeam, "Blue");
        game.Frames(60);

        Assert.Contains("Disconnect received", log.Messages);
        Assert.Contains("Disconnected", log.Messages);
        Assert.True(RelayServer.WaitUntil(() => !Server.Session(1).Open), "the client closed its socket");
        Assert.DoesNotContain(Server.Session(1).Received, m => m.Id == PacketID.Shoot);
        // Not even tried: a send after the goodbye would be dropped with a log line.
        Assert.DoesNotContain(log.Messages, m => m.Contains("Shoot", StringComparison.Ordinal));
        // Join put the player on Red, so Blue here would mean that the late SetTeam was still
        // read.
        Assert.Equal(Team.Red, game.Network.Team);
        Assert.Equal(Scenes.GameSceneBuilder.SceneName, game.Host.ActiveScene);
    }

    [Fact]
    public void AQueuedChunkIsAskedForAndItsChangesRedrawTheWorld()
    {
        using var game = Join();
        var block = new Vector3(20, 30, -14);
        // A block that an earlier player dug, as the server recorded it.
        Server.RecordEdit(block, 7);

        game.Run(() =>
        {
            // The request names the chunk's lowest corner: block (20, 30, -14) lies 4, 14 and 2
            // cells from (16, 16, -16), inside its 16-cell cube.
            game.Network.ChangeRequestQueue.Add(new Vector3(16, 16, -16));
            return 0;
        });

        Assert.True(game.WaitFor(() => game.World.GetBlock(block) == 7));
        Assert.Contains(Server.Session(1).Received, m => m is { Id: PacketID.ChunkData, Body: "16;16;-16;" });
        Assert.Empty(game.Network.ChangeRequestQueue);
    }

    [Fact]
    public void LeavingTheGameEndsTheConnection()
    {
        using var game = Join();
        var link = game.Network.Link!;

        game.Host.LoadScene(GameScene.ServerListScene);

        // The link has stopped by the time LoadScene returns, whereas the server learns of it
        // through the socket a little later and has to be waited for.
        Assert.False(link.Running);
        Assert.True(RelayServer.WaitUntil(() => !Server.Session(1).Open));
    }
}
