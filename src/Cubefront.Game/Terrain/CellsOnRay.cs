using System.Collections;
using System.Numerics;

namespace Cubefront.Game.Terrain;

/// <summary>
/// The cells a ray enters, in order, up to <see cref="MaxDepth"/> of them, computed one at a
/// time as the consumer asks. Each traversal starts afresh at the origin cell; enumerated with
/// foreach it allocates nothing. The walk reads no blocks.
/// </summary>
public readonly partial struct CellsOnRay : IEnumerable<Vector3>
{
    public CellsOnRay(Vector3 origin, Vector3 direction, int maxDepth)
    {
        Origin = origin;
        Direction = direction;
        MaxDepth = maxDepth;
    }

    public Vector3 Origin { get; }

    /// <summary>Used as given; callers pass a unit vector or the zero vector.</summary>
    public Vector3 Direction { get; }

    public int MaxDepth { get; }

    public Enumerator GetEnumerator() => new(Origin, Direction, MaxDepth);

    IEnumerator<Vector3> IEnumerable<Vector3>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
