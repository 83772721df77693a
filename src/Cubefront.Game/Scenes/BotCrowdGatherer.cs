using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.AI;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Scenes;

/// <summary>
/// For development runs that measure the frame with every bot in view: once the bots have taken
/// their places, it stands them all on the ground in a crowd ahead of the player's view, beyond
/// the distance at which they would go for the player, and makes them last, so that the crowd
/// keeps fighting (and digging) in view for as long as the run goes.
/// </summary>
public sealed class BotCrowdGatherer : Behaviour
{
    /// <summary>Seconds after the start: the bots have made their first placement by then.</summary>
    public const float GatherAfter = 1.5f;

    public const float NearestRow = 28, RowSpacing = 3, ColumnSpacing = 3;

    public const int Columns = 8;

    /// <summary>The highest cell the terrain reaches: the ground is looked for below it.</summary>
    private const int Sky = 48;

    protected override void Start() => Invoke(nameof(Gather), GatherAfter);

    public void Gather()
    {
        var world = GameObject.Find("World")?.GetComponent<World>();
        var player = GameObject.Find("Player");
        if (world is null || player is null) return;
        var bots = GameObject.FindAllWithTag(Mob.EnemyTag);
        Vector3 eye = player.Transform.Position;
        for (int i = 0; i < bots.Length; i++)
        {
            if (bots[i].GetComponent<Mob>() is not { } mob) continue;
            float x = eye.X + (i % Columns - (Columns - 1) / 2f) * ColumnSpacing;
            float z = eye.Z + NearestRow + i / Columns * RowSpacing;
            mob.Transform.Position = new Vector3(x, Ground(world, x, z) + 0.5f, z);
            mob.Health = float.MaxValue;
        }
        Log.Info($"Development switch: {bots.Length} bots gathered in view, ahead of the player");
    }

    /// <summary>The top of the highest solid block of the column under (x, z).</summary>
    private static float Ground(World world, float x, float z)
    {
        for (int y = Sky; y > -Sky; y--)
            if (world.GetBlock(new Vector3(MathF.Floor(x), y, MathF.Floor(z))) != 0)
                return y + 1;
        return 0;
    }
}
