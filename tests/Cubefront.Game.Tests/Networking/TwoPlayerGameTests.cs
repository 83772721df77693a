/*
 * Joins two game clients to one test server as a team game and checks that what one player does,
 * such as moving, digging, shooting, killing, changing team or leaving, shows in the other's game.
 * The constructor joins Ann, then Bo, and waits until each has an avatar of the other, so tests
 * begin with both connected. A test acts inside one scene through Run, then uses Together to wait
 * for a condition over both. The shooting tests call FaceOff first, because a shot needs the
 * other's avatar in front of the shooter.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Misc;
using Cubefront.Game.Networking;
using Cubefront.Game.Player;
using Cubefront.Game.Scenes;
using Cubefront.Game.Terrain;
using Cubefront.Game.Tests.Networking.Server;

namespace Cubefront.Game.Tests.Networking;

/// <summary>
/// Two games side by side on the test server, Ann (handle 1, Red) and Bo (handle 2, Blue), in a
/// team game: each sees the other, and what one does reaches the other through the Server.
/// </summary>
public sealed class TwoPlayerGameTests : OnTestServer
{
    /// <summary>
    /// Matches the join order in the constructor, Ann before Bo; avatars and network players are
    /// looked up by these handles.
    /// </summary>
    private const int AnnHandle = 1;
    private const int BoHandle = 2;

    /// <summary>High above the test map's terrain, where nothing stands between the two.</summary>
    private static readonly Vector3 AnnStands = new(0.5f, 100, 0.5f);
    /// <summary>
    /// Six blocks from Ann along Z (6.5 - 0.5) at the same height, which is the direction she faces
    /// with yaw 0.
    /// </summary>
    private static readonly Vector3 BoStands = new(0.5f, 100, 6.5f);

    private readonly GameScene ann;
    private readonly GameScene bo;

    public TwoPlayerGameTests()
    {
        ann = Join("Ann", TeamGame);
        bo = Join("Bo", TeamGame);
        // The tests use Avatar(...)! without a null check, so both avatars must exist before any
        // of them runs.
        Assert.True(Together(() => ann.Avatar(BoHandle) is not null && bo.Avatar(AnnHandle) is not null));
    }

    public override void Dispose()
    {
        // Both scenes go before the base class tears down its part, in the reverse of the order
        // they joined.
        bo.Dispose();
        ann.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Passed to Join as an action so that the preference is written for each joining game.
    /// </summary>
    private static void TeamGame() => Prefs.SetInt(NetworkManager.GameTypeKey, (int)GameType.TDM);

    private bool Together(Func<bool> condition) => GameScene.Together([ann, bo], condition);

    /// <summary>
    /// Pins a player to a spot: with the body disabled and the velocity at zero, nothing left of
    /// its own motion carries it off the position set last.
    /// </summary>
    private static void StandStill(GameScene scene, Vector3 at)
    {
        scene.Run(() =>
        {
            scene.Body.Enabled = false;
            scene.Rigidbody.Velocity = Vector3.Zero;
            scene.Player.Transform.Position = at;
        });
    }

    /// <summary>Both in the sky, Ann facing Bo six blocks away, until Ann's avatar of Bo stands in front of her.</summary>
    private void FaceOff()
    {
        StandStill(ann, AnnStands);
        StandStill(bo, BoStands);
        ann.Look(yaw: 0);
        // Ann's shot meets the avatar in her own game, not Bo himself, so the wait is for that
        // avatar; being within one block of the spot is enough for the hit.
        Assert.True(Together(() => Vector3.Distance(ann.Avatar(BoHandle)!.Transform.Position, BoStands) <= 1));
    }

    /// <summary>
    /// Reads the tag as one game shows it: the scene is the viewer's, the handle belongs to the
    /// player being looked at.
    /// </summary>
    private Color TagColour(GameScene scene, int handle) => scene.Run(() =>
        scene.Network.Players[handle].Transform.Find(NetworkManager.NameTagName)!.GameObject.GetComponent<MeshRenderer>()!.Material!.Color);

    [Fact]
    public void EachSeesTheOtherArriveWithHisNameAndTeamColourAndFollowHisMoves()
    {
        Assert.Equal("Bo", ann.Avatar(BoHandle)!.PlayerName);
        Assert.Equal("Ann", bo.Avatar(AnnHandle)!.PlayerName);
        Assert.NotNull(ann.Run(() => GameObject.Find("Remote Player - Bo (2)")));
        Assert.Equal(NetworkManager.BlueTag, TagColour(ann, BoHandle));
        Assert.Equal(NetworkManager.RedTag, TagColour(bo, AnnHandle));

        StandStill(bo, new Vector3(30.5f, 80, -12.5f));

        // Unlike in FaceOff the position must match exactly, so the wait lasts until the avatar
        // has fully arrived.
        Assert.True(Together(() => ann.Avatar(BoHandle)!.Transform.Position == new Vector3(30.5f, 80, -12.5f)));
    }

    [Fact]
    public void ABlockDugByOneIsGoneForTheOther()
    {
        var cell = new Vector3(3, 10, 3);
        // Stone is written into each game's own world, so the cell starts solid in both and the 0
        // later read from Bo's world cannot have been there from the start.
        ann.Run(() => ann.World.SetBlock(cell, (byte)BlockType.Stone));
        bo.Run(() => bo.World.SetBlock(cell, (byte)BlockType.Stone));

        ann.Run(() => ann.Controller.SetBlock(cell, (byte)BlockType.Air));

        Assert.True(Together(() => bo.Run(() => bo.World.GetBlock(cell)) == 0 && ann.Run(() => ann.World.GetBlock(cell)) == 0));
    }

    [Fact]
    public void AShotPlaysTheShootersFireClipForTheOther()
    {
        FaceOff();

        ann.Run(() => ann.Controller.Shoot());

        Assert.True(Together(() => bo.Run(() => bo.Avatar(AnnHandle)!.Model!.GetComponent<Animation>()!.IsPlaying(RemotePlayer.FireClip))));
    }

    [Fact]
    public void AHitLowersTheOthersHealthAndFlashesHisIndicator()
    {
        var indicator = bo.Find<UIGroupAlpha>(GameHud.DamageIndicatorName);
        FaceOff();

        ann.Run(() => ann.Controller.Shoot());

        // Waits only for some loss of health; the exact amount checked next then proves that one
        // shot counted once.
        Assert.True(Together(() => bo.Health.Health < 100));
        Assert.Equal(100 - WeaponsManager.GetWeaponDamageAgainstMob(Weapon.AK47), bo.Health.Health);
        Assert.True(GameScene.Together([ann, bo], () => indicator.Alpha > 0));
    }

    [Fact]
    public void AKillIsToldToBothAndTheRespawnLeavesTheGunWhereHeFell()
    {
        FaceOff();

        // The seven shots must take 100 health together, so each has to do more than 14.2 damage;
        // a weaker AK47 would need a longer loop.
        for (int shot = 0; shot < 7; shot++) ann.Run(() => ann.Controller.Shoot());

        Assert.True(Together(() => bo.Health.Dead && ann.Controller.Kills == 1));
        Assert.Equal("You killed Bo\n(Total kills: 1)", ann.MessageLine.Text);
        Assert.Equal("You were killed by Ann\n(Total deaths: 1)", bo.MessageLine.Text);
        Assert.True(Together(() => ann.Avatar(BoHandle)!.Dead));

        bo.Run(() => bo.Controller.Respawn());

        // Ann's game must have seen the respawn before it is searched for the dropped gun.
        Assert.True(Together(() => !ann.Avatar(BoHandle)!.Dead));
        var drop = ann.Run(() => GameObject.FindObjectOfType<GunDrop>());
        Assert.NotNull(drop);
        // Bo's body has been still since FaceOff, so the place where he fell is BoStands, raised
        // by the drop's lift.
        Assert.Equal((Weapon.AK47, BoStands + new Vector3(0, NetworkManager.DroppedGunLift, 0)), (drop.DroppedWeapon, drop.Transform.Position));
    }

    [Fact]
    public void ATeamChangeRecoloursTheNameTagTheOtherSees()
    {
        bo.Press(Key.Escape);
        Assert.True(bo.Click("Change Team Button"));

        // Bo's own team changes at once, while Ann's view of it has to be waited for.
        Assert.Equal(Team.Red, bo.Network.Team);
        Assert.True(Together(() => TagColour(ann, BoHandle) == NetworkManager.RedTag));
        Assert.Equal(Team.Red, ann.Avatar(BoHandle)!.Team);
    }

    [Fact]
    public void APlayerWhoLeavesIsRemovedForTheOther()
    {
        bo.Run(() => bo.Network.Disconnect());

        Assert.True(Together(() => ann.Avatar(BoHandle) is null));
        // The avatar lookup alone would not show a leftover object, so the one named after Bo and
        // his handle must be gone too.
        Assert.Null(ann.Run(() => GameObject.Find("Remote Player - Bo (2)")));
    }
}
