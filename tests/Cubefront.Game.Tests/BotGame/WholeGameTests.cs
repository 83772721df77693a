using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.AI;
using Cubefront.Game.BotGame;
using Cubefront.Game.Misc;
using Cubefront.Game.Terrain;
using Cubefront.Game.Tests.Support;

namespace Cubefront.Game.Tests.BotGame;

/// <summary>
/// Three minutes of a single-player game on each map with its 31 bots (7 of the map, 4 Red, 20
/// Blue). The player does not shoot; every 30 s it goes to where a bot stands, as a player
/// seeking the fight would, and whenever it is killed it buys itself back from the death panel.
/// One class per map, so that the four games run side by side.
/// </summary>
public abstract class WholeGameTests
{
    private const int Frames = 180 * 60;

    private const int SeekEveryFrames = 30 * 60;

    /// <summary>A respawn for an advert comes when the advert has played (a second); this is ample.</summary>
    private const int RespawnFrames = 2 * 60;

    protected static void Play(string map)
    {
        using var log = Log.Capture();
        using var scene = GameScene.Play(map, bots: true, beforeStart: () => Rand.Seed(map.Length));
        // The scene is read at every frame; its engine stays the current one.
        var manager = scene.GameManager;
        var bots = scene.Bots;
        Assert.Equal(31, bots.Length);
        int editsAtStart = ChangedBlocks(scene.Store);
        var wasDead = bots.ToDictionary(b => b, b => b.Dead);
        int respawns = 0, playerDeaths = 0;
        bool dropsSeen = false;
        (int Frame, int Credits)? buying = null;
        // The death panel is hidden while the player lives, and its button with it.
        var respawnButton = manager.panelDead!.Transform.Find("Respawn Button")!.GameObject.GetComponent<UIImageButton>()!;

        for (int frame = 0; frame < Frames; frame++)
        {
            scene.Frames(1);
            // A click on the death panel's button, pressed in one frame and let go in the next.
            scene.Host.Input.SetMouseButton(GameScene.LeftButton, false);
            foreach (var bot in bots)
            {
                if (wasDead[bot] && !bot.Dead)
                {
                    respawns++;
                    Vector3 at = bot.Transform.Position - new Vector3(0, Mob.SpawnLift, 0);
                    Assert.True(scene.Store.SpawnPoints.Any(p => p.Team == bot.MyTeam && Vector3.Distance(p.Position, at) < 1e-3f),
                        $"{map}: a {bot.MyTeam} bot came back at {bot.Transform.Position}, at no spawn point of its team");
                }
                wasDead[bot] = bot.Dead;
            }
            if (frame % 60 == 0) dropsSeen |= GameObject.FindObjectOfType<GunDrop>() is not null;

            if (buying is { } bought && frame - bought.Frame >= RespawnFrames)
            {
                Assert.False(scene.Health.Dead, $"{map}: the player did not come back");
                int credits = bought.Credits;
                Assert.Equal(credits >= manager.creditsToRespawn ? credits - manager.creditsToRespawn : credits, manager.Credits);
                Assert.Equal(manager.Credits, Prefs.GetInt(GameManager.CreditsKey));
                buying = null;
            }
            if (buying is null && scene.Health.Dead && manager.panelDead!.ActiveSelf)
            {
                playerDeaths++;
                buying = (frame, manager.Credits);
                scene.Host.Input.MoveMouse(respawnButton.ScreenRect.Center);
                scene.Host.Input.SetMouseButton(GameScene.LeftButton, true);
            }
            if (frame % SeekEveryFrames == SeekEveryFrames - 1 && !scene.Health.Dead && bots.FirstOrDefault(b => !b.Dead) is { } near)
                scene.Player.Transform.Position = near.Transform.Position;
        }

        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        Assert.True(respawns >= 10, $"{map}: only {respawns} bots came back");
        Assert.True(dropsSeen, $"{map}: no dropped gun was seen");
        Assert.True(playerDeaths >= 1, $"{map}: the bots never killed the player");
        Assert.True(ChangedBlocks(scene.Store) > editsAtStart + 50, $"{map}: the bots dug little ({ChangedBlocks(scene.Store) - editsAtStart} blocks)");
        Assert.Equal((1, GameManager.WaveBots), (manager.Wave, manager.Mobs.Count));
    }

    /// <summary>The blocks that the change masks make air: the map's own clearings and every block dug since.</summary>
    private static int ChangedBlocks(BlockCache store) =>
        store.changeMasks.Values.Sum(mask => mask.Count(b => b == (byte)BlockType.Air));
}

public class CityGameTests : WholeGameTests
{
    [Fact]
    public void ThreeMinutesOfAGameRunWithoutErrorsAndTheBotsFightDieComeBackAndDig() => Play("City");
}

public class HillsGameTests : WholeGameTests
{
    [Fact]
    public void ThreeMinutesOfAGameRunWithoutErrorsAndTheBotsFightDieComeBackAndDig() => Play("Hills");
}

public class WinterGameTests : WholeGameTests
{
    [Fact]
    public void ThreeMinutesOfAGameRunWithoutErrorsAndTheBotsFightDieComeBackAndDig() => Play("Winter");
}

public class TwoFortGameTests : WholeGameTests
{
    [Fact]
    public void ThreeMinutesOfAGameRunWithoutErrorsAndTheBotsFightDieComeBackAndDig() => Play("TwoFort");
}
