/*
 * Follows a message along the whole receiving path: the test server sends it, the game's network
 * thread reads it and queues an action, and a frame runs that action. Receive sends messages and
 * runs frames until ActionsRun shows they were applied, so assertions after it see the result.
 * Scene objects are mostly read through game.Run. Lines logged by the network thread are looked up
 * in networkLog, those of the handlers in a capture the test opens itself.
 */
using System.Numerics;
using System.Text;
using Cubefront.Engine;
using Cubefront.Game.Misc;
using Cubefront.Game.Networking;
using Cubefront.Game.Player;
using Cubefront.Game.Scenes;
using Cubefront.Game.Tests.Networking.Server;

namespace Cubefront.Game.Tests.Networking;

/// <summary>
/// What each message from the server does in the game, sent by the test server over the real
/// connection to a player with handle 1; the other players are the server's inventions.
/// </summary>
public sealed class ReceivedMessagesTests : OnTestServer
{
    /// <summary>
    /// Own is the handle of the joined player; 9 belongs to no connection and exists only in
    /// message bodies.
    /// </summary>
    private const int Own = 1;
    private const int Bo = 9;

    private readonly GameScene game;

    // The receive thread starts with the game, so what it logs goes to a capture open before.
    private readonly LogCapture networkLog = Log.Capture();

    public ReceivedMessagesTests()
    {
        // Field initialisers run before this body, so networkLog is already open when joining
        // starts the receive thread.
        game = Join();
    }

    public override void Dispose()
    {
        networkLog.Dispose();
        game.Dispose();
        base.Dispose();
    }

    /// <summary>Sends the messages and runs frames until the game has run one action for each.</summary>
    private void Receive(params (PacketID Id, string Body)[] messages)
    {
        // A message that doesn't parse or is dropped never raises ActionsRun, so passing one here
        // makes the wait fail. A message that parses but changes nothing still counts.
        int before = game.Network.ActionsRun;
        foreach (var (id, body) in messages) Server.Send(Own, id, body);
        Assert.True(game.WaitFor(() => game.Network.ActionsRun >= before + messages.Length),
            $"{game.Network.ActionsRun - before} of {messages.Length} messages applied");
    }

    /// <summary>
    /// The body is handle, name, position, weapon, team. By default Bo stands at (4, 21, 6) on the
    /// blue team with weapon 0, the AK47, and later tests rely on these values.
    /// </summary>
    private void SpawnBo(Team team = Team.Blue, int weapon = 0) =>
        Receive((PacketID.SpawnPlayer, $"{Bo};Bo;4;21;6;{weapon};{(int)team};"));

    private RemotePlayer AvatarOfBo => game.Avatar(Bo) ?? throw new InvalidOperationException("Bo has no avatar");

    private Color TagColour(int handle) =>
        game.Run(() => game.Network.Players[handle].Transform.Find(NetworkManager.NameTagName)!.GameObject.GetComponent<MeshRenderer>()!.Material!.Color);

    [Theory]
    [InlineData(Team.Blue, 0, 0, 1)]
    [InlineData(Team.Red, 1, 0, 0)]
    [InlineData(Team.Unset, 1, 1, 1)] // the template's own colour
    public void ASpawnedPlayerGetsAnAvatarNamedByNameAndHandleWithATagInHisTeamsColour(Team team, float r, float g, float b)
    {
        using var log = Log.Capture();
        // Weapon 3 is the rifle, which is checked both as the selected weapon and as the object in
        // the avatar's hands.
        SpawnBo(team, weapon: 3);

        var avatar = game.Find("Remote Player - Bo (9)");
        var remote = AvatarOfBo;
        Assert.Equal(("Bo", Bo, team, Weapon.Rifle), (remote.PlayerName, remote.Handle, remote.Team, remote.SelectedWeapon));
        Assert.Equal(new Vector3(4, 21, 6), remote.TargetPosition);
        Assert.Equal("Bo", game.Run(() => avatar.Transform.Find(NetworkManager.NameTagName)!.GameObject.GetComponent<TextMesh3D>()!.Text));
        Assert.Equal(new Color(r, g, b, 1), TagColour(Bo));
        Assert.Equal("Rifle", game.Run(() => remote.WeaponsObject!.Transform.GetChild(0).GameObject.Name));
        Assert.Contains("Spawning player 9", networkLog.Messages);
        Assert.Contains($"Adding player 9 for the {team} team", log.Messages);
    }

    [Fact]
    public void APlayerListMakesOneAvatarPerEntryAndASecondSpawnOfAHandleReplacesItsAvatar()
    {
        // Entries are separated by "||" and have the same fields as a single SpawnPlayer. The
        // weapon -1 in the first entry doesn't keep its avatar from being made.
        Receive((PacketID.SpawnPlayers, "3;Cy;1;2;3;-1;1;||4;Di;0;0;0;5;2;"));
        Receive((PacketID.SpawnPlayer, "3;Cyril;1;2;3;0;1;"));
        // The extra frame gives the replaced avatar time to leave the scene before the search by
        // tag.
        game.Frames(1);

        Assert.Equal([3, 4], game.Network.Players.Keys.Order());
        Assert.Equal("Cyril", game.Avatar(3)!.PlayerName);
        // The prefix fits both "Cy" and "Cyril", so a leftover first avatar would make two
        // matches.
        Assert.Single(game.Run(() => GameObject.FindAllWithTag("Enemy")), o => o.Name.StartsWith("Remote Player - Cy", StringComparison.Ordinal));
    }

    [Fact]
    public void APositionReportMovesOnlyAKnownPlayersTargets()
    {
        SpawnBo();
        var view = Rotation.Euler(30, 90, 0);

        // The reports for the own handle and for the unknown handle 77 are applied as actions too,
        // but they find no avatar to move.
        Receive((PacketID.UpdatePos, $"{Bo};8;22.5;6;{view.X};{view.Y};{view.Z};{view.W};"),
            (PacketID.UpdatePos, $"{Own};100;100;100;0;0;0;1;"),
            (PacketID.UpdatePos, "77;100;100;100;0;0;0;1;"));

        // The height 22.5 arrives as 22 because the avatar rounds its target down to a whole
        // block.
        Assert.Equal(new Vector3(8, 22, 6), AvatarOfBo.TargetPosition);
        Assert.Equal(90, Rotation.ToEuler(AvatarOfBo.TargetRotation).Y, 3);
        // Neither ignored report may create an entry, so Bo is still the only player.
        Assert.Single(game.Network.Players);
    }

    [Theory]
    [InlineData(PacketID.Shoot, "{0};")]
    [InlineData(PacketID.SetWeapon, "{0};2;")]
    [InlineData(PacketID.ChangeTeam, "{0};1;")]
    [InlineData(PacketID.Respawn, "{0};1;2;3;4;5;6;")]
    public void MessagesAboutTheOwnHandleOrAStrangerChangeNothing(PacketID id, string format)
    {
        SpawnBo();
        int drops = game.Run(() => GameObject.FindObjectOfType<GunDrop>() is null ? 0 : 1);

        // Each format is filled twice, with the own handle 1 and with 77, which nobody has.
        Receive((id, string.Format(format, Own)), (id, string.Format(format, 77)));

        var remote = AvatarOfBo;
        // Bo must still have what SpawnBo gave him, and his firing clip must not have started.
        Assert.Equal((Team.Blue, Weapon.AK47, false), (remote.Team, remote.SelectedWeapon, game.Run(() => remote.Model!.GetComponent<Animation>()!.IsPlaying(RemotePlayer.FireClip))));
        // The own team stays Red, as it was on joining, and no gun may have dropped because of the
        // Respawn case.
        Assert.Equal((Team.Red, drops), (game.Network.Team, game.Run(() => GameObject.FindObjectOfType<GunDrop>() is null ? 0 : 1)));
        Assert.Equal(new Color(0, 0, 1, 1), TagColour(Bo));
    }

    [Fact]
    public void AKnownPlayersShotWeaponAndTeamChangeShowOnHisAvatar()
    {
        using var log = Log.Capture();
        SpawnBo();

        // The leading handle says whose avatar changes; weapon 2 is the sniper rifle and team 1 is
        // Red.
        Receive((PacketID.Shoot, $"{Bo};"), (PacketID.SetWeapon, $"{Bo};2;"), (PacketID.ChangeTeam, $"{Bo};1;"));

        var remote = AvatarOfBo;
        Assert.Equal((Weapon.SniperRifle, Team.Red), (remote.SelectedWeapon, remote.Team));
        Assert.Equal("SniperRifle", game.Run(() => remote.WeaponsObject!.Transform.GetChild(0).GameObject.Name));
        Assert.Equal(new Color(1, 0, 0, 1), TagColour(Bo));
        Assert.Contains("HERE", networkLog.Messages);
        Assert.Contains("Changing team to Red", log.Messages);
    }

    /// <summary>
    /// A kill made with 20 points pays 4 and gives 24; at 21 nothing is paid. The limit is tested
    /// before paying, so the total can end above it.
    /// </summary>
    [Theory]
    [InlineData(20, 24)]
    [InlineData(21, 21)]
    public void KillingAPlayerCountsTheKillShowsItAndPaysBuildPointsBelow21(int points, int expected)
    {
        SpawnBo();
        game.Inventory.NumBlocks = points;

        // A Death body names the victim first and the killer second.
        Receive((PacketID.Death, $"{Bo};{Own};"));

        Assert.True(AvatarOfBo.Dead);
        Assert.Equal((1, expected), (game.Controller.Kills, game.Inventory.NumBlocks));
        Assert.Equal("You killed Bo\n(Total kills: 1)", game.MessageLine.Text);
    }

    [Fact]
    public void AKnownKillerKillsTheLocalPlayerAnyOtherLeavesHimAlive()
    {
        SpawnBo();

        // Handle 77 has no avatar and the own handle isn't among the other players, so neither
        // counts as a known killer.
        Receive((PacketID.Death, $"{Own};77;"), (PacketID.Death, $"{Own};{Own};"));
        Assert.False(game.Health.Dead);

        // Health is set to 60 to show that this death doesn't come from health running out: the
        // player is dead and the 60 remains.
        game.Health.Health = 60;
        Receive((PacketID.Death, $"{Own};{Bo};"));
        Assert.True(game.Health.Dead);
        Assert.Equal(60, game.Health.Health);
        Assert.Equal("You were killed by Bo\n(Total deaths: 1)", game.MessageLine.Text);
        Assert.Equal(0, game.Controller.Kills);
    }

    [Fact]
    public void ALowerHealthFlashesTheIndicatorAnEqualOneDoesNot()
    {
        var indicator = game.Find<UIGroupAlpha>(GameHud.DamageIndicatorName);

        // The player starts with 100, so this repeats the current value and must not count as
        // damage.
        Receive((PacketID.SetHealth, "100;"));
        game.Frames(10);
        Assert.Equal(0, indicator.Alpha);

        Receive((PacketID.SetHealth, "62.5;"));
        // The flash has to be still visible ten frames after the lower value was applied.
        game.Frames(10);
        Assert.True(indicator.Alpha > 0);
        Assert.Equal(62.5f, game.Health.Health);
    }

    [Fact]
    public void ARespawnedPlayerStandsAtHisSpawnAndLeavesHisGunWhereHeDied()
    {
        SpawnBo(weapon: 5);
        Receive((PacketID.Death, $"{Bo};3;"));

        // The first three numbers are the spawn, the last three the place of death, where the gun
        // is left a quarter block higher, at 21.25. Weapon 5 from the spawn message is the M16.
        Receive((PacketID.Respawn, $"{Bo};-5.5;6;7.5;4;21;6;"));

        var remote = AvatarOfBo;
        Assert.False(remote.Dead);
        // The target must move together with the avatar; with the old target it would head back to
        // where it died.
        Assert.Equal((new Vector3(-5.5f, 6, 7.5f), new Vector3(-5.5f, 6, 7.5f)), (remote.Transform.Position, remote.TargetPosition));
        var drop = game.Run(() => GameObject.FindObjectOfType<GunDrop>())!;
        Assert.Equal((Weapon.M16, new Vector3(4, 21.25f, 6)), (drop.DroppedWeapon, game.Run(() => drop.Transform.Position)));
        // Standing still, the avatar stays where it came back until the next report.
        game.Frames(30);
        Assert.Equal(new Vector3(-5.5f, 6, 7.5f), remote.Transform.Position);
    }

    [Fact]
    public void ADespawnRemovesOnlyAKnownPlayer()
    {
        SpawnBo();

        // This body is a bare handle without a closing semicolon. The unknown 77 goes first to
        // show that it doesn't disturb the valid removal after it.
        Receive((PacketID.DespawnPlayer, "77"), (PacketID.DespawnPlayer, $"{Bo}"));
        game.Frames(1);

        Assert.Empty(game.Network.Players);
        Assert.Empty(game.Run(() => GameObject.FindAllWithTag("Enemy")));
        Assert.Contains("Despawning player 9", networkLog.Messages);
    }

    /// <summary>
    /// The body may be the name of the team or its number.
    /// </summary>
    [Theory]
    [InlineData("Blue", Team.Blue)]
    [InlineData("2", Team.Blue)]
    [InlineData("0", Team.Unset)]
    public void TheServerSetsTheLocalTeamByNameOrNumber(string body, Team expected)
    {
        using var log = Log.Capture();

        Receive((PacketID.SetTeam, body));

        Assert.Equal(expected, game.Network.Team);
        Assert.Contains("Setting my team to " + expected, log.Messages);
    }

    [Fact]
    public void ABlockFromTheServerChangesTheWorldByItsLowEightBits()
    {
        var cell = new Vector3(3, 30, 3);

        // 265 is 256 + 9, so the low eight bits leave block 9, which is a plank.
        Receive((PacketID.SetBlock, "3;30;3;265;"));

        Assert.Equal(9, game.World.GetBlock(cell));
    }

    [Fact]
    public void MessagesThatDoNotReadAreDroppedWholeAndTheNextOnesApply()
    {
        SpawnBo();
        int before = game.Network.ActionsRun;

        // These two go out through Server.Send because Receive would wait for actions that dropped
        // messages never produce. The first fails on its NaN coordinate, the second is id 13 with
        // the body "hello".
        Server.Send(Own, [(byte)PacketID.UpdatePos, .. Encoding.ASCII.GetBytes($"{Bo};1;2;NaN;0;0;0;1;")]);
        Server.Send(Own, [13, .. "hello"u8]);
        Receive((PacketID.UpdatePos, $"{Bo};8;30;6;0;0;0;1;"));

        // Messages are handled in order, so once the valid one has run the two before it have been
        // dealt with, and only one action was added.
        Assert.Equal(before + 1, game.Network.ActionsRun);
        Assert.Equal(new Vector3(8, 30, 6), AvatarOfBo.TargetPosition);
        Assert.True(networkLog.Contains(LogLevel.Warning, "Malformed UpdatePos message dropped"));
    }
}
