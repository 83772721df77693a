using System.Numerics;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Networking.Protocol;

/// <summary>A block change to apply at a block position.</summary>
public readonly record struct SetBlockBody(Vector3 Position, BlockType Block);
