/*
 * Pins the numbers that WeaponsManager's static lookups return, so a changed balance value fails
 * here. A theory passes each listed weapon through the lookups for its statistics and its
 * animation, and a fact runs the block types through the block-to-weapon lookup. No scene is
 * built, because the calls are static and take just a weapon or a block.
 */
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Player;

public class WeaponTableTests
{
    /// <summary>
    /// None and the cast numbers 4, 99 and -7 expect identical values: a lookup has to fall back
    /// for an unlisted number, even a negative one, and not throw.
    /// </summary>
    [Theory]
    [InlineData(Weapon.AK47, 350, 75, 15, 1, 30, 0.5f, 2, true)]
    [InlineData(Weapon.Shotgun, 750, 25, 35, 2, 8, 3.5f, 2, false)]
    [InlineData(Weapon.SniperRifle, 1250, 125, 55, 2, 10, 5.0f, 4, false)]
    [InlineData(Weapon.Rifle, 1000, 100, 25, 1, 16, 2.5f, 2, false)]
    [InlineData(Weapon.M16, 350, 75, 15, 1, 30, 0.5f, 2, true)]
    [InlineData(Weapon.None, 750, 32, 15, 1, 16, 0.5f, 2, false)]
    [InlineData((Weapon)4, 750, 32, 15, 1, 16, 0.5f, 2, false)]
    [InlineData((Weapon)99, 750, 32, 15, 1, 16, 0.5f, 2, false)]
    [InlineData((Weapon)(-7), 750, 32, 15, 1, 16, 0.5f, 2, false)]
    public void EveryNumberReadsItsRowAndEveryOtherNumberTheLastOne(
        Weapon weapon, float speed, float range, float mobDamage, int blockDamage, int clip, float recoil, int zoom, bool automatic)
    {
        Assert.Equal(speed, WeaponsManager.GetWeaponSpeed(weapon));
        Assert.Equal(range, WeaponsManager.GetWeaponRange(weapon));
        Assert.Equal(mobDamage, WeaponsManager.GetWeaponDamageAgainstMob(weapon));
        Assert.Equal(clip, WeaponsManager.GetWeaponClipSize(weapon));
        Assert.Equal(recoil, WeaponsManager.GetWeaponRecoil(weapon));
        Assert.Equal(zoom, WeaponsManager.GetWeaponZoom(weapon));
        Assert.Equal(automatic, WeaponsManager.IsWeaponAutomatic(weapon));
        Assert.Equal("fire", WeaponsManager.GetAnimationForWeapon(weapon));
        // The block plays no part in the dig damage.
        foreach (var block in new[] { BlockType.Dirt, BlockType.Stone, BlockType.MetalWall, BlockType.Air })
            Assert.Equal(blockDamage, WeaponsManager.GetWeaponDamageAgainstBlock(weapon, block));
    }

    /// <summary>
    /// The values come from the enum itself, so a block type added later is checked too.
    /// </summary>
    [Fact]
    public void NoBlockStandsForAWeapon() =>
        Assert.All(Enum.GetValues<BlockType>(), block => Assert.Equal(Weapon.None, WeaponsManager.GetWeaponForBlock(block)));
}
