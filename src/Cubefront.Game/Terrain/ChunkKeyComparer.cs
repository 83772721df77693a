using System.Numerics;

namespace Cubefront.Game.Terrain;

/// <summary>
/// Compares chunk keys held as vectors by the value of their three coordinates, with a hash
/// that spreads keys that are multiples of the chunk size (the default vector hash does not).
/// </summary>
public sealed class ChunkKeyComparer : IEqualityComparer<Vector3>
{
    public static readonly ChunkKeyComparer Instance = new();

    public bool Equals(Vector3 a, Vector3 b) => new ChunkKey(a).Equals(new ChunkKey(b));

    public int GetHashCode(Vector3 key) => new ChunkKey(key).GetHashCode();
}
