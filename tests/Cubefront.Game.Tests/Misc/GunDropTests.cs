using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.Misc;
using Cubefront.Game.Player;
using Cubefront.Game.Tests.Player;
using Cubefront.Game.Tests.UI;
using Cubefront.Game.UI;

namespace Cubefront.Game.Tests.Misc;

public class GunDropTests
{
    private static GunDrop Drop(Vector3 at, Weapon weapon)
    {
        var drop = GameObject.Instantiate(GunDropTemplate.Path, at, Quaternion.Identity)!.GetComponent<GunDrop>()!;
        drop.SetWeapon(weapon);
        return drop;
    }

    [Fact]
    public void WalkingIntoADropShowsItsGunFPicksItUpAndWalkingOutHidesTheButton()
    {
        using var rig = new GameRig();
        rig.Weapons.SelectWeapon(Weapon.AK47);
        rig.Stand(GameRig.SkyCell);
        var drop = Drop(rig.Player.Transform.Position + new Vector3(3, 0, 0), Weapon.SniperRifle);
        Assert.NotNull(drop.Transform.Find("SniperRifle"));
        rig.Host.RunFrames(2);
        Assert.False(UIManager.PickUpWeaponButton!.ActiveSelf);

        // F does nothing while the button is hidden.
        HudWidgetTests.Press(rig, Key.F);
        Assert.Equal(Weapon.AK47, rig.Weapons.SelectedWeapon);

        rig.Player.Transform.Position += new Vector3(2.5f, 0, 0);
        rig.Host.RunFrames(2);
        Assert.True(UIManager.PickUpWeaponButton.ActiveSelf);
        var label = UIManager.PickUpWeaponButton.Transform.Find("Label")!.GameObject.GetComponent<UILabel>()!;
        Assert.Equal("Tap to pick up\nSniperRifle", label.Text);

        rig.Player.Transform.Position -= new Vector3(2.5f, 0, 0);
        rig.Host.RunFrames(2);
        Assert.False(UIManager.PickUpWeaponButton.ActiveSelf);

        rig.Player.Transform.Position += new Vector3(2.5f, 0, 0);
        rig.Host.RunFrames(2);
        HudWidgetTests.Press(rig, Key.F);
        Assert.Equal((Weapon.SniperRifle, 10, 60), (rig.Weapons.SelectedWeapon, rig.Weapons.Ammo, rig.Weapons.TotalAmmo));
        Assert.True(drop.GameObject.IsDestroyed);
        Assert.False(UIManager.PickUpWeaponButton.ActiveSelf);
    }

    [Fact]
    public void ADropThatExpiredWhileInReachLeavesTheButtonDoingNothingButHideItself()
    {
        using var rig = new GameRig();
        rig.Weapons.SelectWeapon(Weapon.AK47);
        rig.Stand(GameRig.SkyCell);
        Drop(rig.Player.Transform.Position, Weapon.Shotgun);
        rig.Host.RunFrames(2);
        Assert.True(UIManager.PickUpWeaponButton!.ActiveSelf);

        rig.Host.RunSeconds(61);
        Assert.True(UIManager.PickUpWeaponButton.ActiveSelf);
        UIManager.PickUpWeaponButton.GetComponent<PickUpGun>()!.PickUp();

        Assert.Equal(Weapon.AK47, rig.Weapons.SelectedWeapon);
        Assert.False(UIManager.PickUpWeaponButton.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 59.9f, false)]
    [InlineData(true, 60.2f, true)]
    [InlineData(false, 300f, false)]
    public void ADropRemovesItselfAfter60SecondsUnlessItIsAPreview(bool expires, float seconds, bool gone)
    {
        using var rig = new GameRig();
        var drop = Drop(GameRig.SkyCell + new Vector3(0, 20, 0), Weapon.M16);
        drop.Expires = expires;
        rig.Host.RunFrames(1);

        rig.Host.RunSeconds(seconds);

        Assert.Equal(gone, drop.GameObject.IsDestroyed);
    }

    [Fact]
    public void AWeaponWithoutAModelLeavesTheDropBareWithALogLine()
    {
        using var rig = new GameRig();
        using var log = Log.Capture();

        var drop = Drop(GameRig.SkyCell, Weapon.None);

        Assert.Equal(Weapon.None, drop.DroppedWeapon);
        Assert.True(log.Contains("no gun model \"Gun Models/None\""));
    }
}
