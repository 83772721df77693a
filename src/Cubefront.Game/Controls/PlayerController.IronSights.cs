/*
 * Switches aiming on and off, with ironSights recording which state holds. Aiming swaps the
 * crosshair and weapon model for the weapon's sight sprite, zooms both cameras and slows the look;
 * leaving undoes each change.
 */
using Cubefront.Engine;
using Cubefront.Game.Player;

namespace Cubefront.Game.Controls;

public sealed partial class PlayerController
{
    public const string IronSightsTag = "IronSights";
    public const string IronSightsPrefix = "IronSights-";

    /// <summary>Aims down the sights, or takes them off when aiming. Nothing while dead.</summary>
    public void ToggleIronSights()
    {
        // Blocks leaving the sights too, so a dead player who is aiming leaves them only through
        // ToggleIronSightsOff, which has no such check.
        if (healthController is { Dead: true }) return;
        if (ironSights)
        {
            ToggleIronSightsOff();
            return;
        }
        ironSights = true;
        if (Model is not null) SetLayerRecursively(Model, LayerAiming);
        if (crosshairSprite is not null) crosshairSprite.Enabled = false;
        if (GameObject.Find(IronSightsPrefix + SelectedWeapon)?.GetComponent<UISprite>() is { } sights) sights.Enabled = true;
        if (Camera.Main is { } main) main.FieldOfView /= WeaponsManager.GetWeaponZoom(SelectedWeapon);
        MatchWeaponsCamera();
        sensitivity /= 10;
    }

    public void ToggleIronSightsOff()
    {
        // Keeps the sensitivity factor paired: an unmatched call would raise 7.5 to 75.
        if (!ironSights) return;
        ironSights = false;
        if (Model is not null) SetLayerRecursively(Model, LayerWeapon);
        if (crosshairSprite is not null) crosshairSprite.Enabled = true;
        // Clears by tag, not by SelectedWeapon, which may have changed since aiming began.
        foreach (GameObject sights in GameObject.FindAllWithTag(IronSightsTag))
            if (sights.GetComponent<UISprite>() is { } sprite) sprite.Enabled = false;
        if (Camera.Main is { } main) main.FieldOfView = startFov;
        // Must follow the main camera's change, as it copies that value.
        MatchWeaponsCamera();
        sensitivity *= 10;
    }

    private static void MatchWeaponsCamera()
    {
        if (GameObject.Find("Weapons Camera")?.GetComponent<Camera>() is { } weapons && Camera.Main is { } main)
            weapons.FieldOfView = main.FieldOfView;
    }
}
