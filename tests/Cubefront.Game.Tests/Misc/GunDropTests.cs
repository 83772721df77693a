/*
 * Checks dropped guns: when the pick-up button shows, what picking up does, and how a drop ends.
 * Drop makes a gun at a given place, and the tests move the player or a bot in and out of its
 * reach by setting positions, then run frames so that the change is noticed. The button is one
 * shared object reached through UIManager, and its PickUpGun component holds the drop it stands
 * for. A drop and the button can therefore outlive each other, which several tests rely on.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.Misc;
using Cubefront.Game.Player;
using Cubefront.Game.UI;

namespace Cubefront.Game.Tests.Misc;

public class GunDropTests
{
    /// <summary>
    /// The template comes without a chosen gun, so SetWeapon must follow; it also attaches the
    /// model as a child named after the weapon.
    /// </summary>
    private static GunDrop Drop(Vector3 at, Weapon weapon)
    {
        var drop = GameObject.Instantiate(GunDropTemplate.Path, at, Quaternion.Identity)!.GetComponent<GunDrop>()!;
        drop.SetWeapon(weapon);
        return drop;
    }

    [Fact]
    public void WalkingIntoADropShowsItsGunFPicksItUpAndWalkingOutHidesTheButton()
    {
        using var scene = GameScene.Play("Hills");
        scene.Weapons.SelectWeapon(Weapon.AK47);
        scene.StopAt(GameScene.SkyCell);
        // Three units away is out of reach. The moves of 2.5 below bring the player to half a unit
        // from the drop and back again.
        var drop = Drop(scene.Player.Transform.Position + new Vector3(3, 0, 0), Weapon.SniperRifle);
        Assert.NotNull(drop.Transform.Find("SniperRifle"));
        scene.Frames(2);
        Assert.False(UIManager.PickUpWeaponButton!.ActiveSelf);

        // F does nothing while the button is hidden.
        scene.Press(Key.F);
        Assert.Equal(Weapon.AK47, scene.Weapons.SelectedWeapon);

        scene.Player.Transform.Position += new Vector3(2.5f, 0, 0);
        scene.Frames(2);
        Assert.True(UIManager.PickUpWeaponButton.ActiveSelf);
        var label = UIManager.PickUpWeaponButton.Transform.Find("Label")!.GameObject.GetComponent<UILabel>()!;
        Assert.Equal("Tap to pick up\nSniperRifle", label.Text);

        scene.Player.Transform.Position -= new Vector3(2.5f, 0, 0);
        scene.Frames(2);
        Assert.False(UIManager.PickUpWeaponButton.ActiveSelf);

        scene.Player.Transform.Position += new Vector3(2.5f, 0, 0);
        scene.Frames(2);
        scene.Press(Key.F);
        // Picking up selects the weapon and sets its ammunition, here 10 loaded and 60 in all; the
        // drop is used up and the button goes with it.
        Assert.Equal((Weapon.SniperRifle, 10, 60), (scene.Weapons.SelectedWeapon, scene.Weapons.Ammo, scene.Weapons.TotalAmmo));
        Assert.True(drop.GameObject.IsDestroyed);
        Assert.False(UIManager.PickUpWeaponButton.ActiveSelf);
    }

    [Fact]
    public void ABotWalkingInAndOutOfADropNeitherShowsNorHidesThePlayersButton()
    {
        using var scene = GameScene.Sky(frozen: true);
        var drop = Drop(scene.Player.Transform.Position + new Vector3(0, 0, 30), Weapon.Rifle);
        // Player, bot and drop stand at 0, 10 and 30 along one line, so nobody is in reach at the
        // start.
        var bot = scene.AddBot(scene.Player.Transform.Position + new Vector3(0, 0, 10), still: true);
        var button = UIManager.PickUpWeaponButton!;

        // Into the drop the player is not in: the button stays hidden.
        bot.Transform.Position = drop.Transform.Position;
        scene.Frames(2);
        Assert.False(button.ActiveSelf);

        // The player joins; the bot walking out does not hide the player's button, nor back in show it twice.
        scene.Player.Transform.Position = drop.Transform.Position;
        scene.Frames(2);
        Assert.True(button.ActiveSelf);
        bot.Transform.Position += new Vector3(0, 0, 10);
        scene.Frames(2);
        Assert.True(button.ActiveSelf);
        bot.Transform.Position = drop.Transform.Position;
        scene.Frames(2);
        Assert.True(button.ActiveSelf);
        // After the bot's coming and going the button must still point at this drop, or picking up
        // would act on the wrong object.
        Assert.Same(drop.GameObject, button.GetComponent<PickUpGun>()!.DropObject);
    }

    [Fact]
    public void ADropThatExpiredWhileInReachLeavesTheButtonDoingNothingButHideItself()
    {
        using var scene = GameScene.Play("Hills");
        scene.Weapons.SelectWeapon(Weapon.AK47);
        scene.StopAt(GameScene.SkyCell);
        Drop(scene.Player.Transform.Position, Weapon.Shotgun);
        scene.Frames(2);
        Assert.True(UIManager.PickUpWeaponButton!.ActiveSelf);

        // One second past the drop's life of 60. Its end does not hide the button, so the button
        // is left with a drop that no longer exists.
        scene.Seconds(61);
        Assert.True(UIManager.PickUpWeaponButton.ActiveSelf);
        // Called directly, as the button would call it: it must cope with the missing drop, keep
        // the AK47 and hide the button.
        UIManager.PickUpWeaponButton.GetComponent<PickUpGun>()!.PickUp();

        Assert.Equal(Weapon.AK47, scene.Weapons.SelectedWeapon);
        Assert.False(UIManager.PickUpWeaponButton.ActiveSelf);
    }

    /// <summary>
    /// The times lie just before and just after 60 seconds; the preview is given five times that
    /// and must still be there.
    /// </summary>
    [Theory]
    [InlineData(true, 59.9f, false)]
    [InlineData(true, 60.2f, true)]
    [InlineData(false, 300f, false)]
    public void ADropRemovesItselfAfter60SecondsUnlessItIsAPreview(bool expires, float seconds, bool gone)
    {
        using var scene = GameScene.Play("Hills");
        var drop = Drop(GameScene.SkyCell + new Vector3(0, 20, 0), Weapon.M16);
        // Set before the first frame runs, so the drop has its setting from the start of its life.
        drop.Expires = expires;
        scene.Frames(1);

        scene.Seconds(seconds);

        Assert.Equal(gone, drop.GameObject.IsDestroyed);
    }

    [Fact]
    public void AWeaponWithoutAModelLeavesTheDropBareWithALogLine()
    {
        using var scene = GameScene.Play("Hills");
        // Capture must start before Drop, because the message is written while the weapon is being
        // set and no frame is run afterwards.
        using var log = Log.Capture();

        var drop = Drop(GameScene.SkyCell, Weapon.None);

        // The drop still records the weapon it was given, although no model could be attached.
        Assert.Equal(Weapon.None, drop.DroppedWeapon);
        Assert.True(log.Contains("no gun model \"Gun Models/None\""));
    }
}
