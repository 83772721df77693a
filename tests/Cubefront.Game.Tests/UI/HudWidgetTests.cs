/*
 * Drives the head-up display in a played map through keys, clicks and direct calls, and checks
 * that widgets and player state agree. Most tests change the state or press a key, let a frame run
 * where a label or icon must catch up, and then read the widget by its object name. The picker and
 * menu tests go through UIManager, whose windows start closed and must be opened before their
 * buttons can be clicked.
 */
using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Networking;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;

namespace Cubefront.Game.Tests.UI;

public class HudWidgetTests
{
    [Fact]
    public void TheAmmunitionAndBuildPointLabelsFollowThePlayerAndRReloads()
    {
        using var scene = GameScene.Play("Hills");
        scene.Weapons.SelectWeapon(Weapon.AK47);
        scene.Inventory.NumBlocks = 12;
        scene.Frames(1);

        var ammo = GameObject.Find("Ammo Display")!.Transform.Find("Label")!.GameObject.GetComponent<UILabel>()!;
        Assert.Equal("30/180", ammo.Text);
        Assert.Equal("12", scene.Find<UILabel>("Build Points").Text);

        scene.Weapons.Ammo = 4;
        scene.Press(Key.R);
        // The second number falls by a full 30, from 180 to 150, and not by the 26 rounds that
        // were missing from the clip.
        Assert.Equal("30/150", ammo.Text);
    }

    [Fact]
    public void ChoosingABlockInThePickerMakesItCurrentAndClosesThePicker()
    {
        using var scene = GameScene.Play("Hills");
        UIManager.ToggleBlockPicker();
        scene.Frames(1);

        Assert.True(scene.Click("Pick RedBricks"));

        Assert.Equal(BlockType.RedBricks, scene.Inventory.CurrentBlock);
        Assert.False(UIManager.BlockPicker!.ActiveSelf);
    }

    [Fact]
    public void ThePickerOffersEveryPlaceableBlockWithItsIcon()
    {
        using var scene = GameScene.Play("Hills");
        // The picker is still closed here, so its buttons are found only because inactive objects
        // are included.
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
        using var scene = GameScene.Play("Hills");
        scene.Inventory.AddToHotBar(BlockType.Stone);
        scene.Inventory.AddToHotBar(BlockType.Glass);

        // The block added last takes the first place, so Glass is in slot 1 and Stone has moved to
        // slot 2.
        scene.Press(Key.Alpha2);
        Assert.Equal(BlockType.Stone, scene.Inventory.CurrentBlock);
        var slot = scene.Find<UIImageButton>("Hot Bar Slot 1");
        Assert.Equal("Glass", slot.NormalSprite);

        scene.Press(Key.Alpha4);
        Assert.Equal(BlockType.Air, scene.Inventory.CurrentBlock);
        Assert.Equal("Air", scene.Find<UIImageButton>("Hot Bar Slot 4").NormalSprite);
        // With Air current there is nothing to place, so building opens the picker instead.
        scene.Controller.Build();
        Assert.True(UIManager.BlockPicker!.ActiveSelf);
    }

    [Theory]
    [InlineData(Team.Blue, Team.Red)]
    [InlineData(Team.Unset, Team.Red)]
    [InlineData(Team.Red, Team.Blue)]
    public void ChangingTeamSwitchesSidesRespawnsAndClearsTheKills(Team before, Team after)
    {
        using var scene = GameScene.Play("Hills");
        var network = scene.Find<NetworkManager>("Network Manager");
        network.Team = before;
        scene.Controller.Kills = 5;
        // Deaths are compared with this earlier value because the respawn adds one, whereas the
        // kills are set to 5 first so that the reset to 0 can be seen.
        int deaths = scene.Controller.Deaths;

        // The handler is called on a new object because the scene's own button hides itself in
        // single player.
        new GameObject("Change Team").AddComponent<ChangeTeamButton>().OnClick();

        Assert.Equal(after, network.Team);
        Assert.Equal((0, deaths + 1), (scene.Controller.Kills, scene.Controller.Deaths));
        Assert.Equal($"You are now on the {after} team", scene.Find<UILabel>("HUD Message").Text);
    }

    [Fact]
    public void TheChangeTeamButtonHidesItselfInSinglePlayer()
    {
        using var scene = GameScene.Play("Hills");
        UIManager.ToggleMenu();
        scene.Frames(1);

        Assert.Null(GameObject.Find("Change Team Button"));
        // Finding the Save Button shows that the menu is open, so the missing button above is
        // hidden by itself and not by a closed menu.
        Assert.NotNull(GameObject.Find("Save Button"));
    }

    [Fact]
    public void TheMenuOpensFromItsButtonAndResumeClosesIt()
    {
        using var scene = GameScene.Play("Hills");
        scene.Press(Key.Escape);
        Assert.True(UIManager.MenuScreen!.ActiveSelf);

        Assert.True(scene.Click("Cancel Menu Button"));

        Assert.False(UIManager.WindowsOpen);
    }
}
