/*
 * Drives the controller, the team button and the pick-up button in a scene from GameScene.Sky and
 * reads what each action put in the outgoing queue. A test prepares its state, empties the queue
 * with TakeSent, performs one action and calls TakeSent again, so messages from the preparation
 * don't reach the assertions. The edit tests then look at the world and the inventory as well,
 * because a queued edit must not show in the world yet.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.Misc;
using Cubefront.Game.Networking;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;

namespace Cubefront.Game.Tests.Networking;

/// <summary>
/// In a multiplayer game the player's actions go to the server's queue: edits wait for the
/// server to send them back and leave the world alone; team changes and pick-ups are announced.
/// </summary>
public class MultiplayerQueueTests
{
    private static readonly Vector3 Down = -Vector3.UnitY;
    private static readonly Vector3 Cell = GameScene.SkyCell;

    /// <summary>A multiplayer game, the player stopped in the sky looking straight down at a stone 4 cells below.</summary>
    private static GameScene AimDownAtStone()
    {
        var scene = GameScene.Sky();
        // In single player the queue refuses messages, so the tests below would have nothing to
        // read.
        Assert.False(NetworkManager.IsSingleplayer);
        scene.StopAt(Cell, pitch: 90);
        scene.Lay(Cell + 4 * Down);
        // Throws away whatever the set-up queued; the caller's next TakeSent then starts from its
        // own action.
        scene.TakeSent();
        return scene;
    }

    private static List<Response> Of(IEnumerable<Response> sent, PacketID id) => sent.Where(r => r.PacketId == id).ToList();

    [Fact]
    public void DiggingQueuesTheDugCellAndLeavesTheBlockStanding()
    {
        using var scene = AimDownAtStone();

        scene.Controller.Shoot();

        var sent = scene.TakeSent();
        // The stone lies 4 below the sky cell at height 300, hence 296; the last field, 0, is air.
        Assert.Equal("8;296;8;0;", Assert.Single(Of(sent, PacketID.SetBlock)).Body);
        Assert.Single(Of(sent, PacketID.Shoot));
        Assert.Equal(BlockType.Stone, scene.BlockAt(Cell + 4 * Down));
    }

    [Fact]
    public void BuildingQueuesTheNewBlockSpendsAPointAndLeavesTheCellEmpty()
    {
        using var scene = AimDownAtStone();
        scene.Inventory.SetCurrentBlock(BlockType.Glass);
        scene.Inventory.NumBlocks = 5;

        scene.Controller.Build();

        // The new block belongs in the empty cell on the near side of the stone, 300 - 3 = 297; 37
        // is the number sent for glass.
        Assert.Equal("8;297;8;37;", Assert.Single(Of(scene.TakeSent(), PacketID.SetBlock)).Body);
        Assert.Equal(BlockType.Air, scene.BlockAt(Cell + 3 * Down));
        // The point is spent at once, 5 to 4, although the block itself waits for the server.
        Assert.Equal(4, scene.Inventory.NumBlocks);
    }

    [Fact]
    public void ATreeQueues228BlocksAndGrowsNothing()
    {
        using var scene = AimDownAtStone();
        scene.Inventory.SetCurrentBlock(BlockType.Dirt);
        scene.Inventory.NumBlocks = 5;
        scene.Controller.treeMode = true;

        scene.Controller.Build();

        var edits = Of(scene.TakeSent(), PacketID.SetBlock);
        Assert.Equal(228, edits.Count);
        Assert.Contains(edits, e => e.Body == "8;297;8;6;");
        // Checks the column of twelve cells upward from the tree's base, heights 297 to 308.
        for (int level = 0; level < 12; level++)
            Assert.Equal(BlockType.Air, scene.BlockAt(Cell + 3 * Down + level * Vector3.UnitY));
    }

    /// <summary>
    /// The button steps from Unset to Red (1) and from Red to Blue (2).
    /// </summary>
    [Theory]
    [InlineData(Team.Unset, "1;")]
    [InlineData(Team.Red, "2;")]
    public void ChangingTeamQueuesTheNewTeamBeforeTheRespawn(Team before, string body)
    {
        using var scene = GameScene.Sky();
        // One spawn point for each team the two cases can end in.
        scene.Store.SpawnPoints.Add(new SpawnPoint(Cell + new Vector3(0.5f, 0.5f, 0.5f), Team.Red));
        scene.Store.SpawnPoints.Add(new SpawnPoint(Cell + new Vector3(3.5f, 0.5f, 0.5f), Team.Blue));
        scene.Network.Team = before;
        scene.TakeSent();

        new GameObject("Change Team").AddComponent<ChangeTeamButton>().OnClick();

        var sent = scene.TakeSent();
        // Other messages are filtered out but the order is kept, so a respawn queued ahead of the
        // team change fails here.
        Assert.Equal([PacketID.ChangeTeam, PacketID.Respawn], sent.Select(r => r.PacketId).Where(id => id is PacketID.ChangeTeam or PacketID.Respawn));
        Assert.Equal(body, sent.First(r => r.PacketId == PacketID.ChangeTeam).Body);
    }

    [Fact]
    public void PickingUpAGunQueuesItsWeaponNumber()
    {
        using var scene = GameScene.Sky();
        var drop = GameObject.Instantiate(GunDropTemplate.Path, Cell, Quaternion.Identity)!.GetComponent<GunDrop>()!;
        drop.SetWeapon(Weapon.SniperRifle);
        var button = UIManager.PickUpWeaponButton!.GetComponent<PickUpGun>()!;
        // PickUp acts on the drop held here, so it is assigned by hand before the call.
        button.DropObject = drop.GameObject;
        scene.TakeSent();

        button.PickUp();

        Assert.Equal($"{(int)Weapon.SniperRifle};", Assert.Single(Of(scene.TakeSent(), PacketID.SetWeapon)).Body);
        // Unlike a block edit, the weapon change takes effect locally without waiting for the
        // server.
        Assert.Equal(Weapon.SniperRifle, scene.Weapons.SelectedWeapon);
    }
}
