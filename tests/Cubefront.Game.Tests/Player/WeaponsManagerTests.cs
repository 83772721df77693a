using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.UI;

namespace Cubefront.Game.Tests.Player;

public class WeaponsManagerTests
{
    [Theory]
    [InlineData(Weapon.AK47, 30, 180)]
    [InlineData(Weapon.Shotgun, 8, 48)]
    [InlineData(Weapon.SniperRifle, 10, 60)]
    [InlineData(Weapon.Rifle, 16, 96)]
    [InlineData(Weapon.M16, 30, 180)]
    public void EquippingFillsTheClipAndSixClipsInReserveAndShowsOnlyThatGun(Weapon weapon, int clip, int reserve)
    {
        using var rig = new GameRig();
        rig.Weapons.Ammo = 1;

        rig.Weapons.SelectWeapon(weapon);

        Assert.Equal((weapon, clip, reserve), (rig.Weapons.SelectedWeapon, rig.Weapons.Ammo, rig.Weapons.TotalAmmo));
        Assert.All(rig.Weapons.WeaponsObject!.Children, view => Assert.Equal(view.GameObject.Name == weapon.ToString(), view.GameObject.ActiveSelf));
        Assert.NotNull(rig.Weapons.GetWeaponObject(weapon)!.GetComponent<AudioSource>()!.Clip);
    }

    [Theory]
    [InlineData(null, Weapon.AK47)]
    [InlineData(-1, Weapon.M16)]
    [InlineData(2, Weapon.SniperRifle)]
    public void TheStoredWeaponIsEquippedAtTheStartAndNoneIsTakenAsTheM16(int? stored, Weapon expected)
    {
        using var rig = new GameRig(beforeStart: () =>
        {
            if (stored is int value) Prefs.SetInt(WeaponsManager.PreferenceSelectedWeapon, value);
        });

        Assert.Equal(expected, rig.Weapons.SelectedWeapon);
        Assert.Equal(WeaponsManager.GetWeaponClipSize(expected), rig.Weapons.Ammo);
    }

    [Fact]
    public void AReloadMovesOneClipFromTheReserveAndKeepsTheGunDownFor750Milliseconds()
    {
        using var rig = new GameRig();
        var weapons = rig.Weapons;
        weapons.SelectWeapon(Weapon.AK47);
        (weapons.Ammo, weapons.TotalAmmo) = (12, 60);
        UIManager.ReloadPrompt!.SetActive(true);

        weapons.Reload();

        Assert.Equal((30, 30), (weapons.Ammo, weapons.TotalAmmo));
        Assert.True(weapons.IsGunDown);
        Assert.False(UIManager.ReloadPrompt.ActiveSelf);
        Assert.True(GameObject.Find("Sound - Reload")!.GetComponent<AudioSource>()!.IsPlaying);

        // A second reload inside the 750 ms does nothing, not even hiding the prompt.
        rig.Host.RunSeconds(0.5f);
        UIManager.ReloadPrompt.SetActive(true);
        weapons.Reload();
        Assert.Equal((30, 30), (weapons.Ammo, weapons.TotalAmmo));
        Assert.True(UIManager.ReloadPrompt.ActiveSelf);

        rig.Host.RunSeconds(0.3f);
        Assert.False(weapons.IsGunDown);
        Assert.Equal(weapons.Model!.Transform.LocalRotation, System.Numerics.Quaternion.Identity);
        weapons.Reload();
        Assert.Equal((30, 0), (weapons.Ammo, weapons.TotalAmmo));
    }

    [Fact]
    public void WithLessThanAClipInReserveAReloadOnlyHidesThePrompt()
    {
        using var rig = new GameRig();
        var weapons = rig.Weapons;
        weapons.SelectWeapon(Weapon.AK47);
        (weapons.Ammo, weapons.TotalAmmo) = (12, 20);
        UIManager.ReloadPrompt!.SetActive(true);

        weapons.Reload();

        Assert.Equal((12, 20, false), (weapons.Ammo, weapons.TotalAmmo, weapons.IsGunDown));
        Assert.False(UIManager.ReloadPrompt.ActiveSelf);
    }

    [Fact]
    public void TheDeadCannotReload()
    {
        using var rig = new GameRig();
        (rig.Weapons.Ammo, rig.Weapons.TotalAmmo) = (3, 180);
        rig.Health.Dead = true;

        rig.Weapons.Reload();

        Assert.Equal((3, 180), (rig.Weapons.Ammo, rig.Weapons.TotalAmmo));
    }
}
