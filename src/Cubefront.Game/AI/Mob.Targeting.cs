using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.AI;

public sealed partial class Mob
{
    // The tag search fills this list; shared, as bots search one at a time on the main thread.
    [ThreadStatic] private static List<GameObject>? candidates;

    /// <summary>
    /// Chooses the nearest of the player and the live bots, the player winning a tie. There is no
    /// team test: a bot hunts bots of either team and the player alike, the player even while
    /// dead. The bot itself is passed over (distance 0), and so is an "Enemy" that is no bot.
    /// </summary>
    public void FindTarget()
    {
        Vector3 position = Transform.Position;
        GameObject? best = Player;
        float bestDistance = best is null ? float.PositiveInfinity : Vector3.Distance(position, best.Transform.Position);
        var found = candidates ??= new List<GameObject>();
        GameObject.FindAllWithTag(EnemyTag, found);
        foreach (GameObject candidate in found)
        {
            float distance = Vector3.Distance(position, candidate.Transform.Position);
            if (!(distance < bestDistance) || distance == 0) continue;
            if (candidate.GetComponent<Mob>() is not { Dead: false }) continue;
            best = candidate;
            bestDistance = distance;
        }
        found.Clear();
        Target = best?.Transform;
    }

    /// <summary>
    /// Whether no block stands between the bot and its target: the cells from the bot's own
    /// toward the target, as many as the distance truncated, hold only air.
    /// </summary>
    public bool CanSeeTarget()
    {
        if (world is null || Target is null) return false;
        Vector3 from = Transform.Position;
        Vector3 offset = Target.Position - from;
        float distance = offset.Length();
        Vector3 direction = distance > 0 ? offset / distance : Vector3.Zero;
        foreach (Vector3 cell in world.GetCellsOnRay(new Ray(from, direction), (int)distance))
            if (world.GetBlock(cell) != 0) return false;
        return true;
    }

    /// <summary>The scene's "Player", found again only when it is gone.</summary>
    private GameObject? Player
    {
        get
        {
            if (player is null || player.IsDestroyed) player = GameObject.Find(PlayerName);
            return player;
        }
    }
}
