using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.UI;

namespace Cubefront.Game.Player;

public sealed partial class WeaponsManager
{
    /// <summary>How long a reload keeps the gun lowered; a second reload inside it is refused.</summary>
    public const int ReloadMilliseconds = 750;

    /// <summary>
    /// Moves one clip from the reserve into the gun, lowering it for 750 ms. Rounds still in the
    /// clip are not returned. With less than a clip in reserve nothing reloads, but the prompt
    /// still goes away; while the gun is down or the player is dead nothing happens at all.
    /// </summary>
    public void Reload()
    {
        if (IsGunDown || GetComponent<HealthController>() is { Dead: true }) return;
        int clip = GetWeaponClipSize(SelectedWeapon);
        if (TotalAmmo >= clip)
        {
            GameObject.Find("Player")?.GetComponent<PlayerController>()?.ToggleIronSightsOff();
            GameObject.Find("Sound - Reload")?.GetComponent<AudioSource>()?.Play();
            gunDownLength = ReloadMilliseconds;
            GunDown();
            Ammo = clip;
            TotalAmmo -= clip;
        }
        UIManager.ReloadPrompt?.SetActive(false);
    }

    /// <summary>Lowers the gun for the given time.</summary>
    public void GunDownFor(int milliseconds)
    {
        gunDownLength = milliseconds;
        GunDown();
    }

    /// <summary>Lowers the gun: turned aside and pulled back, silent and still.</summary>
    public void GunDown()
    {
        if (IsGunDown) return;
        IsGunDown = true;
        lastGunDown = Clock.Now;
        StopAudio();
        if (Model is null) return;
        Model.GetComponent<Animation>()?.Stop();
        var model = Model.Transform;
        // About its own position: first around its up axis, then around its forward axis.
        model.LocalRotation *= Rotation.AngleAxis(-45f, Vector3.UnitY);
        model.LocalRotation *= Rotation.AngleAxis(-10f, Vector3.UnitZ);
        model.LocalPosition += Vector3.Transform(new Vector3(0, 0, -0.25f), model.LocalRotation);
    }

    /// <summary>Raises the gun back to its rest pose.</summary>
    public void GunUp()
    {
        IsGunDown = false;
        gunDownLength = 0;
        if (Model is null) return;
        Model.Transform.LocalRotation = startModelRot;
        Model.Transform.LocalPosition = startModelPos;
    }
}
