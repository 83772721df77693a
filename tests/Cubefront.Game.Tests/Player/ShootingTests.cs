/*
 * Checks what a shot hits and what follows: digging, damage, sparks, points and the kick of the
 * view. AimDown chooses a weapon and holds the player in the sky looking straight down, and a test
 * then puts blocks and bots at different depths, where the nearest one should take the shot.
 * Controller.Shoot fires once, and the results are read from the world, the TestBot records and
 * the Sparks object. A shot also turns the view, so a test that fires again must aim again.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Player;

/// <summary>Shots fired straight down from the sky cell at blocks and bot stand-ins laid out below.</summary>
public class ShootingTests
{
    private static readonly Vector3 Down = -Vector3.UnitY;
    private static readonly Vector3 Cell = GameScene.SkyCell;

    private static GameScene AimDown(Weapon weapon = Weapon.AK47)
    {
        var scene = GameScene.Play("Hills");
        scene.Weapons.SelectWeapon(weapon);
        scene.StopAt(Cell, pitch: 90);
        return scene;
    }

    /// <summary>
    /// Pairs each weapon with a different block, so neither weapon nor material may change the
    /// one-shot dig; Weapon.None digs as well.
    /// </summary>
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
        using var scene = AimDown(weapon);
        var target = Cell + 4 * Down;
        scene.Place(target, block);
        // 25 is where timed points stop, so reaching 26 shows that digging is not held to that
        // limit.
        scene.Inventory.NumBlocks = 25;

        scene.Controller.Shoot();

        Assert.Equal(BlockType.Air, scene.BlockAt(target));
        Assert.Equal(26, scene.Inventory.NumBlocks);
        Assert.True(scene.Find<AudioSource>("Destroy Sound").IsPlaying);
        Assert.Equal(0, scene.Controller.digCount);
        Assert.Equal(target, scene.Controller.lastDigLocation);
        var sparks = GameObject.Find("Sparks")!;
        // The hit point lies on the shot ray at the body-to-block distance.
        var ray = scene.MainCamera.ViewportPointToRay(0.5f, 0.5f);
        // The distance runs from the body's position to the block's corner, not along the ray to
        // its face: sqrt(0.25 + 20.25 + 0.25) = 4.56, so the sparks appear that far below the
        // camera.
        Assert.Equal(ray.Origin.Y - Vector3.Distance(scene.Player.Transform.Position, target), sparks.Transform.Position.Y, 3);
    }

    [Fact]
    public void ABotNearerThanTheBlockTakesTheDamageAndTheBlockStays()
    {
        using var scene = AimDown(Weapon.Shotgun);
        var block = Cell + 5 * Down;
        scene.Place(block, BlockType.Stone);
        // Adding half a block on each axis centres the bot in its cell, right on the line of the
        // shot.
        var bot = TestBot.Create(Cell + 2 * Down + new Vector3(0.5f, 0.5f, 0.5f));

        scene.Controller.Shoot();

        Assert.Equal([35f], bot.Damage);
        Assert.Equal([scene.Player.Transform], bot.Shooters);
        Assert.Equal(BlockType.Stone, scene.BlockAt(block));
        // Still the single starting point, as hitting a bot earns none.
        Assert.Equal(1, scene.Inventory.NumBlocks);
        Assert.Equal(bot.Transform.Position + new Vector3(0, 0.5f, 0), GameObject.Find("Sparks")!.Transform.Position);
    }

    [Fact]
    public void ABotBehindTheBlockIsNotHitAndTheBlockIsDug()
    {
        using var scene = AimDown();
        var block = Cell + 3 * Down;
        scene.Place(block, BlockType.Stone);
        var bot = TestBot.Create(Cell + 6 * Down + new Vector3(0.5f, 0.5f, 0.5f));

        scene.Controller.Shoot();

        Assert.Empty(bot.Damage);
        // The bot must not even be told of the shooter, which would happen if the shot reached it.
        Assert.Empty(bot.Shooters);
        Assert.Equal(BlockType.Air, scene.BlockAt(block));
    }

    [Fact]
    public void ATargetThatDeclinesTheDamageIsMarkedButNotHurtAndAnEnemyWithoutATargetStopsTheShot()
    {
        using var scene = AimDown();
        var block = Cell + 5 * Down;
        scene.Place(block, BlockType.Stone);
        var teammate = TestBot.Create(Cell + 2 * Down + new Vector3(0.5f, 0.5f, 0.5f));
        teammate.Damageable = false;

        scene.Controller.Shoot();
        Assert.Single(teammate.Shooters);
        Assert.Empty(teammate.Damage);

        GameObject.Destroy(teammate.GameObject);
        // Destroy takes effect with a frame, so one has to pass before the teammate is out of the
        // way.
        scene.Frames(1);
        // Has the Enemy tag and a collider but nothing that can take damage, so the shot must end
        // here without reaching the block.
        var scenery = new GameObject("Scenery") { Tag = "Enemy" };
        scenery.Transform.Position = Cell + 2 * Down + new Vector3(0.5f, 0.5f, 0.5f);
        scenery.AddComponent<BoxCollider>();
        // The first shot kicked the view upward, so the second needs the pitch set back to
        // straight down.
        scene.StopAt(Cell, pitch: 90);
        scene.Controller.Shoot();

        Assert.Equal(BlockType.Stone, scene.BlockAt(block));
    }

    [Fact]
    public void AShotIntoEmptySpaceDigsNothingButStillKicks()
    {
        using var scene = GameScene.Play("Hills");
        scene.Weapons.SelectWeapon(Weapon.AK47);
        // Negative pitch looks up, where there is nothing to hit.
        scene.StopAt(Cell, pitch: -30);
        var sparks = GameObject.Find("Sparks")!;
        // Moved away from the origin first, so that finding it at zero afterwards proves the shot
        // put it there.
        sparks.Transform.Position = new Vector3(4, 5, 6);

        scene.Controller.Shoot();

        Assert.Equal(Vector3.Zero, sparks.Transform.Position);
        Assert.Equal(-30.5f, scene.Body.YRot, 4);
        Assert.Equal(1, scene.Inventory.NumBlocks);
    }

    /// <summary>
    /// For the Rifle and Shotgun the sights rise by a third of the kick, 2.5 / 3 = 0.83 for the
    /// Rifle; the SniperRifle kicks the hardest but its scope stays put.
    /// </summary>
    [Theory]
    [InlineData(Weapon.Rifle, 2.5f / 3, 2.5f)]
    [InlineData(Weapon.SniperRifle, 0f, 5.0f)]
    [InlineData(Weapon.Shotgun, 3.5f / 3, 3.5f)]
    public void WhileAimingAShotLiftsTheSightsButTheSnipersScopeAndKicksTheView(Weapon weapon, float lift, float kick)
    {
        using var scene = AimDown(weapon);
        scene.Body.YRot = 10;
        scene.Aim();
        var sights = GameObject.Find("IronSights-" + weapon)!.Transform;
        // Taken after Aim, so that only the shot's own lift is measured.
        float before = sights.Position.Y;

        scene.Controller.Shoot();

        Assert.Equal(lift, sights.Position.Y - before, 4);
        // A kick lowers YRot, which turns the view up: the Rifle goes from 10 to 7.5.
        Assert.Equal(10 - kick, scene.Body.YRot, 4);
        // The sights ease back to where they started.
        scene.Seconds(3);
        Assert.Equal(before, sights.Position.Y, 3);
    }
}
