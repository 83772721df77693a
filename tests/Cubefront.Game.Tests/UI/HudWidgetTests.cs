using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Networking;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;
using Cubefront.Game.Tests.Player;
using Cubefront.Game.UI;

namespace Cubefront.Game.Tests.UI;

public class HudWidgetTests
{
    [Fact]
    public void TheAmmunitionAndBuildPointLabelsFollowThePlayerAndRReloads()
    {
        using var rig = new GameRig();
        rig.Weapons.SelectWeapon(Weapon.AK47);
        rig.Inventory.NumBlocks = 12;
        rig.Host.RunFrames(1);

        var ammo = GameObject.Find("Ammo Display")!.Transform.Find("Label")!.GameObject.GetComponent<UILabel>()!;
        Assert.Equal("30/180", ammo.Text);
        Assert.Equal("12", GameObject.Find("Build Points")!.GetComponent<UILabel>()!.Text);

        rig.Weapons.Ammo = 4;
        rig.Host.Input.Press(Key.R);
        rig.Host.RunFrames(1);
        rig.Host.Input.Release(Key.R);
        rig.Host.RunFrames(1);
        Assert.Equal("30/150", ammo.Text);
    }

    [Fact]
    public void ChoosingABlockInThePickerMakesItCurrentAndClosesThePicker()
    {
        using var rig = new GameRig();
        UIManager.ToggleBlockPicker();
        rig.Host.RunFrames(1);

        Assert.True(rig.Host.Click("Pick RedBricks"));

        Assert.Equal(BlockType.RedBricks, rig.Inventory.CurrentBlock);
        Assert.False(UIManager.BlockPicker!.ActiveSelf);
    }

    [Fact]
    public void ThePickerOffersEveryPlaceableBlockWithItsIcon()
    {
        using var rig = new GameRig();
        var offered = UIManager.BlockPicker!.GetComponentsInChildren<BlockPickerButton>(includeInactive: true);

        Assert.Contains(BlockType.Dirt, offered.Select(b => b.Block));
        Assert.Contains(BlockType.LeavesSnow, offered.Select(b => b.Block));
        Assert.DoesNotContain(BlockType.Air, offered.Select(b => b.Block));
        Assert.DoesNotContain(BlockType.StonePick, offered.Select(b => b.Block));
        Assert.All(offered, b => Assert.Equal(Inventory.GetBlockIcon(b.Block), b.GetComponent<UIImageButton>()!.NormalSprite));
    }

    [Fact]
    public void DigitKeysChooseHotBarSlotsAndAnEmptySlotMakesAirCurrentSoBuildingOpensThePicker()
    {
        using var rig = new GameRig();
        rig.Inventory.AddToHotBar(BlockType.Stone);
        rig.Inventory.AddToHotBar(BlockType.Glass);

        Press(rig, Key.Alpha2);
        Assert.Equal(BlockType.Stone, rig.Inventory.CurrentBlock);
        var slot = GameObject.Find("Hot Bar Slot 1")!.GetComponent<UIImageButton>()!;
        Assert.Equal("Glass", slot.NormalSprite);

        Press(rig, Key.Alpha4);
        Assert.Equal(BlockType.Air, rig.Inventory.CurrentBlock);
        Assert.Equal("Air", GameObject.Find("Hot Bar Slot 4")!.GetComponent<UIImageButton>()!.NormalSprite);
        rig.Controller.Build();
        Assert.True(UIManager.BlockPicker!.ActiveSelf);
    }

    [Theory]
    [InlineData(Team.Blue, Team.Red)]
    [InlineData(Team.Unset, Team.Red)]
    [InlineData(Team.Red, Team.Blue)]
    public void ChangingTeamSwitchesSidesRespawnsAndClearsTheKills(Team before, Team after)
    {
        using var rig = new GameRig();
        var network = GameObject.Find("Network Manager")!.GetComponent<NetworkManager>()!;
        network.Team = before;
        rig.Controller.Kills = 5;
        int deaths = rig.Controller.Deaths;

        new GameObject("Change Team").AddComponent<ChangeTeamButton>().OnClick();

        Assert.Equal(after, network.Team);
        Assert.Equal((0, deaths + 1), (rig.Controller.Kills, rig.Controller.Deaths));
        Assert.Equal($"You are now on the {after} team", GameObject.Find("HUD Message")!.GetComponent<UILabel>()!.Text);
    }

    [Fact]
    public void TheChangeTeamButtonHidesItselfInSinglePlayer()
    {
        using var rig = new GameRig();
        UIManager.ToggleMenu();
        rig.Host.RunFrames(1);

        Assert.Null(GameObject.Find("Change Team Button"));
        Assert.NotNull(GameObject.Find("Save Button"));
    }

    [Fact]
    public void TheMenuOpensFromItsButtonAndResumeClosesIt()
    {
        using var rig = new GameRig();
        rig.Host.Input.Press(Key.Escape);
        rig.Host.RunFrames(1);
        rig.Host.Input.Release(Key.Escape);
        rig.Host.RunFrames(1);
        Assert.True(UIManager.MenuScreen!.ActiveSelf);

        Assert.True(rig.Host.Click("Cancel Menu Button"));

        Assert.False(UIManager.WindowsOpen);
    }

    internal static void Press(GameRig rig, Key key)
    {
        rig.Host.Input.Press(key);
        rig.Host.RunFrames(1);
        rig.Host.Input.Release(key);
        rig.Host.RunFrames(1);
    }
}
