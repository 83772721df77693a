using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;

namespace Cubefront.Game.Player;

/// <summary>
/// The local player's weapon on "Player": the equipped weapon, its clip and reserve, reloading,
/// lowering and raising the gun, and the shot sound.
/// </summary>
public sealed partial class WeaponsManager : Behaviour
{
    public const string PreferenceSelectedWeapon = "SelectedWeapon";

    /// <summary>Its children are the weapon view models, named by the weapon, each with its shot sound.</summary>
    public Transform? WeaponsObject;

    public Weapon SelectedWeapon = Weapon.None;

    /// <summary>The view model that is animated and turned aside when the gun is lowered.</summary>
    public GameObject? Model;

    /// <summary>Rounds in the clip.</summary>
    public int Ammo;

    /// <summary>Rounds in reserve.</summary>
    public int TotalAmmo;

    /// <summary>The gun is lowered (reload or weapon change): no firing, no reloading.</summary>
    public bool IsGunDown;

    /// <summary>Milliseconds after which a lowered gun comes up by itself; 0 means no timed lowering.</summary>
    private int gunDownLength;
    private DateTime lastGunDown = Clock.Now;
    private Quaternion startModelRot = Quaternion.Identity;
    private Vector3 startModelPos;
    private AudioSource? shotSound;
    private Weapon shotSoundWeapon = Weapon.None;

    /// <summary>Nothing reads it.</summary>
    public static BlockType CurrentBlockType => Choice.Type;

    public static void SelectBlock(BlockType type) => Choice.Type = type;

    // One per engine, kept on the engine so that engines side by side keep their own.
    private static BlockChoice Choice => ServiceRegistry.Current.GetOrAdd<BlockChoice>();

    protected override void Start()
    {
        // A missing preference is the AK47 (0); a stored None is taken as the M16.
        var weapon = (Weapon)Prefs.GetInt(PreferenceSelectedWeapon);
        if (weapon == Weapon.None) weapon = Weapon.M16;
        SelectWeapon(weapon);
        if (Model is not null)
        {
            startModelRot = Model.Transform.LocalRotation;
            startModelPos = Model.Transform.LocalPosition;
        }
    }

    protected override void Update()
    {
        if (gunDownLength > 0 && (Clock.Now - lastGunDown).TotalMilliseconds > gunDownLength) GunUp();
    }

    /// <summary>Equips a weapon with a full clip and six clips in reserve; re-selecting refills the same way.</summary>
    public void SelectWeapon(Weapon index)
    {
        SelectedWeapon = index;
        Ammo = GetWeaponClipSize(index);
        TotalAmmo = 6 * Ammo;
        if (WeaponsObject is not null)
            foreach (Transform child in WeaponsObject.Children)
                child.GameObject.SetActive(false);
        ActivateWeapon(index);
        GetComponent<PlayerController>()?.ToggleIronSightsOff();
        UIManager.ReloadPrompt?.SetActive(false);
    }

    public void ActivateWeapon(Weapon weapon)
    {
        if (weapon != Weapon.None) GetWeaponObject(weapon)?.SetActive(true);
    }

    /// <summary>The child of <see cref="WeaponsObject"/> named after the weapon; none for a number that is no weapon.</summary>
    public GameObject? GetWeaponObject(Weapon weapon) =>
        weapon != Weapon.None && Enum.IsDefined(weapon) ? WeaponsObject?.Find(WeaponNames.Of(weapon))?.GameObject : null;

    /// <summary>Plays the shot sound unless it is already playing; <paramref name="playAnyway"/> restarts it.</summary>
    public void PlayAudio(bool playAnyway)
    {
        if (ShotSound is { } sound && (playAnyway || !sound.IsPlaying)) sound.Play();
    }

    public void StopAudio()
    {
        if (ShotSound is { IsPlaying: true } sound) sound.Stop();
    }

    /// <summary>Does nothing; the view model's pose comes from its animation.</summary>
    public void DoWeaponAnimation(Vector3 destination)
    {
    }

    /// <summary>The selected weapon's shot sound, looked up again only when the weapon changes: the fire loop asks every frame.</summary>
    private AudioSource? ShotSound
    {
        get
        {
            if (shotSoundWeapon != SelectedWeapon || shotSound is null)
            {
                shotSoundWeapon = SelectedWeapon;
                shotSound = GetWeaponObject(SelectedWeapon)?.GetComponent<AudioSource>();
            }
            return shotSound;
        }
    }

    private sealed class BlockChoice
    {
        public BlockType Type;
    }
}
