using System.Numerics;

namespace Cubefront.Game.Networking.Protocol;

/// <summary>A remote player to create; <see cref="Weapon"/> is the weapon number (-1 for none).</summary>
public readonly record struct SpawnPlayerBody(int Handle, string Name, Vector3 Position, int Weapon, Team Team);
