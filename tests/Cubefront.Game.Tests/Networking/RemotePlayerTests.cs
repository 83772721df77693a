/*
 * Puts one avatar and a NetworkManager into a headless host and steps frames by hand, without a
 * server. Tests write the target position or rotation as a position report would, run a number of
 * frames and look at the transform, the model and the clips. Hits are judged by what lands in the
 * manager's ResponseQueue. Results after one frame rely on the host's step of a sixtieth of a
 * second.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Content;
using Cubefront.Game.Networking;

namespace Cubefront.Game.Tests.Networking;

/// <summary>A remote player's avatar on its own: the smoothing toward reports, the heading, hits and who may be hurt.</summary>
public sealed class RemotePlayerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly NetworkManager networkManager;
    private readonly RemotePlayer remote;

    public RemotePlayerTests()
    {
        // The host becomes current first, before the settings and objects below are made.
        host.MakeCurrent();
        // Turns single player off, because the queue would otherwise drop the damage messages that
        // a test reads.
        Prefs.SetInt(NetworkManager.SingleplayerKey, 0);
        networkManager = new GameObject("Network Manager").AddComponent<NetworkManager>();
        remote = GameObject.Instantiate(RemotePlayerTemplate.Register(), new Vector3(0, 10, 0), Quaternion.Identity).GetComponent<RemotePlayer>()!;
        remote.Handle = 9;
        // Target and position start out equal, so the first frame leaves the avatar at (0, 10, 0),
        // from which the tests measure.
        remote.TargetPosition = new Vector3(0, 10, 0);
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    private Animation Clips => remote.Model!.GetComponent<Animation>()!;

    [Fact]
    public void AReportFartherThanTenBlocksMovesTheAvatarThereInOneFrame()
    {
        remote.TargetPosition = new Vector3(20, 10.5f, 0);

        host.RunFrames(1);

        // The jump skips the smoothing, but the reported 10.5 is still rounded down to 10.
        Assert.Equal(new Vector3(20, 10, 0), remote.Transform.Position);
    }

    [Fact]
    public void AReportFiveBlocksAwayIsApproachedOverFramesWalking()
    {
        remote.TargetPosition = new Vector3(5, 10, 0);

        host.RunFrames(1);
        // At 60 frames a second the avatar covers 8/60 of the way in a frame.
        Assert.Equal(5 * 8f / 60, remote.Transform.Position.X, 4);
        Assert.True(Clips.IsPlaying(RemotePlayer.WalkClip));

        host.RunFrames(60);
        // Each frame leaves 52/60 of the remaining way, and walking ends once less than one block
        // remains. From 5 blocks, 1.04 remain after 11 frames and 0.90 after 12, so the avatar
        // stops near 4.10 and not at 5.
        Assert.InRange(remote.Transform.Position.X, 4, 4.14f);
        Assert.False(Clips.IsPlaying(RemotePlayer.WalkClip));
    }

    [Theory]
    [InlineData(12.9f, 12f)]
    [InlineData(8.2f, 8f)]
    public void TheReportedHeightIsTakenDownToAWholeBlockAndClimbedTwiceAsFastAsItIsFallen(float reported, float floor)
    {
        remote.TargetPosition = new Vector3(3, reported, 0);

        host.RunFrames(1);

        Assert.Equal(floor, remote.TargetPosition.Y);
        // Upward the share doubles to 16/60: a target of 12 gives 10 + 2 * 16/60 = 10.53 after one
        // frame. Downward it stays 8/60, and a target of 8 gives 9.73.
        float share = 8f / 60 * (floor > 10 ? 2 : 1);
        Assert.Equal(10 + (floor - 10) * share, remote.Transform.Position.Y, 4);
    }

    [Fact]
    public void TheFigureStandsOnTheFloorUnderTheReportedPlayerInTheSkinOfItsHandle()
    {
        // A player resting on the blocks whose tops are at y = 10 reports about 10.65.
        remote.TargetPosition = new Vector3(20, 10.65f, 0);

        host.RunFrames(1);

        // The height 10.65 is rounded down to 10, and the model is offset so that its feet, not
        // its centre, rest there. The distance of 20 makes the avatar arrive in this one frame.
        Assert.Equal(10, remote.Model!.Transform.Position.Y + SoldierFigure.FeetHeight, 4);
        Assert.All(SoldierFigure.PartRenderers(remote.Model),
            part => Assert.Equal(SoldierSkins.PathOf(9 % SoldierSkins.Count), part.Material!.MainTexture?.Name));
    }

    [Fact]
    public void AReportWithinOneBlockLeavesTheAvatarStandingInTheFirstFrameOfItsWalk()
    {
        // At 0.6 the target is inside the one-block stopping distance, so even several frames
        // bring no step and no walking clip.
        remote.TargetPosition = new Vector3(0.6f, 10, 0);

        host.RunFrames(3);

        Assert.Equal(new Vector3(0, 10, 0), remote.Transform.Position);
        Assert.False(Clips.IsPlaying(RemotePlayer.WalkClip));
    }

    [Fact]
    public void AViewLookingSteeplyDownTurnsTheFigureOnlyAboutTheVerticalAxis()
    {
        remote.TargetRotation = Rotation.Euler(80, 135, 0);

        host.RunFrames(1);

        Vector3 facing = Rotation.ToEuler(remote.Model!.Transform.Rotation);
        Assert.Equal(0, facing.X, 3);
        Assert.Equal(135, facing.Y, 3);
        // Only the model turns; the avatar's own transform keeps its rotation.
        Assert.Equal(Quaternion.Identity, remote.Transform.Rotation);
    }

    [Fact]
    public void ADeadAvatarNeitherMovesNorTakesHitsAndComesBackWhereItRespawns()
    {
        remote.Die();
        // A living avatar would jump to a target 30 blocks away, so staying put shows that death
        // stops the movement.
        remote.TargetPosition = new Vector3(30, 10, 0);
        remote.TakeDamage(25);
        host.RunFrames(2);

        Assert.Equal(new Vector3(0, 10, 0), remote.Transform.Position);
        // The hit on the dead avatar must not have queued a damage message.
        Assert.True(networkManager.ResponseQueue.IsEmpty);

        remote.Respawn(new Vector3(-5, 12, 4));
        remote.TakeDamage(25);

        Assert.Equal(new Vector3(-5, 12, 4), remote.Transform.Position);
        // The same hit now sends the handle and the damage to the server and starts the hit clip.
        Assert.True(networkManager.ResponseQueue.TryDequeue(out Response damage));
        Assert.Equal((PacketID.DamagePlayer, "9;25;"), (damage.PacketId, damage.Body));
        Assert.True(Clips.IsPlaying(RemotePlayer.HitClip));
    }

    /// <summary>
    /// Team mates are spared in TDM and CTF, while in FFA the teams are ignored, even when they are
    /// equal or both unset.
    /// </summary>
    [Theory]
    [InlineData(Team.Red, Team.Red, GameType.TDM, false)]
    [InlineData(Team.Red, Team.Red, GameType.CTF, false)]
    [InlineData(Team.Red, Team.Blue, GameType.TDM, true)]
    [InlineData(Team.Red, Team.Red, GameType.FFA, true)]
    [InlineData(Team.Unset, Team.Unset, GameType.FFA, true)]
    public void AShotHurtsAPlayerOfTheOtherTeamOrAnyoneInAFreeForAll(Team own, Team his, GameType game, bool hurts)
    {
        networkManager.Team = own;
        remote.Team = his;
        // The mode is stored after the avatar was created, so it has to be read when the shot is
        // judged and not kept from the start.
        Prefs.SetInt(NetworkManager.GameTypeKey, (int)game);

        Assert.Equal(hurts, remote.OnShotByPlayer(remote.Transform));
    }
}
