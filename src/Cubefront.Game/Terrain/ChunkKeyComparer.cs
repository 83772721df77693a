using System.Numerics;

namespace Cubefront.Game.Terrain;

/// <summary>
/// Compares chunk keys by the value of their three coordinates. The default vector hash
/// mixes float bits poorly for keys that are multiples of 16, and block lookups are hot.
/// </summary>
public sealed class ChunkKeyComparer : IEqualityComparer<Vector3>
{
    public static readonly ChunkKeyComparer Instance = new();

    public bool Equals(Vector3 a, Vector3 b) => a.X.Equals(b.X) && a.Y.Equals(b.Y) && a.Z.Equals(b.Z);

    // Equal floats truncate to equal integers, so this agrees with Equals (0 and -0 included).
    public int GetHashCode(Vector3 key) =>
        unchecked(((int)key.X >> Chunk.LogSize) * 73856093 ^ ((int)key.Y >> Chunk.LogSize) * 19349663
            ^ ((int)key.Z >> Chunk.LogSize) * 83492791);
}
