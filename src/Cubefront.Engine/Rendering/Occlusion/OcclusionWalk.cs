using System.Numerics;

namespace Cubefront.Engine;

/// <summary>
/// Finds the cells of an <see cref="OcclusionGrid"/> that a camera may see into: a breadth-first
/// walk outward from the cells around the eye, from cell to face neighbour, only within the
/// view, only through faces that the cell's open space links to the face it was entered by, and
/// never back against a direction already taken (a straight line of sight never turns back on
/// an axis). Every cell that a line of sight from the eye passes through is reached, so a box in
/// no reached cell cannot be seen. One walk serves the cameras of a frame in turn; it allocates
/// nothing once its buffers have grown.
/// </summary>
internal sealed class OcclusionWalk
{
    /// <summary>The walk reaches this many cells out from the eye at most; anything further is drawn.</summary>
    public const int MaxRadius = 16;

    /// <summary>A renderer's box is taken this far inside its faces, so a mesh that ends on a cell's face counts in its own cell only.</summary>
    private const float BoxInset = 1f / 256;

    /// <summary>Cells are tested against the view this far beyond their faces, against rounding in the planes.</summary>
    private const float CellMargin = 1f / 64;

    private const byte NotEntered = 0xFF;
    private const byte FrustumUntested = 0, FrustumIn = 1, FrustumOut = 2;

    private byte[] reached = [];
    private byte[] inFrustum = [];
    private byte[] entered = [];
    private readonly List<int> queue = new();
    private readonly List<int> reachedList = new();
    private int side;
    private int originX, originY, originZ;
    private int cellSize;
    private OcclusionGrid grid = null!;
    private Frustum frustum;

    /// <summary>Whether the last <see cref="Run"/> set up a walk that <see cref="MayBeSeen"/> answers from.</summary>
    public bool Active { get; private set; }

    /// <summary>Cells reached by the last walk.</summary>
    public int ReachedCount => reachedList.Count;

    /// <summary>The world coordinates of the <paramref name="n"/>th cell the last walk reached.</summary>
    public (int X, int Y, int Z) ReachedCell(int n)
    {
        int index = reachedList[n];
        int z = index / (side * side), rest = index - z * side * side;
        int y = rest / side;
        return (rest - y * side + originX, y + originY, z + originZ);
    }

    /// <summary>Walks from <paramref name="eye"/> within <paramref name="view"/>, out to the far distance.</summary>
    public void Run(OcclusionGrid occlusion, in Frustum view, Vector3 eye, float nearDistance, float farDistance)
    {
        grid = occlusion;
        frustum = view;
        cellSize = occlusion.CellSize;
        int radius = Math.Clamp((int)MathF.Ceiling(farDistance / cellSize) + 1, 1, MaxRadius);
        side = 2 * radius + 1;
        int cells = side * side * side;
        if (reached.Length < cells)
        {
            reached = new byte[cells];
            inFrustum = new byte[cells];
            entered = new byte[cells * CellLinks.FaceCount];
            // Sized for a walk that reaches every cell by every face, so that no later frame grows them.
            reachedList.EnsureCapacity(cells);
            queue.EnsureCapacity(cells * CellLinks.FaceCount);
        }
        Array.Clear(reached, 0, cells);
        Array.Clear(inFrustum, 0, cells);
        entered.AsSpan(0, cells * CellLinks.FaceCount).Fill(NotEntered);
        queue.Clear();
        reachedList.Clear();

        int eyeX = CellOf(eye.X), eyeY = CellOf(eye.Y), eyeZ = CellOf(eye.Z);
        originX = eyeX - radius;
        originY = eyeY - radius;
        originZ = eyeZ - radius;
        Active = true;

        // The near plane lies a little in front of the eye, so the cells it touches may show
        // what lies in front of it even though the eye is outside them. They are all taken as
        // the eye's own: open whatever they hold (the eye may be inside a block, or in a chunk
        // that is being rebuilt) and left by every face.
        float reach = Math.Max(nearDistance * 3f, 0.01f);
        int minX = Math.Max(CellOf(eye.X - reach), originX), maxX = Math.Min(CellOf(eye.X + reach), originX + side - 1);
        int minY = Math.Max(CellOf(eye.Y - reach), originY), maxY = Math.Min(CellOf(eye.Y + reach), originY + side - 1);
        int minZ = Math.Max(CellOf(eye.Z - reach), originZ), maxZ = Math.Min(CellOf(eye.Z + reach), originZ + side - 1);
        for (int x = minX; x <= maxX; x++)
            for (int y = minY; y <= maxY; y++)
                for (int z = minZ; z <= maxZ; z++)
                    MarkStart(IndexOf(x - originX, y - originY, z - originZ));
        for (int x = minX; x <= maxX; x++)
            for (int y = minY; y <= maxY; y++)
                for (int z = minZ; z <= maxZ; z++)
                    LeaveByEveryFace(x - originX, y - originY, z - originZ);

        for (int head = 0; head < queue.Count; head++)
            Expand(queue[head]);
    }

    /// <summary>Stops answering from the last walk: every box may be seen.</summary>
    public void Stop() => Active = false;

    /// <summary>
    /// False only when the box lies wholly in cells the walk held and did not reach. A box that
    /// reaches outside the walk, or is too large to check cell by cell, may be seen.
    /// </summary>
    public bool MayBeSeen(in Bounds box)
    {
        if (!Active) return true;
        Vector3 min = box.Min + new Vector3(BoxInset), max = box.Max - new Vector3(BoxInset);
        min = Vector3.Min(min, box.Center);
        max = Vector3.Max(max, box.Center);
        int x0 = CellOf(min.X) - originX, x1 = CellOf(max.X) - originX;
        int y0 = CellOf(min.Y) - originY, y1 = CellOf(max.Y) - originY;
        int z0 = CellOf(min.Z) - originZ, z1 = CellOf(max.Z) - originZ;
        if (x0 < 0 || y0 < 0 || z0 < 0 || x1 >= side || y1 >= side || z1 >= side) return true;
        if ((x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1) > 27) return true;
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                    if (reached[IndexOf(x, y, z)] != 0) return true;
        return false;
    }

    private void MarkStart(int index)
    {
        if (reached[index] == 0) reachedList.Add(index);
        reached[index] = 1;
        // Entered by every face with nothing travelled: no later arrival can add to it.
        entered.AsSpan(index * CellLinks.FaceCount, CellLinks.FaceCount).Fill(0);
    }

    private void LeaveByEveryFace(int x, int y, int z)
    {
        for (int direction = 0; direction < CellLinks.FaceCount; direction++)
            Step(x, y, z, direction, 0);
    }

    private void Expand(int packed)
    {
        int travelled = packed & 0x3F;
        var entry = (CellFace)(packed >> 6 & 0x7);
        int index = packed >> 9;
        int z = index / (side * side), rest = index - z * side * side;
        int y = rest / side, x = rest - y * side;
        int exits = grid.LinksOf(x + originX, y + originY, z + originZ).LinkedTo(entry);
        for (int direction = 0; direction < CellLinks.FaceCount; direction++)
        {
            // Going back against a direction already travelled: no straight line does that.
            if ((exits >> direction & 1) == 0 || (travelled >> Opposite(direction) & 1) != 0) continue;
            Step(x, y, z, direction, travelled);
        }
    }

    /// <summary>Goes from cell (x, y, z) of the walk's box through its face <paramref name="direction"/> into the neighbour.</summary>
    private void Step(int x, int y, int z, int direction, int travelled)
    {
        int axis = direction >> 1, sign = (direction & 1) == 0 ? -1 : 1;
        if (axis == 0) x += sign;
        else if (axis == 1) y += sign;
        else z += sign;
        if ((uint)x >= (uint)side || (uint)y >= (uint)side || (uint)z >= (uint)side) return;
        int index = IndexOf(x, y, z);
        if (!InView(index, x, y, z)) return;

        int face = Opposite(direction);
        int now = travelled | 1 << direction;
        ref byte before = ref entered[index * CellLinks.FaceCount + face];
        // Entered by this face already with no more freedom than now: nothing new lies beyond.
        if (before != NotEntered && (now & before) == before) return;
        if (before != NotEntered) now &= before;
        before = (byte)now;
        if (reached[index] == 0)
        {
            reached[index] = 1;
            reachedList.Add(index);
        }
        queue.Add(index << 9 | face << 6 | now);
    }

    private bool InView(int index, int x, int y, int z)
    {
        byte state = inFrustum[index];
        if (state == FrustumUntested)
        {
            var min = new Vector3(x + originX, y + originY, z + originZ) * cellSize - new Vector3(CellMargin);
            var max = min + new Vector3(cellSize + 2 * CellMargin);
            state = frustum.Intersects(Bounds.FromMinMax(min, max)) ? FrustumIn : FrustumOut;
            inFrustum[index] = state;
        }
        return state == FrustumIn;
    }

    private int IndexOf(int x, int y, int z) => x + side * (y + side * z);

    private int CellOf(float coordinate) => (int)MathF.Floor(coordinate / cellSize);

    private static int Opposite(int direction) => direction ^ 1;
}
