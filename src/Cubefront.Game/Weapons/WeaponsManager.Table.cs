using Cubefront.Game.Terrain;

namespace Cubefront.Game.Weapons;

/// <summary>
/// The weapon table, the one source of weapon numbers. Every number that is not one of the
/// five weapons (None, and the unused 4) reads the last row, so no lookup fails.
/// </summary>
public partial class WeaponsManager
{
    private readonly record struct WeaponRow(
        float Speed, float Range, float DamageAgainstMob, int DamageAgainstBlock, int ClipSize, float Recoil, int Zoom, bool Automatic);

    private static readonly WeaponRow defaultRow = new(750, 32, 15, 1, 16, 0.5f, 2, false);

    private static WeaponRow Row(Weapon weapon) => weapon switch
    {
        Weapon.AK47 => new(350, 75, 15, 1, 30, 0.5f, 2, true),
        Weapon.Shotgun => new(750, 25, 35, 2, 8, 3.5f, 2, false),
        Weapon.SniperRifle => new(1250, 125, 55, 2, 10, 5.0f, 4, false),
        Weapon.Rifle => new(1000, 100, 25, 1, 16, 2.5f, 2, false),
        Weapon.M16 => new(350, 75, 15, 1, 30, 0.5f, 2, true),
        _ => defaultRow,
    };

    /// <summary>Firing interval in milliseconds: strictly more than this must pass between two shots.</summary>
    public static float GetWeaponSpeed(Weapon weapon) => Row(weapon).Speed;

    public static float GetWeaponRange(Weapon weapon) => Row(weapon).Range;

    public static float GetWeaponDamageAgainstMob(Weapon weapon) => Row(weapon).DamageAgainstMob;

    /// <summary>The block type plays no part: every block takes the same damage from one weapon.</summary>
    public static int GetWeaponDamageAgainstBlock(Weapon weapon, BlockType block) => Row(weapon).DamageAgainstBlock;

    public static int GetWeaponClipSize(Weapon weapon) => Row(weapon).ClipSize;

    public static float GetWeaponRecoil(Weapon weapon) => Row(weapon).Recoil;

    public static int GetWeaponZoom(Weapon weapon) => Row(weapon).Zoom;

    public static bool IsWeaponAutomatic(Weapon weapon) => Row(weapon).Automatic;

    public static string GetAnimationForWeapon(Weapon weapon) => "fire";

    public static Weapon GetWeaponForBlock(BlockType block) => Weapon.None;

    public float GetWeaponRecoil() => GetWeaponRecoil(SelectedWeapon);

    public int GetWeaponZoom() => GetWeaponZoom(SelectedWeapon);

    public bool IsWeaponAutomatic() => IsWeaponAutomatic(SelectedWeapon);
}
