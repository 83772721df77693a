using System.Numerics;

namespace Cubefront.Game.Networking.Protocol;

/// <summary>A remote player's reported position and view rotation.</summary>
public readonly record struct UpdatePosBody(int Handle, Vector3 Position, Quaternion Rotation);
