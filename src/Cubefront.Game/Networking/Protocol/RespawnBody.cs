using System.Numerics;

namespace Cubefront.Game.Networking.Protocol;

/// <summary>A player respawned at <see cref="NewPosition"/>; <see cref="OldPosition"/> is where he died.</summary>
public readonly record struct RespawnBody(int Handle, Vector3 NewPosition, Vector3 OldPosition);
