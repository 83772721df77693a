using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.AI;
using Cubefront.Game.BotGame;
using Cubefront.Game.Content;
using Cubefront.Game.Networking;
using Cubefront.Game.Player;

namespace Cubefront.Game.Tests.Support;

/// <summary>Bots a test brings in where it wants them, and the scene's bot game.</summary>
public sealed partial class GameScene
{
    public GameManager GameManager => Find<GameManager>(Scenes.GamePanels.ManagerName);

    /// <summary>
    /// A started bot of <paramref name="team"/> standing at <paramref name="at"/> (its body's
    /// position, half a block above the floor it stands on), carrying <paramref name="weapon"/>:
    /// its first placement at a spawn point is called off, so it stays where the test put it.
    /// </summary>
    /// <param name="still">Switches its movement body off, so the bot turns and decides but does not move.</param>
    public Mob AddBot(Vector3 at, Team team = Team.Red, Weapon weapon = Weapon.AK47, bool still = false)
    {
        Host.MakeCurrent();
        string template = team == Team.Red ? MobTemplates.BotPath : MobTemplates.ZombiePath;
        var mob = GameObject.Instantiate(template, at, Quaternion.Identity)!.GetComponent<Mob>()!;
        Frames(1);
        mob.CancelInvoke(nameof(Mob.Respawn));
        mob.Transform.Position = at;
        mob.SetWeapon(weapon);
        if (still) mob.GetComponent<Game.Controls.AABBController>()!.Enabled = false;
        return mob;
    }

    /// <summary>The scene's bots, in the order they were made.</summary>
    public Mob[] Bots
    {
        get
        {
            Host.MakeCurrent();
            return GameObject.FindAllWithTag(Mob.EnemyTag).Select(o => o.GetComponent<Mob>()).OfType<Mob>().ToArray();
        }
    }
}
