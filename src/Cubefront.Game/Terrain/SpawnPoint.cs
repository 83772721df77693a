using System.Numerics;
using Cubefront.Game.Networking;

namespace Cubefront.Game.Terrain;

/// <summary>Where a body of a team may be placed when it (re)spawns.</summary>
public readonly record struct SpawnPoint
{
    public readonly Vector3 Position;
    public readonly Team Team;

    public SpawnPoint(Vector3 pos, Team team)
    {
        Position = pos;
        Team = team;
    }
}
