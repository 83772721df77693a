/*
 * Exercises losing, regaining and running out of health, and the respawn that follows. The tests
 * change health directly or through the controller; the numbers are read straight after the call,
 * while the blood and the grey view are read once a frame has run. Death comes in two kinds:
 * damage drains health to 0, whereas Die marks the player dead and leaves the number as it was.
 * Tests of outgoing messages first call TakeSent and drop the result, so that only what the tested
 * call sends is counted.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Networking;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;
using Cubefront.Game.Player;

namespace Cubefront.Game.Tests.Controls;

/// <summary>Hurt and death on screen, regeneration, damage, the server's death and the respawn.</summary>
public class HealthAndRespawnTests
{
    /// <summary>Counts the hit flashes that reach the damage indicator.</summary>
    private sealed class FlashCounter : Behaviour
    {
        public int Flashes;

        /// <summary>
        /// The class is private and this overrides nothing, so the game can reach it only by its
        /// name; renaming it would leave the count at 0.
        /// </summary>
        public void FlashWhenHit() => Flashes++;
    }

    [Fact]
    public void AtExactlyAQuarterTheBloodShowsWithOneMessageAndHealingHidesItSilently()
    {
        using var scene = GameScene.Sky();
        var blood = scene.Find<UISprite>("Blood");
        scene.Health.Health = 25;
        scene.Frames(1);
        Assert.True(blood.Enabled);
        Assert.Equal("You are hurt, get to cover", scene.MessageLine.Text);
        // Emptying the line by hand exposes a repeat: a message written again in any of the next
        // three frames would show up here.
        scene.MessageLine.Text = "";
        scene.Frames(3);
        Assert.Equal("", scene.MessageLine.Text);
        // One point above the quarter is the first whole value without blood.
        scene.Health.Health = 26;
        scene.Frames(1);
        Assert.False(blood.Enabled);
        Assert.Equal("", scene.MessageLine.Text);
    }

    [Fact]
    public void DeathInSinglePlayerGreysTheViewAndRefreshesItsMessageWithDeathsPlusOne()
    {
        using var scene = GameScene.Sky(singleplayer: true);
        // Used twice: the F3 pressed while dead must leave it in the list, and the respawn puts
        // the player on it.
        scene.Store.SpawnPoints.Add(new SpawnPoint(new Vector3(1, GameScene.SkyY, 3), Team.Unset));
        var grey = scene.MainCamera.GetComponent<GrayscaleEffect>()!;
        scene.Body.Flying = true;
        scene.Body.MOVING_UP = true;
        scene.Body.MOVING_FORWARDS = true;
        scene.Controller.DIGGING = true;
        // Far more than the 100 points there are, to show that health stops at 0 and does not go
        // negative.
        scene.Controller.TakeDamage(1000);
        Assert.Equal(0, scene.Health.Health);
        Assert.True(scene.Health.Dead);
        scene.Frames(1);
        Assert.True(grey.Enabled);
        Assert.Equal("You have been killed\n(Total deaths: 1)", scene.MessageLine.Text);
        Assert.False(scene.Controller.DIGGING);
        Assert.False(scene.Body.MOVING_FORWARDS);
        // Death clears the walking flag but leaves the upward one set.
        Assert.True(scene.Body.MOVING_UP);
        Assert.False(Cursor.Locked);

        // Keys, editing keys and the look do nothing while dead; the message keeps coming back.
        scene.MessageLine.Text = "";
        scene.Hold(Key.W);
        scene.Frames(1);
        scene.Press(Key.F3);
        // For a living player these 30 pixels would turn the view by 30 × 0.375 = 11.25 degrees.
        scene.Touch(new Vector2(800, 300), new Vector2(30, 0));
        scene.Frames(1);
        Assert.False(scene.Body.MOVING_FORWARDS);
        // F3 empties this list for a living player, so the surviving entry proves that the key was
        // ignored.
        Assert.Single(scene.Store.SpawnPoints);
        Assert.Equal(0, scene.Body.XRot);
        Assert.Equal("You have been killed\n(Total deaths: 1)", scene.MessageLine.Text);

        scene.Controller.Respawn();
        scene.Frames(1);
        Assert.False(grey.Enabled);
        scene.Controller.TakeDamage(1000);
        scene.Frames(1);
        // Deaths goes up in Respawn, not at the moment of death, and the text shows Deaths + 1: 0
        // + 1 the first time, 1 + 1 now.
        Assert.Equal("You have been killed\n(Total deaths: 2)", scene.MessageLine.Text);
    }

    [Fact]
    public void DeathInMultiplayerShowsNoDeathMessage()
    {
        using var scene = GameScene.Sky();
        scene.Controller.TakeDamage(1000);
        scene.Frames(2);
        Assert.True(scene.MainCamera.GetComponent<GrayscaleEffect>()!.Enabled);
        // Only the word is ruled out, so another message on the line does not fail the test.
        Assert.DoesNotContain("killed", scene.MessageLine.Text);
    }

    /// <summary>
    /// A tenth is 10 of 100 points. From 95 the sum of 105 is cut to 100, yet the message still
    /// says 10 and not the 5 gained; at full health nothing is sent.
    /// </summary>
    [Theory]
    [InlineData(95, 100, "10;")]
    [InlineData(42.5f, 52.5f, "10;")]
    [InlineData(100, 100, null)]
    public void RegenerationGivesATenthBackAndReportsTheWholeTenth(float before, float after, string? body)
    {
        using var scene = GameScene.Sky();
        scene.Health.Health = before;
        scene.TakeSent();
        scene.Controller.RegenHealth();
        Assert.Equal(after, scene.Health.Health);
        var sent = scene.TakeSent().Where(r => r.PacketId == PacketID.RegenHealth).Select(r => r.Body);
        Assert.Equal(body is null ? [] : [body], sent);
    }

    [Fact]
    public void RegenerationRunsEveryFiveSecondsButNotWhileDead()
    {
        using var scene = GameScene.Sky();
        scene.Health.Health = 50;
        // The extra tenth of a second carries the clock past the five-second tick without coming
        // near the next: 50 + 10 = 60.
        scene.Seconds(5.1f);
        Assert.Equal(60, scene.Health.Health);
        scene.Health.TakeHealth(100);
        // Long enough for two more ticks, which would show as 20 if the dead still healed.
        scene.Seconds(10);
        Assert.Equal(0, scene.Health.Health);
    }

    [Fact]
    public void DamageWhileDeadChangesNothingAndFlashesNothing()
    {
        using var scene = GameScene.Sky();
        var flashes = GameObject.Find("Damage Indicator")!.AddComponent<FlashCounter>();
        scene.Controller.TakeDamage(30);
        Assert.Equal(70, scene.Health.Health);
        Assert.Equal(1, flashes.Flashes);
        // Die keeps the 70 points, so a lower number afterwards could only come from the second
        // hit.
        scene.Health.Die();
        scene.Controller.TakeDamage(30);
        Assert.Equal(70, scene.Health.Health);
        Assert.Equal(1, flashes.Flashes);
    }

    [Fact]
    public void TheServersDeathKeepsHealthSoNoBloodAndTheRespawnFillsIt()
    {
        using var scene = GameScene.Sky();
        // Above the quarter, so blood would appear only if death itself brought it up.
        scene.Health.Health = 60;
        scene.Health.Die();
        scene.Frames(1);
        Assert.True(scene.Health.Dead);
        Assert.Equal(60, scene.Health.Health);
        Assert.False(scene.Find<UISprite>("Blood").Enabled);
        scene.Controller.Respawn();
        Assert.Equal(100, scene.Health.Health);
        Assert.False(scene.Health.Dead);
    }

    [Fact]
    public void RespawnRefillsTheWeaponMovesThePlayerAndReportsBothPositions()
    {
        using var scene = GameScene.Sky();
        scene.Store.SpawnPoints.Add(new SpawnPoint(new Vector3(1, 2, 3), Team.Unset));
        scene.Weapons.SelectWeapon(Weapon.Rifle);
        // These values all differ from what the respawn should leave (16 rounds, 96 in reserve, 1
        // block), so each assertion shows a real change.
        scene.Weapons.Ammo = 3;
        scene.Weapons.TotalAmmo = 7;
        scene.Inventory.NumBlocks = 12;
        UIManager.ReloadPrompt!.SetActive(true);
        scene.Health.TakeHealth(500);
        // Moved after dying and before the respawn; this place must come back as the second half
        // of the message.
        scene.Player.Transform.Position = new Vector3(10.5f, 20, 30);
        scene.TakeSent();

        scene.Controller.Respawn();

        Assert.Equal(16, scene.Weapons.Ammo);
        Assert.Equal(96, scene.Weapons.TotalAmmo);
        Assert.Equal(1, scene.Inventory.NumBlocks);
        Assert.Equal(1, scene.Controller.Deaths);
        Assert.False(UIManager.ReloadPrompt.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), scene.Player.Transform.Position);
        Assert.True(scene.MessageLine.Enabled);
        Assert.Equal("", scene.MessageLine.Text);
        var respawn = Assert.Single(scene.TakeSent(), r => r.PacketId == PacketID.Respawn);
        // The new position comes first, then the one left behind, with a semicolon after each
        // number.
        Assert.Equal("1;2;3;10.5;20;30;", respawn.Body);
    }

    [Fact]
    public void TheFirstRespawnNeverAsksForAnAdvertAndLaterOnesSometimesDo()
    {
        using var scene = GameScene.Sky();
        int adverts = 0;
        for (int seed = 0; seed < 10; seed++)
        {
            using var log = Log.Capture();
            // A fixed seed per round makes the random choice, and so the total, the same in each
            // run.
            Rand.Seed(seed);
            // Back to 0, so that the next respawn counts as a first one again.
            scene.Controller.Deaths = 0;
            scene.Controller.Respawn();
            Assert.False(log.Contains("Showing Ad"));
            for (int i = 0; i < 4; i++) scene.Controller.Respawn();
            adverts += log.Messages.Count(m => m == "Showing Ad");
        }
        // Ten seeds with four later respawns give 40 chances; the range rules out both never (0)
        // and every time (40).
        Assert.InRange(adverts, 5, 35);
    }
}
