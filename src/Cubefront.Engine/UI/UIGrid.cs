using System.Numerics;

namespace Cubefront.Engine;

/// <summary>
/// Lays out its active children in cells from its top-left corner, row by row (or column by
/// column), and takes the size of what it laid out. Children keep their own anchors: they hang
/// from the grid's centre by default. Lays out when it starts and on <see cref="Reposition"/>.
/// </summary>
public sealed class UIGrid : UIWidget
{
    private readonly List<Transform> cells = new();

    public float CellWidth { get; set; } = 100f;

    public float CellHeight { get; set; } = 100f;

    /// <summary>Cells per row (or column); 0 puts every child on one line.</summary>
    public int MaxPerLine { get; set; }

    public GridArrangement Arrangement { get; set; }

    /// <summary>Orders children by name instead of by their place among the grid's children.</summary>
    public bool SortByName { get; set; }

    internal override bool Draws => false;

    protected internal override void Start() => Reposition();

    public void Reposition()
    {
        cells.Clear();
        foreach (var child in Transform.Children)
            if (child.GameObject.ActiveSelf && !child.GameObject.IsDestroyPending)
                cells.Add(child);
        if (SortByName) cells.Sort((a, b) => string.CompareOrdinal(a.GameObject.Name, b.GameObject.Name));

        int perLine = MaxPerLine > 0 ? MaxPerLine : Math.Max(1, cells.Count);
        int lines = cells.Count == 0 ? 0 : (cells.Count + perLine - 1) / perLine;
        int across = Math.Min(perLine, cells.Count);
        Size = Arrangement == GridArrangement.Horizontal
            ? new Vector2(across * CellWidth, lines * CellHeight)
            : new Vector2(lines * CellWidth, across * CellHeight);

        for (int i = 0; i < cells.Count; i++)
        {
            int along = i % perLine, line = i / perLine;
            int column = Arrangement == GridArrangement.Horizontal ? along : line;
            int row = Arrangement == GridArrangement.Horizontal ? line : along;
            // Cell centres, measured from the grid's centre (the children's default anchor).
            float x = -Size.X * 0.5f + (column + 0.5f) * CellWidth;
            float y = Size.Y * 0.5f - (row + 0.5f) * CellHeight;
            var cell = cells[i];
            cell.LocalPosition = new Vector3(x, y, cell.LocalPosition.Z);
            if (cell.GameObject.GetComponent<UIWidget>() is { } widget)
            {
                widget.Anchor = new Vector2(0.5f, 0.5f);
                widget.Offset = Vector2.Zero;
            }
        }
        cells.Clear();
    }
}
