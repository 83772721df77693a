/*
 * Checks equipping, the stored weapon and reloading on the player's WeaponsManager in a played
 * "Hills" scene. Each test plays a scene of its own and disposes it at the end. Tests that need
 * particular ammunition counts write them after the weapon is equipped, since equipping refills
 * both clip and reserve.
 */
using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.UI;

namespace Cubefront.Game.Tests.Player;

public class WeaponsManagerTests
{
    /// <summary>
    /// The reserve is six times the clip: 6 * 30 = 180 for the AK47, 6 * 8 = 48 for the shotgun.
    /// </summary>
    [Theory]
    [InlineData(Weapon.AK47, 30, 180)]
    [InlineData(Weapon.Shotgun, 8, 48)]
    [InlineData(Weapon.SniperRifle, 10, 60)]
    [InlineData(Weapon.Rifle, 16, 96)]
    [InlineData(Weapon.M16, 30, 180)]
    public void EquippingFillsTheClipAndSixClipsInReserveAndShowsOnlyThatGun(Weapon weapon, int clip, int reserve)
    {
        using var scene = GameScene.Play("Hills");
        // A count that no row expects, so a full clip afterwards must come from SelectWeapon.
        scene.Weapons.Ammo = 1;

        scene.Weapons.SelectWeapon(weapon);

        Assert.Equal((weapon, clip, reserve), (scene.Weapons.SelectedWeapon, scene.Weapons.Ammo, scene.Weapons.TotalAmmo));
        // The views are matched by name, so each gun object must be named exactly like its enum
        // member.
        Assert.All(scene.Weapons.WeaponsObject!.Children, view => Assert.Equal(view.GameObject.Name == weapon.ToString(), view.GameObject.ActiveSelf));
        Assert.NotNull(scene.Weapons.GetWeaponObject(weapon)!.GetComponent<AudioSource>()!.Clip);
    }

    [Theory]
    [InlineData(null, Weapon.AK47)]
    [InlineData(-1, Weapon.M16)]
    [InlineData(2, Weapon.SniperRifle)]
    public void TheStoredWeaponIsEquippedAtTheStartAndNoneIsTakenAsTheM16(int? stored, Weapon expected)
    {
        using var scene = GameScene.Play("Hills", beforeStart: () =>
        {
            // With null nothing is written, which exercises the default for a missing preference.
            if (stored is int value) Prefs.SetInt(WeaponsManager.PreferenceSelectedWeapon, value);
        });

        Assert.Equal(expected, scene.Weapons.SelectedWeapon);
        Assert.Equal(WeaponsManager.GetWeaponClipSize(expected), scene.Weapons.Ammo);
    }

    [Fact]
    public void AReloadMovesOneClipFromTheReserveAndKeepsTheGunDownFor750Milliseconds()
    {
        using var scene = GameScene.Play("Hills");
        var weapons = scene.Weapons;
        weapons.SelectWeapon(Weapon.AK47);
        (weapons.Ammo, weapons.TotalAmmo) = (12, 60);
        UIManager.ReloadPrompt!.SetActive(true);

        weapons.Reload();

        // The 12 rounds left in the clip are not credited: the reserve drops by a whole 30, not by
        // the 18 missing.
        Assert.Equal((30, 30), (weapons.Ammo, weapons.TotalAmmo));
        Assert.True(weapons.IsGunDown);
        Assert.False(UIManager.ReloadPrompt.ActiveSelf);
        Assert.True(scene.Find<AudioSource>("Sound - Reload").IsPlaying);

        // A second reload inside the 750 ms does nothing, not even hiding the prompt.
        scene.Seconds(0.5f);
        UIManager.ReloadPrompt.SetActive(true);
        weapons.Reload();
        // A reload accepted here would have left (30, 0).
        Assert.Equal((30, 30), (weapons.Ammo, weapons.TotalAmmo));
        Assert.True(UIManager.ReloadPrompt.ActiveSelf);

        // 0.5 s + 0.3 s = 0.8 s, just past the 750 ms.
        scene.Seconds(0.3f);
        Assert.False(weapons.IsGunDown);
        Assert.Equal(weapons.Model!.Transform.LocalRotation, System.Numerics.Quaternion.Identity);
        // A reserve of exactly one clip is still enough, and a full clip does not prevent the
        // reload.
        weapons.Reload();
        Assert.Equal((30, 0), (weapons.Ammo, weapons.TotalAmmo));
    }

    [Fact]
    public void WithLessThanAClipInReserveAReloadOnlyHidesThePrompt()
    {
        using var scene = GameScene.Play("Hills");
        var weapons = scene.Weapons;
        weapons.SelectWeapon(Weapon.AK47);
        (weapons.Ammo, weapons.TotalAmmo) = (12, 20);
        UIManager.ReloadPrompt!.SetActive(true);

        weapons.Reload();

        // 20 is below the clip of 30, so no partial refill happens and the gun stays up.
        Assert.Equal((12, 20, false), (weapons.Ammo, weapons.TotalAmmo, weapons.IsGunDown));
        Assert.False(UIManager.ReloadPrompt.ActiveSelf);
    }

    [Fact]
    public void TheDeadCannotReload()
    {
        using var scene = GameScene.Play("Hills");
        (scene.Weapons.Ammo, scene.Weapons.TotalAmmo) = (3, 180);
        scene.Health.Dead = true;

        scene.Weapons.Reload();

        Assert.Equal((3, 180), (scene.Weapons.Ammo, scene.Weapons.TotalAmmo));
    }
}
