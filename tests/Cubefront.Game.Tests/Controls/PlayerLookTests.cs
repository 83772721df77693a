/*
 * Checks how touch and mouse motion turn into look angles, and what aiming down the sights
 * changes. A motion in pixels is scaled by the look factor, which comes from a stored preference
 * and drops to a tenth while aiming; at the default factor of 7.5 a pixel is 0.375 degrees. Touch
 * and mouse motion are applied when the next frame runs, while Aim works at once and switches the
 * sights on and off in turn.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Player;

namespace Cubefront.Game.Tests.Controls;

/// <summary>The touch look, the sensitivity steps and the iron sights.</summary>
public class PlayerLookTests
{
    /// <summary>
    /// The factor is 7.5 × 2^step for steps from -2 to 2, so -2 gives 7.5 / 4 = 1.875. A step
    /// outside that range, such as 3 or -7, falls back to 7.5.
    /// </summary>
    [Theory]
    [InlineData(-2, 1.875f)]
    [InlineData(-1, 3.75f)]
    [InlineData(0, 7.5f)]
    [InlineData(1, 15f)]
    [InlineData(2, 30f)]
    [InlineData(3, 7.5f)]
    [InlineData(-7, 7.5f)]
    public void TheStoredSensitivityStepSetsTheLookFactorAndAimingDividesItByTen(int step, float factor)
    {
        // The preference is written before the player starts, so that the controller finds it
        // there.
        using var scene = GameScene.Sky(beforeStart: () => Prefs.SetInt(PlayerController.PreferenceSensitivity, step));
        Assert.Equal(factor, scene.Controller.LookSensitivity, 4);
        scene.Aim();
        Assert.Equal(factor / 10, scene.Controller.LookSensitivity, 4);
        scene.Aim();
        Assert.Equal(factor, scene.Controller.LookSensitivity, 4);
    }

    /// <summary>
    /// In the first row 10 × 0.375 = 3.75 and 4 × -0.375 = -1.5. With only half a pixel sideways
    /// the whole motion is dropped, the 40 pixels of pitch included, while exactly one pixel still
    /// counts. Only a touch in the Moved phase turns the view.
    /// </summary>
    [Theory]
    // Screen 1000 wide: the look starts at x = 332.
    [InlineData(332, 10, 4, TouchPhase.Moved, 3.75f, -1.5f)]
    [InlineData(331, 10, 4, TouchPhase.Moved, 0, 0)]
    [InlineData(100, 40, 0, TouchPhase.Moved, 0, 0)]
    [InlineData(700, 0.5f, 40, TouchPhase.Moved, 0, 0)]
    [InlineData(700, -1, 0, TouchPhase.Moved, -0.375f, 0)]
    [InlineData(700, 10, 0, TouchPhase.Stationary, 0, 0)]
    [InlineData(700, 10, 0, TouchPhase.Began, 0, 0)]
    public void ATouchTurnsTheViewOnlyOnTheRightTwoThirdsAndWithAtLeastAPixelSideways(
        float x, float dx, float dy, TouchPhase phase, float turn, float pitch)
    {
        using var scene = GameScene.Sky();
        scene.Body.Flying = true;
        scene.Touch(new Vector2(x, 300), new Vector2(dx, dy), phase);
        scene.Frames(1);
        Assert.Equal(turn, scene.Body.XRot, 4);
        Assert.Equal(pitch, scene.Body.YRot, 4);
    }

    [Theory]
    // The look factor 7.5 turns 0.375 degrees per pixel; moving the mouse up (y up) looks up.
    [InlineData(20, 0, 7.5f, 0)]
    [InlineData(0, 8, 0, -3)]
    [InlineData(0, -4, 0, 1.5f)]
    [InlineData(0.4f, -40, 0.15f, 15)]
    public void LockedMouseMotionTurnsAndPitchesByTheLookAnglePerPixelWithNoSidewaysThreshold(float dx, float dy, float turn, float pitch)
    {
        using var scene = GameScene.Sky();
        scene.Body.Flying = true;
        // The cursor gets locked in this frame, and the motion added below relies on that lock.
        scene.Frames(1);
        Assert.True(Cursor.Locked);
        scene.Host.Input.AddMouseMotion(new Vector2(dx, dy));
        scene.Frames(1);
        Assert.Equal((turn, pitch), (MathF.Round(scene.Body.XRot, 4), MathF.Round(scene.Body.YRot, 4)));

        scene.Health.Die();
        // The same motion again: if the dead could still look around, both angles would double.
        scene.Host.Input.AddMouseMotion(new Vector2(dx, dy));
        scene.Frames(1);
        Assert.Equal((turn, pitch), (MathF.Round(scene.Body.XRot, 4), MathF.Round(scene.Body.YRot, 4)));
    }

    [Theory]
    [InlineData(Weapon.SniperRifle, 15)]
    [InlineData(Weapon.AK47, 30)]
    [InlineData(Weapon.Shotgun, 30)]
    public void TheSightsZoomSwitchLayersAndSpritesAndComeOffAgain(Weapon weapon, float aimedFov)
    {
        using var scene = GameScene.Sky();
        scene.Weapons.SelectWeapon(weapon);
        var crosshair = scene.Find<UISprite>("Crosshair");
        // The sprite is found by the weapon's enum name, so a renamed weapon needs a renamed
        // object.
        var sights = GameObject.Find("IronSights-" + weapon)!.GetComponent<UISprite>()!;
        var weaponsCamera = scene.Find<Camera>("Weapons Camera");
        GameObject gun = scene.Controller.Model!;

        scene.Aim();
        Assert.True(scene.Controller.IronSights);
        Assert.Equal(aimedFov, scene.MainCamera.FieldOfView, 3);
        Assert.Equal(aimedFov, weaponsCamera.FieldOfView, 3);
        Assert.False(crosshair.Enabled);
        Assert.True(sights.Enabled);
        Assert.All(gun.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(PlayerController.LayerAiming, r.GameObject.Layer));
        // The frame update also controls the crosshair, so it must not bring it back while the
        // sights are on.
        scene.Frames(1);
        Assert.False(crosshair.Enabled);

        scene.Aim();
        Assert.Equal(60, scene.MainCamera.FieldOfView, 3);
        Assert.Equal(60, weaponsCamera.FieldOfView, 3);
        Assert.True(crosshair.Enabled);
        // Checks the sprites of all weapons, not just the selected one.
        Assert.All(GameObject.FindAllWithTag("IronSights"), s => Assert.False(s.GetComponent<UISprite>()!.Enabled));
        Assert.All(gun.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(PlayerController.LayerWeapon, r.GameObject.Layer));
    }

    [Fact]
    public void TheSightsDoNotGoOnWhileDead()
    {
        using var scene = GameScene.Sky();
        scene.Health.Die();
        // For a living player this same call would put the sights on.
        scene.Aim();
        Assert.False(scene.Controller.IronSights);
    }
}
