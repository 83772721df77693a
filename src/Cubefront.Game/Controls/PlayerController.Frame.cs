/*
 * Runs the local player's frame from input to shot. Update first handles mode keys and the hurt
 * overlay, then either shows the death state and stops there, or turns the camera, reads the keys,
 * fires or resets the weapon, and takes look and editing input. Movement is only requested here:
 * the flags set on the movement body are turned into velocity by its own physics step. DIGGING,
 * which the on-screen controls also write, chooses between firing and resetting, and both of those
 * paths measure time from lastClick.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.BotGame;
using Cubefront.Game.Networking;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;
using Cubefront.Game.Player;

namespace Cubefront.Game.Controls;

public sealed partial class PlayerController
{
    public const string HurtMessage = "You are hurt, get to cover";
    public const string DeathMessage = "You have been killed\n(Total deaths: {0})";
    public const string OutOfAmmoMessage = "Out of ammo";

    /// <summary>At or below this share of full health the blood overlay shows.</summary>
    public const float HurtPercent = 25;

    /// <summary>After the fire control has been let go this long, the weapon's pose and sound reset.</summary>
    public const double ReleaseResetMilliseconds = 100;

    private AudioSource? dryFireSound;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.P)) paintMode = !paintMode;
        else if (Input.GetKeyDown(Key.T)) treeMode = !treeMode;

        // Comes before the death check, so the blood overlay still follows health while the body
        // is dead.
        ShowHurt();
        if (!ironSights && crosshairSprite is not null) crosshairSprite.Enabled = !UIManager.WindowsOpen;

        if (healthController is { Dead: true })
        {
            ShowDeath();
            return;
        }

        if (Camera.Main is { } camera && controller is not null)
            camera.Transform.Rotation = Rotation.Euler(controller.YRot, controller.XRot, 0);

        // Cleared ahead of the DIGGING test below, so an open window stops fire in this same frame
        // even if an on-screen control has just set the flag.
        if (UIManager.WindowsOpen) DIGGING = false;
        ReadKeys();
        SetAnimationMode();
        if (DIGGING) Fire();
        else ResetWeaponAfterRelease();
        TouchLook();
        MouseLook();
        ReadEditingKeys();
    }

    private void ShowHurt()
    {
        if (healthController is null || bloodSprite is null) return;
        float percent = healthController.Health / healthController.MaxHealth * 100;
        if (percent <= HurtPercent)
        {
            // An overlay already showing means the warning was given, so the message appears once
            // per drop. With a MaxHealth of 100, health 25 triggers it and 26 hides the overlay
            // again.
            if (bloodSprite.Enabled) return;
            HUDMessage.Find()?.ShowMessage(HurtMessage);
            bloodSprite.Enabled = true;
        }
        else if (bloodSprite.Enabled)
        {
            bloodSprite.Enabled = false;
        }
    }

    private string? deathText;
    private int deathTextCount = -1;

    /// <summary>The death message for the current count, made once per death: it is shown again every frame.</summary>
    private string DeathText()
    {
        // The text counts one more than Deaths: with Deaths at 2 it says 3. The initial -1 makes
        // the first call, with Deaths at 0, build the text.
        if (deathTextCount != Deaths + 1)
        {
            deathTextCount = Deaths + 1;
            deathText = string.Format(DeathMessage, deathTextCount);
        }
        return deathText!;
    }

    /// <summary>
    /// Repeats in every dead frame, so each step must bear being run again. Key releases are not
    /// read while dead, which is why the move flags are cleared here.
    /// </summary>
    private void ShowDeath()
    {
        if (NetworkManager.IsSingleplayer)
        {
            HUDMessage.Find()?.ShowMessage(DeathText());
            GameManager.Instance?.ShowPanelDead();
        }
        if (Camera.Main?.GetComponent<GrayscaleEffect>() is { } grayscale) grayscale.Enabled = true;
        ToggleIronSightsOff();
        DIGGING = false;
        weaponsManager?.StopAudio();
        ModelAnimation?.Stop();
        if (controller is null) return;
        // Flying and its up and down flags are left as they are.
        controller.MOVING_FORWARDS = false;
        controller.MOVING_BACKWARDS = false;
        controller.MOVING_LEFT = false;
        controller.MOVING_RIGHT = false;
    }

    /// <summary>
    /// Acts on presses and releases, so a flag keeps its last written value in between. A press
    /// also clears the opposite flag: the physics step tests forwards before backwards and left
    /// before right, so S or D would otherwise lose to a held W or A.
    /// </summary>
    private void ReadKeys()
    {
        if (controller is not { } body) return;
        // Q has no release of its own: the body keeps walking until W is released, S is pressed or
        // something else clears the flag.
        if (Input.GetKeyDown(Key.Q)) body.MOVING_FORWARDS = true;
        if (Input.GetKeyDown(Key.W))
        {
            body.MOVING_FORWARDS = true;
            body.MOVING_BACKWARDS = false;
        }
        if (Input.GetKeyUp(Key.W)) body.MOVING_FORWARDS = false;
        if (Input.GetKeyDown(Key.S))
        {
            body.MOVING_FORWARDS = false;
            body.MOVING_BACKWARDS = true;
        }
        if (Input.GetKeyUp(Key.S)) body.MOVING_BACKWARDS = false;
        if (Input.GetKeyDown(Key.A))
        {
            body.MOVING_LEFT = true;
            body.MOVING_RIGHT = false;
        }
        if (Input.GetKeyUp(Key.A)) body.MOVING_LEFT = false;
        if (Input.GetKeyDown(Key.D))
        {
            body.MOVING_LEFT = false;
            body.MOVING_RIGHT = true;
        }
        if (Input.GetKeyUp(Key.D)) body.MOVING_RIGHT = false;
        if (Input.GetKeyDown(Key.Tab)) body.Flying = true;
        if (body.Flying)
        {
            if (Input.GetKeyDown(Key.Space))
            {
                body.MOVING_UP = true;
                body.MOVING_DOWN = false;
            }
            if (Input.GetKeyUp(Key.Space)) body.MOVING_UP = false;
            if (Input.GetKeyDown(Key.LeftShift))
            {
                body.MOVING_UP = false;
                body.MOVING_DOWN = true;
            }
            if (Input.GetKeyUp(Key.LeftShift)) body.MOVING_DOWN = false;
        }
        else if (Input.GetKey(Key.Space))
        {
            // Asked for in every frame Space is held; Jump itself refuses while a jump runs,
            // without head room or without ground below.
            body.Jump();
        }
    }

    private Animation? ModelAnimation => Model?.GetComponent<Animation>();

    private Weapon SelectedWeapon => weaponsManager?.SelectedWeapon ?? Weapon.None;

    /// <summary>
    /// Set before Fire, so that Play already uses the wrap mode of the weapon now selected.
    /// </summary>
    private void SetAnimationMode()
    {
        if (ModelAnimation is { } animation)
            animation.WrapMode = WeaponsManager.IsWeaponAutomatic(SelectedWeapon) ? WrapMode.Loop : WrapMode.Once;
    }

    /// <summary>One frame of held fire: at most one counted trigger pull, when the weapon's interval has passed.</summary>
    private void Fire()
    {
        if (crosshair is not null)
        {
            // Closes a share of the gap to three times crosshairSize: a 0.02 s frame gives 0.04,
            // so a crosshair at normal size grows to 1.08 times it. The clamp keeps frames over
            // half a second from overshooting.
            float t = Math.Clamp(2 * Time.DeltaTime, 0f, 1f);
            crosshair.LocalScale += (3 * crosshairSize - crosshair.LocalScale) * t;
        }
        if (weaponsManager is not { } weapons) return;
        double elapsed = (Clock.Now - lastClick).TotalMilliseconds;
        Weapon weapon = weapons.SelectedWeapon;
        // A lowered gun passes without waiting for the interval, so its animation stops at once;
        // it returns before lastClick is set and so counts as no pull.
        if (!(elapsed > WeaponsManager.GetWeaponSpeed(weapon) || weapons.IsGunDown)) return;
        if (weapons.IsGunDown)
        {
            ModelAnimation?.Stop();
            return;
        }
        // Set before the ammo check, so dry clicks keep to the weapon's interval too.
        lastClick = Clock.Now;
        if (weapons.Ammo < 1)
        {
            DryFireSound?.Play();
            return;
        }
        weapons.Ammo -= 1;
        if (weapons.Ammo == 0)
        {
            // The pull that takes the last round fires nothing: a clip of n gives n - 1 shots.
            ModelAnimation?.Stop();
            weapons.StopAudio();
            ToggleIronSightsOff();
            // Anything short of a full clip counts as out: for a clip of 30, a TotalAmmo of 29
            // shows the message and 30 the reload prompt.
            if (weapons.TotalAmmo < WeaponsManager.GetWeaponClipSize(weapon))
                HUDMessage.Find()?.ShowMessage(OutOfAmmoMessage);
            else
                UIManager.ReloadPrompt?.SetActive(true);
            return;
        }
        ModelAnimation?.Play();
        Shoot();
        weapons.PlayAudio(!WeaponsManager.IsWeaponAutomatic(weapon));
    }

    private void ResetWeaponAfterRelease()
    {
        // Measured from the last counted pull, not from the release: letting go 150 ms after a
        // pull resets at once.
        if ((Clock.Now - lastClick).TotalMilliseconds <= ReleaseResetMilliseconds) return;
        if (weaponsManager is { } weapons && WeaponsManager.IsWeaponAutomatic(weapons.SelectedWeapon)) weapons.StopAudio();
        if (ModelAnimation is { } animation)
        {
            // Posing the clip at time 0 before stopping keeps the gun from staying in a
            // half-finished kick.
            animation.Sample(WeaponsManager.GetAnimationForWeapon(SelectedWeapon), 0);
            animation.Stop();
        }
    }

    /// <summary>
    /// Keeps the found source, but searches again once its object is destroyed or while none has
    /// been found.
    /// </summary>
    private AudioSource? DryFireSound =>
        dryFireSound is { GameObject.IsDestroyed: false } ? dryFireSound : dryFireSound = GameObject.Find("Sound - Dry Fire")?.GetComponent<AudioSource>();

    private void ReadEditingKeys()
    {
        if (Input.GetKeyDown(Key.F1)) AddSpawn("Added a red spawn at ", Team.Red);
        if (Input.GetKeyDown(Key.F2)) AddSpawn("Added a blue spawn at ", Team.Blue);
        if (Input.GetKeyDown(Key.F3))
        {
            Log.Info("Reset spawns");
            if (world is not null) world.Cache.SpawnPoints = new List<SpawnPoint>();
        }
        if (Input.GetKeyDown(Key.F4)) AddSpawn("Added a unset spawn at ", Team.Unset);
    }

    private void AddSpawn(string message, Team team)
    {
        Vector3 position = Transform.Position;
        Log.Info(message + position);
        world?.Cache.SpawnPoints.Add(new SpawnPoint(position, team));
    }
}
