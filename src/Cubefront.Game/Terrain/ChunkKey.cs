using System.Numerics;

namespace Cubefront.Game.Terrain;

/// <summary>
/// A chunk key compared by the value of its three coordinates. As a key type of its own the
/// dictionary compares it without going through an interface, which block queries feel.
/// </summary>
internal readonly struct ChunkKey : IEquatable<ChunkKey>
{
    private readonly float x;
    private readonly float y;
    private readonly float z;

    public ChunkKey(Vector3 coords)
    {
        x = coords.X;
        y = coords.Y;
        z = coords.Z;
    }

    public bool Equals(ChunkKey other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);

    public override bool Equals(object? obj) => obj is ChunkKey other && Equals(other);

    // Equal floats truncate to equal integers, so this agrees with Equals (0 and -0 included);
    // keys are multiples of the chunk size, so the low bits carry nothing.
    public override int GetHashCode() =>
        unchecked(((int)x >> Chunk.LogSize) * 73856093 ^ ((int)y >> Chunk.LogSize) * 19349663
            ^ ((int)z >> Chunk.LogSize) * 83492791);
}
