using System.Numerics;

namespace Cubefront.Game.Terrain;

/// <summary>
/// Chunk indices waiting to be created, taken from the front. Taking moves a head index instead
/// of shifting the rest, so emptying a whole ring costs no copying.
/// </summary>
internal sealed class ChunkIndexList
{
    private readonly List<Vector3> items = new();
    private int head;

    public int Count => items.Count - head;

    public Vector3 this[int index] => items[head + index];

    public void Add(Vector3 index) => items.Add(index);

    public Vector3 TakeFirst()
    {
        Vector3 first = items[head++];
        if (head == items.Count)
        {
            items.Clear();
            head = 0;
        }
        return first;
    }

    public void Clear()
    {
        items.Clear();
        head = 0;
    }

    /// <summary>Sorts the waiting indices by squared distance from a point, nearest first.</summary>
    public void SortByDistanceFrom(Vector3 centre)
    {
        items.RemoveRange(0, head);
        head = 0;
        items.Sort((a, b) => Vector3.DistanceSquared(a, centre).CompareTo(Vector3.DistanceSquared(b, centre)));
    }

    public Vector3[] ToArray() => items.GetRange(head, Count).ToArray();
}
