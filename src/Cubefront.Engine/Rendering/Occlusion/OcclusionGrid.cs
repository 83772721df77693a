namespace Cubefront.Engine;

/// <summary>
/// What a camera needs to tell the world's sealed-off parts: the world cut into cubic cells of
/// <see cref="CellSize"/> (the terrain's chunks), and for each cell whose contents are known the
/// links between its faces. It holds a window of <see cref="WindowSize"/> cells per axis that
/// wraps (cell c lives in slot c mod the window), as a ring of chunks does; a cell it does not
/// hold is taken as open. A camera with a grid (<see cref="Camera.Occlusion"/>) draws only what
/// a line of sight through open space can reach from it. A cell may also hold a few boxes that
/// are wholly filled with opaque matter: the camera draws them into a coverage map and leaves out
/// what lies behind them.
/// </summary>
public sealed class OcclusionGrid
{
    /// <summary>The solid boxes a cell keeps at most; more are dropped.</summary>
    public const int MaxOccludersPerCell = 256;

    private readonly Slot[] slots;
    private readonly Bounds[] occluders;

    public OcclusionGrid(int cellSize, int windowSize)
    {
        if (cellSize <= 0) throw new ArgumentOutOfRangeException(nameof(cellSize), "A cell needs a positive size.");
        if (windowSize <= 0) throw new ArgumentOutOfRangeException(nameof(windowSize), "The window needs at least one cell.");
        CellSize = cellSize;
        WindowSize = windowSize;
        slots = new Slot[windowSize * windowSize * windowSize];
        occluders = new Bounds[slots.Length * MaxOccludersPerCell];
    }

    /// <summary>Edge length of a cell in world units; cell (x, y, z) spans x · size to (x + 1) · size on x, and so on.</summary>
    public int CellSize { get; }

    /// <summary>Cells per axis that the grid holds at once.</summary>
    public int WindowSize { get; }

    /// <summary>Records the links of cell (x, y, z), replacing the cell that shared its slot.</summary>
    public void SetCell(int x, int y, int z, CellLinks links) => SetCell(x, y, z, links, []);

    /// <summary>
    /// Records the links of cell (x, y, z) and the boxes (in world space) that are wholly filled
    /// with opaque matter, replacing the cell that shared its slot; past
    /// <see cref="MaxOccludersPerCell"/> boxes the rest are dropped.
    /// </summary>
    public void SetCell(int x, int y, int z, CellLinks links, ReadOnlySpan<Bounds> solidBoxes)
    {
        int slot = SlotOf(x, y, z);
        int count = Math.Min(solidBoxes.Length, MaxOccludersPerCell);
        solidBoxes[..count].CopyTo(occluders.AsSpan(slot * MaxOccludersPerCell, count));
        slots[slot] = new Slot(x, y, z, links, true, count);
    }

    /// <summary>Forgets cell (x, y, z) if the grid holds it: it counts as open again.</summary>
    public void ClearCell(int x, int y, int z)
    {
        ref var slot = ref slots[SlotOf(x, y, z)];
        if (slot.Holds(x, y, z)) slot = default;
    }

    /// <summary>The links of cell (x, y, z); <see cref="CellLinks.All"/> when the grid does not hold that cell.</summary>
    public CellLinks LinksOf(int x, int y, int z)
    {
        ref readonly var slot = ref slots[SlotOf(x, y, z)];
        return slot.Holds(x, y, z) ? slot.Links : CellLinks.All;
    }

    /// <summary>The solid boxes of cell (x, y, z); none when the grid does not hold that cell.</summary>
    public ReadOnlySpan<Bounds> OccludersOf(int x, int y, int z)
    {
        int slot = SlotOf(x, y, z);
        ref readonly var held = ref slots[slot];
        return held.Holds(x, y, z) ? occluders.AsSpan(slot * MaxOccludersPerCell, held.OccluderCount) : [];
    }

    /// <summary>Whether the grid holds cell (x, y, z).</summary>
    public bool Holds(int x, int y, int z) => slots[SlotOf(x, y, z)].Holds(x, y, z);

    private int SlotOf(int x, int y, int z)
    {
        int n = WindowSize;
        return Wrap(x, n) + n * (Wrap(y, n) + n * Wrap(z, n));
    }

    private static int Wrap(int value, int n)
    {
        int r = value % n;
        return r < 0 ? r + n : r;
    }

    private readonly record struct Slot(int X, int Y, int Z, CellLinks Links, bool Known, int OccluderCount)
    {
        public bool Holds(int x, int y, int z) => Known && X == x && Y == y && Z == z;
    }
}
