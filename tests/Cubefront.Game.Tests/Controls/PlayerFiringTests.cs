/*
 * Holds the trigger by setting the controller's DIGGING flag and watches what the fire loop makes
 * of it: rounds, shoot messages, dry-fire clicks, the weapon's sound and the gun's pose. Pulls are
 * made while frames run, and a frame lasts 20 ms, so a weapon's interval shows up as a whole
 * number of frames. Ammo drops by one per pull, which lets the tests spot a pull without looking
 * inside the loop.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Networking;
using Cubefront.Game.UI;
using Cubefront.Game.Player;

namespace Cubefront.Game.Tests.Controls;

/// <summary>The fire loop: cadence, the clip's last round, dry fire, and the release.</summary>
public class PlayerFiringTests
{
    /// <summary>
    /// Reading empties the queue, so a count covers only the time since the last read.
    /// </summary>
    private static int Shots(GameScene scene) => scene.TakeSent().Count(r => r.PacketId == PacketID.Shoot);

    private static AudioSource DryFire => GameObject.Find("Sound - Dry Fire")!.GetComponent<AudioSource>()!;

    /// <summary>
    /// A reserve of 180 brings up the reload prompt when the clip is empty; one of 29, a round
    /// short of a clip, brings the out-of-ammo message instead.
    /// </summary>
    [Theory]
    [InlineData(180, false)]
    [InlineData(29, true)]
    public void AClipOf30Gives29ShotsThenAPromptOrOutOfAmmoThenDryFire(int reserve, bool outOfAmmo)
    {
        using var scene = GameScene.Sky();
        scene.Body.Flying = true;
        Assert.Equal(Weapon.AK47, scene.Weapons.SelectedWeapon);
        Assert.Equal(30, scene.Weapons.Ammo);
        scene.Weapons.TotalAmmo = reserve;
        scene.TakeSent();
        scene.Controller.DIGGING = true;
        // Thirty pulls 360 ms apart take about 540 frames, within the limit of 600.
        Assert.True(scene.Until(() => scene.Weapons.Ammo == 0, maxFrames: 30 * 20));
        // The pull that takes the last round brings Ammo to 0 but sends no shot, hence 29 from a
        // clip of 30.
        Assert.Equal(29, Shots(scene));
        Assert.Equal(!outOfAmmo, UIManager.ReloadPrompt!.ActiveSelf);
        Assert.Equal(outOfAmmo, scene.MessageLine.Enabled && scene.MessageLine.Text == "Out of ammo");
        Assert.Equal(0, DryFire.PlayCount);

        // The next pulls, at the weapon's cadence, only click.
        scene.Frames(40);
        // 40 frames are 800 ms, with room for pulls at 360 and 720 ms.
        Assert.Equal(2, DryFire.PlayCount);
        Assert.Equal(0, Shots(scene));
        Assert.Equal(0, scene.Weapons.Ammo);
    }

    /// <summary>
    /// The spacing is in whole frames: 360 ms are 18 of them and 1020 ms are 51.
    /// </summary>
    [Theory]
    [InlineData(Weapon.AK47, 360)]
    [InlineData(Weapon.Rifle, 1020)]
    public void HeldFirePullsOnceInTheFirstFrameAfterEachInterval(Weapon weapon, int spacing)
    {
        using var scene = GameScene.Sky();
        scene.Body.Flying = true;
        scene.Weapons.SelectWeapon(weapon);
        scene.Controller.DIGGING = true;
        var pulls = new List<DateTime>();
        int ammo = scene.Weapons.Ammo;
        for (int frame = 0; frame < 200; frame++)
        {
            scene.Frames(1);
            Assert.True(ammo - scene.Weapons.Ammo <= 1, "two pulls in one frame");
            if (scene.Weapons.Ammo < ammo) pulls.Add(Clock.Now);
            ammo = scene.Weapons.Ammo;
        }
        Assert.True(pulls.Count >= 3);
        // Pairs each pull with the one after it; half a millisecond is allowed for rounding of the
        // clock.
        Assert.All(pulls.Zip(pulls.Skip(1)), pair => Assert.Equal(spacing, (pair.Second - pair.First).TotalMilliseconds, 0.5));
    }

    [Fact]
    public void LettingGoResetsTheGunsPoseAndStopsAnAutomaticWeaponsSound()
    {
        using var scene = GameScene.Sky();
        scene.Body.Flying = true;
        var model = scene.Controller.Model!;
        Transform pose = model.Transform.Find("Pose")!;
        var sound = scene.Weapons.GetWeaponObject(Weapon.AK47)!.GetComponent<AudioSource>()!;
        scene.Controller.DIGGING = true;
        scene.Until(() => scene.Weapons.Ammo < 30, maxFrames: 40);
        // Gives the recoil time to move the pose away from its rest position.
        scene.Frames(2);
        Assert.True(sound.IsPlaying);
        Assert.NotEqual(Quaternion.Identity, pose.LocalRotation);

        scene.Controller.DIGGING = false;
        scene.Frames(1);
        Assert.True(sound.IsPlaying, "reset before 100 ms had passed");
        // Together with the frame before, this makes 120 ms since the release, just past the 100
        // ms wait.
        scene.Frames(5);
        Assert.False(sound.IsPlaying);
        Assert.Equal(Quaternion.Identity, pose.LocalRotation);
        Assert.False(model.GetComponent<Animation>()!.IsPlaying());
    }

    [Fact]
    public void ALoweredGunDoesNotFire()
    {
        using var scene = GameScene.Sky();
        scene.Weapons.IsGunDown = true;
        scene.Controller.DIGGING = true;
        // 1.2 seconds would hold three pulls of this weapon; the missing click shows that not even
        // an empty pull is made.
        scene.Frames(60);
        Assert.Equal(30, scene.Weapons.Ammo);
        Assert.Equal(0, DryFire.PlayCount);
    }

    [Fact]
    public void AnOpenWindowStopsFiringAndHidesTheCrosshair()
    {
        using var scene = GameScene.Sky();
        var crosshair = scene.Find<UISprite>("Crosshair");
        Assert.True(crosshair.Enabled);
        scene.Controller.DIGGING = true;
        UIManager.ToggleMenu();
        scene.Frames(1);
        // The open window clears the flag itself, so firing does not resume by itself once the
        // window closes.
        Assert.False(scene.Controller.DIGGING);
        Assert.False(crosshair.Enabled);
        UIManager.CloseAll();
        scene.Frames(1);
        Assert.True(crosshair.Enabled);
    }
}
