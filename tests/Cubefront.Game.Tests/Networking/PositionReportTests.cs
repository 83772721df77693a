/*
 * Counts the UpdatePos messages that the test server receives from a joined game. StillPlayer
 * removes the other sources of movement, and ReportsSoFar waits for a marker message before
 * counting, so reports still under way aren't missed. Tests first let the game settle and note
 * that count, then act and compare the new count with it.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Networking;
using Cubefront.Game.Networking.Protocol;
using Cubefront.Game.Tests.Networking.Server;

namespace Cubefront.Game.Tests.Networking;

/// <summary>The local player's reports to the server: only when he moved or looked around, never while dead.</summary>
public sealed class PositionReportTests : OnTestServer
{

    private GameScene StillPlayer(string name = "Ann")
    {
        var game = Join(name);
        game.Run(() =>
        {
            // With the controller off and no velocity left, the player moves or turns only when a
            // test changes him.
            game.Player.GetComponent<AABBController>()!.Enabled = false;
            game.Player.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
            return 0;
        });
        return game;
    }

    /// <summary>The reports the server has seen once everything queued so far has arrived.</summary>
    private IReadOnlyList<ClientMessage> ReportsSoFar(GameScene game)
    {
        // The marker is queued behind the reports made so far, so its arrival means they have
        // arrived too. Its random digits keep a later call from being satisfied by an earlier
        // call's marker.
        string marker = $"0.{Random.Shared.Next(100000, 999999)};";
        game.Run(() => game.Network.ResponseQueue.Enqueue(new Response(PacketID.RegenHealth, marker)));
        Assert.True(RelayServer.WaitUntil(() => Server.Session(1).Received.Any(m => m.Body == marker)));
        return Server.Session(1).Received.Where(m => m.Id == PacketID.UpdatePos).ToList();
    }

    [Fact]
    public void APlayerWhoStandsStillAndKeepsHisViewSendsNothing()
    {
        using var game = StillPlayer();
        // Lets the reports that follow joining go out first, so they count towards the baseline.
        game.Frames(90);
        int settled = ReportsSoFar(game).Count;

        game.Frames(120);

        Assert.Equal(settled, ReportsSoFar(game).Count);
    }

    [Fact]
    public void TurningTheViewSendsOneReportWithTheCamerasRotationPitchIncluded()
    {
        using var game = StillPlayer();
        game.Frames(90);
        int settled = ReportsSoFar(game).Count;

        game.Run(() =>
        {
            var body = game.Player.GetComponent<AABBController>()!;
            body.XRot = 90;
            body.YRot = 30;
            return 0;
        });
        game.Frames(60);

        // Skipping the settled reports leaves those sent since the turn, and there must be exactly
        // one even though 60 frames passed.
        var report = Assert.Single(ReportsSoFar(game).Skip(settled));
        Quaternion view = game.Run(() => Camera.Main!.Transform.Rotation);
        Vector3 position = game.Player.Transform.Position;
        // The expected text comes from the same formatter, so position and rotation are compared
        // as they are written on the wire.
        Assert.Equal(OutgoingMessages.UpdatePos(position, view).Body, report.Body);
        Assert.Equal(30, Rotation.ToEuler(view).X, 2);
    }

    [Fact]
    public void MovingSendsReportsAtMostFourTimesASecondAndADeadPlayerSendsNone()
    {
        using var game = StillPlayer();
        game.Frames(90);
        int settled = ReportsSoFar(game).Count;

        for (int frame = 0; frame < 60; frame++)
        {
            // The controller is off, so the test moves the transform itself, by 3 units over the
            // 60 frames.
            game.Player.Transform.Position += new Vector3(0.05f, 0, 0);
            game.Frames(1);
        }
        int moving = ReportsSoFar(game).Count - settled;
        // Sixty frames are about a second, so four reports are expected, with one either way for
        // where the interval happens to start.
        Assert.InRange(moving, 3, 5);

        // The same movement is repeated after death, so being dead is what stops the reports.
        game.Health.Die();
        for (int frame = 0; frame < 60; frame++)
        {
            game.Player.Transform.Position += new Vector3(0.05f, 0, 0);
            game.Frames(1);
        }
        Assert.Equal(settled + moving, ReportsSoFar(game).Count);
    }

    [Fact]
    public void APlayerWithoutANameIsAnnouncedAsPlayer()
    {
        using var game = StillPlayer(name: "");

        // The name reaches the server's session some time after the join, so it is awaited before
        // it is compared.
        Assert.True(RelayServer.WaitUntil(() => Server.Session(1).Name is not null));
        Assert.Equal("Player", Server.Session(1).Name);
    }
}
