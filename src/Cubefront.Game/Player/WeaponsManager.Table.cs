using Cubefront.Game.Terrain;

namespace Cubefront.Game.Player;

/// <summary>
/// The weapon table, the one source of weapon numbers. Every number that is not one of the
/// five weapons (None, and the unused 4) reads the last row, so no lookup fails.
/// </summary>
public sealed partial class WeaponsManager
{
    /// <summary>The row of every number that is not one of the five weapons.</summary>
    public static readonly WeaponRow DefaultRow = new(750, 32, 15, 1, 16, 0.5f, 2, false);

    // Indexed by weapon number 0-5; slot 4 (no weapon) holds the default row.
    private static readonly WeaponRow[] rows =
    [
        new(350, 75, 15, 1, 30, 0.5f, 2, true),    // AK47
        new(750, 25, 35, 2, 8, 3.5f, 2, false),    // Shotgun
        new(1250, 125, 55, 2, 10, 5.0f, 4, false), // SniperRifle
        new(1000, 100, 25, 1, 16, 2.5f, 2, false), // Rifle
        DefaultRow,                                // 4
        new(350, 75, 15, 1, 30, 0.5f, 2, true),    // M16
    ];

    /// <summary>The table row of a weapon number; any number off the table reads the default row.</summary>
    public static WeaponRow GetWeaponRow(Weapon weapon) => (uint)weapon < (uint)rows.Length ? rows[(int)weapon] : DefaultRow;

    /// <summary>Firing interval in milliseconds: strictly more than this must pass between two shots.</summary>
    public static float GetWeaponSpeed(Weapon weapon) => GetWeaponRow(weapon).Speed;

    public static float GetWeaponRange(Weapon weapon) => GetWeaponRow(weapon).Range;

    public static float GetWeaponDamageAgainstMob(Weapon weapon) => GetWeaponRow(weapon).DamageAgainstMob;

    /// <summary>The block type plays no part: every block takes the same damage from one weapon.</summary>
    public static int GetWeaponDamageAgainstBlock(Weapon weapon, BlockType block) => GetWeaponRow(weapon).DamageAgainstBlock;

    public static int GetWeaponClipSize(Weapon weapon) => GetWeaponRow(weapon).ClipSize;

    public static float GetWeaponRecoil(Weapon weapon) => GetWeaponRow(weapon).Recoil;

    public static int GetWeaponZoom(Weapon weapon) => GetWeaponRow(weapon).Zoom;

    public static bool IsWeaponAutomatic(Weapon weapon) => GetWeaponRow(weapon).Automatic;

    public static string GetAnimationForWeapon(Weapon weapon) => "fire";

    /// <summary>No block stands for a weapon.</summary>
    public static Weapon GetWeaponForBlock(BlockType block) => Weapon.None;

    public float GetWeaponRecoil() => GetWeaponRecoil(SelectedWeapon);

    public int GetWeaponZoom() => GetWeaponZoom(SelectedWeapon);

    public bool IsWeaponAutomatic() => IsWeaponAutomatic(SelectedWeapon);
}
