using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Player;

/// <summary>Shots fired straight down from the sky cell at blocks and bot stand-ins laid out below.</summary>
public class ShootingTests
{
    private static readonly Vector3 Down = -Vector3.UnitY;
    private static readonly Vector3 Cell = GameRig.SkyCell;

    private static GameRig AimDown(Weapon weapon = Weapon.AK47)
    {
        var rig = new GameRig();
        rig.Weapons.SelectWeapon(weapon);
        rig.Stand(Cell, pitch: 90);
        return rig;
    }

    public static TheoryData<Weapon, BlockType> WeaponsAndBlocks => new()
    {
        { Weapon.AK47, BlockType.Stone },
        { Weapon.Shotgun, BlockType.MetalWall },
        { Weapon.SniperRifle, BlockType.Bench },
        { Weapon.Rifle, BlockType.Glass },
        { Weapon.M16, BlockType.Grass },
        { Weapon.None, BlockType.Concrete },
    };

    [Theory]
    [MemberData(nameof(WeaponsAndBlocks))]
    public void AnyWeaponDigsAnyBlockWithOneShotForAPointAlsoAbove25(Weapon weapon, BlockType block)
    {
        using var rig = AimDown(weapon);
        var target = Cell + 4 * Down;
        rig.Place(target, block);
        rig.Inventory.NumBlocks = 25;

        rig.Controller.Shoot();

        Assert.Equal(BlockType.Air, rig.BlockAt(target));
        Assert.Equal(26, rig.Inventory.NumBlocks);
        Assert.True(GameObject.Find("Destroy Sound")!.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(0, rig.Controller.digCount);
        Assert.Equal(target, rig.Controller.lastDigLocation);
        var sparks = GameObject.Find("Sparks")!;
        // The hit point lies on the shot ray at the body-to-block distance.
        var ray = Camera.Main!.ViewportPointToRay(0.5f, 0.5f);
        Assert.Equal(ray.Origin.Y - Vector3.Distance(rig.Player.Transform.Position, target), sparks.Transform.Position.Y, 3);
    }

    [Fact]
    public void ABotNearerThanTheBlockTakesTheDamageAndTheBlockStays()
    {
        using var rig = AimDown(Weapon.Shotgun);
        var block = Cell + 5 * Down;
        rig.Place(block, BlockType.Stone);
        var bot = TestBot.Create(Cell + 2 * Down + new Vector3(0.5f, 0.5f, 0.5f));

        rig.Controller.Shoot();

        Assert.Equal([35f], bot.Damage);
        Assert.Equal([rig.Player.Transform], bot.Shooters);
        Assert.Equal(BlockType.Stone, rig.BlockAt(block));
        Assert.Equal(1, rig.Inventory.NumBlocks);
        Assert.Equal(bot.Transform.Position + new Vector3(0, 0.5f, 0), GameObject.Find("Sparks")!.Transform.Position);
    }

    [Fact]
    public void ABotBehindTheBlockIsNotHitAndTheBlockIsDug()
    {
        using var rig = AimDown();
        var block = Cell + 3 * Down;
        rig.Place(block, BlockType.Stone);
        var bot = TestBot.Create(Cell + 6 * Down + new Vector3(0.5f, 0.5f, 0.5f));

        rig.Controller.Shoot();

        Assert.Empty(bot.Damage);
        Assert.Empty(bot.Shooters);
        Assert.Equal(BlockType.Air, rig.BlockAt(block));
    }

    [Fact]
    public void ATargetThatDeclinesTheDamageIsMarkedButNotHurtAndAnEnemyWithoutATargetStopsTheShot()
    {
        using var rig = AimDown();
        var block = Cell + 5 * Down;
        rig.Place(block, BlockType.Stone);
        var teammate = TestBot.Create(Cell + 2 * Down + new Vector3(0.5f, 0.5f, 0.5f));
        teammate.Damageable = false;

        rig.Controller.Shoot();
        Assert.Single(teammate.Shooters);
        Assert.Empty(teammate.Damage);

        GameObject.Destroy(teammate.GameObject);
        rig.Host.RunFrames(1);
        var scenery = new GameObject("Scenery") { Tag = "Enemy" };
        scenery.Transform.Position = Cell + 2 * Down + new Vector3(0.5f, 0.5f, 0.5f);
        scenery.AddComponent<BoxCollider>();
        rig.Stand(Cell, pitch: 90);
        rig.Controller.Shoot();

        Assert.Equal(BlockType.Stone, rig.BlockAt(block));
    }

    [Fact]
    public void AShotIntoEmptySpaceDigsNothingButStillKicks()
    {
        using var rig = new GameRig();
        rig.Weapons.SelectWeapon(Weapon.AK47);
        rig.Stand(Cell, pitch: -30);
        var sparks = GameObject.Find("Sparks")!;
        sparks.Transform.Position = new Vector3(4, 5, 6);

        rig.Controller.Shoot();

        Assert.Equal(Vector3.Zero, sparks.Transform.Position);
        Assert.Equal(-30.5f, rig.Body.YRot, 4);
        Assert.Equal(1, rig.Inventory.NumBlocks);
    }

    [Theory]
    [InlineData(Weapon.Rifle, 2.5f / 3, 2.5f)]
    [InlineData(Weapon.SniperRifle, 0f, 5.0f)]
    [InlineData(Weapon.Shotgun, 3.5f / 3, 3.5f)]
    public void WhileAimingAShotLiftsTheSightsButTheSnipersScopeAndKicksTheView(Weapon weapon, float lift, float kick)
    {
        using var rig = AimDown(weapon);
        rig.Body.YRot = 10;
        rig.Controller.ToggleIronSights();
        var sights = GameObject.Find("IronSights-" + weapon)!.Transform;
        float before = sights.Position.Y;

        rig.Controller.Shoot();

        Assert.Equal(lift, sights.Position.Y - before, 4);
        Assert.Equal(10 - kick, rig.Body.YRot, 4);
        // The sights ease back to where they started.
        rig.Host.RunSeconds(3);
        Assert.Equal(before, sights.Position.Y, 3);
    }
}
